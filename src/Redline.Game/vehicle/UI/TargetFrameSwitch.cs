using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>Switches the frame-rate cap between 30 and 60 and shows it; a phone starts at 30, the desktop at 60.</summary>
public class TargetFrameSwitch : MonoBehaviour, IPointerClickHandler
{
    public UIText? CurrentFpsText;

    /// <inheritdoc/>
    protected override void Start()
    {
        Application.TargetFrameRate = B.GameSettings.IsMobilePlatform ? 30 : 60;
        UpdateLabel();
    }

    public void OnPointerClick(PointerEventData eventData) => Switch();

    /// <summary>60 becomes 30, anything else 60.</summary>
    public void Switch()
    {
        Application.TargetFrameRate = Application.TargetFrameRate == 60 ? 30 : 60;
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        if (CurrentFpsText is not null && CurrentFpsText)
        {
            CurrentFpsText.Text = string.Format(CultureInfo.InvariantCulture, "Max FPS: {0}", Application.TargetFrameRate);
        }
    }
}
