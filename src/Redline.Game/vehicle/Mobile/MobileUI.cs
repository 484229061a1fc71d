using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// The package's scheme switcher: shows one scheme of <see cref="AllControls"/> (kept across runs under
/// "MobileControlsIndex") and wires the extra vehicle buttons. It is shown only on a mobile platform.
/// </summary>
public partial class MobileUI : MonoBehaviour
{
    /// <summary>Stored index of the selected scheme.</summary>
    public const string MobileControlsIndexKey = "MobileControlsIndex";

    public CarControllerInput? UserInput;
    public PlayerController? PlayerController;
    public UIText? CurrentControlText;
    public List<BaseControls> AllControls = new();
    public Button? NextGearBtn;
    public Button? PrevGearBtn;
    public Button? SwitchLightsBtn;
    public Button? SwitchLeftTurnSignalBtn;
    public Button? SwitchRightTurnSignalBtn;
    public Button? SwitchAlarmBtn;
    public Button? ConnectTrailerBtn;
    public Button? ResetCarBtn;
    public Button? ChangeViewBtn;
    public Button? RestoreCarBtn;
    public Button? RestartSceneBtn;
    public Button? SetNextCarBtn;
    public Button? ExitFromCar;
    public int SelectedIndex;
    public Button? SelectNextControl;

    /// <inheritdoc/>
    protected override void Awake()
    {
        bool shown = B.GameSettings.IsMobilePlatform;
        GameObject.SetActive(shown);
        if (shown)
        {
            InitSchemes();
        }
    }

    /// <summary>Gives every scheme the input holder.</summary>
    public void InitSchemes()
    {
        if (UserInput is null || !UserInput)
        {
            Debug.LogError("MobileUI: no input holder is set; the on-screen controls steer nothing");
            return;
        }

        for (int i = 0; i < AllControls.Count; i++)
        {
            if (AllControls[i] is { } scheme && scheme)
            {
                scheme.Init(UserInput);
            }
        }
    }

    /// <summary>Shows exactly the scheme at <paramref name="index"/> (none for an index outside the list).</summary>
    public void SelectControl(int index)
    {
        for (int i = 0; i < AllControls.Count; i++)
        {
            if (AllControls[i] is { } scheme && scheme)
            {
                scheme.GameObject.SetActive(i == index);
            }
        }

        for (int i = 0; i < AllControls.Count; i++)
        {
            BaseControls scheme = AllControls[i];
            if (scheme && scheme.GameObject.ActiveInHierarchy && CurrentControlText is not null && CurrentControlText)
            {
                CurrentControlText.Text = scheme.GameObject.Name;
            }
        }
    }

    /// <summary>The next scheme (wrapping), stored.</summary>
    public void OnSelectNextControl()
    {
        int count = AllControls.Count;
        SelectedIndex = count > 0 ? ((SelectedIndex + 1) % count + count) % count : 0;
        PlayerPrefs.SetInt(MobileControlsIndexKey, SelectedIndex);
        SelectControl(SelectedIndex);
    }
}
