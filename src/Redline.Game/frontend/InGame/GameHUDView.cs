using System.Globalization;
using Redline.Engine;
using Redline.Engine.Text;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Frontend.InGame;

/// <summary>
/// The ride's heads-up display: score, distance, the pause and bike-setup buttons and the two control schemes. It sits
/// on the scene object of the vehicle package's player controller, so the bike-setup panel finds it there.
/// </summary>
public class GameHUDView : BaseView
{
    public Button? pauseBtn;
    public Button? bikeSetupBtnBtn;
    public GameObject? accelerometerControl;
    public GameObject? buttonsControl;
    public UIText? scoreTxt;
    public UIText? totalDistanceTxt;
    public CustomButtonControls? customButtonControls;
    public CustomAccelerometerControls? customAccelerometerControls;

    public Button? PauseBtn => pauseBtn;

    public Button? BikeSetupBtn => bikeSetupBtnBtn;

    public GameObject? AccelerometerControl => accelerometerControl;

    public GameObject? ButtonsControl => buttonsControl;

    public CustomButtonControls? CustomButtonControls => customButtonControls;

    public CustomAccelerometerControls? CustomAccelerometerControls => customAccelerometerControls;

    /// <summary>Score 0 and distance 0km.</summary>
    public override void LoadView()
    {
        SetScore(0);
        SetTotalDistance(0f);
    }

    public override void RemoveView()
    {
    }

    // Both labels change about once a second in a ride: they are formatted on the stack and set as characters, so
    // an update makes no garbage and a value that did not change does not lay the label out again.

    /// <summary>The score as decimal digits.</summary>
    public void SetScore(int score)
    {
        if (scoreTxt is not null && scoreTxt)
        {
            Span<char> chars = stackalloc char[32];
            int n = score.TryFormat(chars, out int written, default, CultureInfo.CurrentCulture) ? written : 0;
            scoreTxt.SetText(chars[..n]);
        }
    }

    /// <summary>The distance in kilometres, e.g. "1.2km" (current culture's number format).</summary>
    public void SetTotalDistance(float distance)
    {
        if (totalDistanceTxt is not null && totalDistanceTxt)
        {
            Span<char> chars = stackalloc char[64];
            int n = distance.TryFormat(chars, out int written, default, CultureInfo.CurrentCulture) ? written : 0;
            "km".CopyTo(chars[n..]);
            totalDistanceTxt.SetText(chars[..(n + 2)]);
        }
    }
}
