using Redline.Engine.UI;
using Redline.Game.Frontend.Options;

namespace Redline.Game.Frontend.SettingsScreen;

/// <summary>The settings screen "CanvasSettings": four on/off pairs, the tilt smoothing slider and three buttons.</summary>
public class SettingsScreenView : OptionsView
{
    public Button? privacyPolicyBtn;
    public Button? backBtn;
    public Button? okBtn;

    public Button? PrivacyPolicyBtn => privacyPolicyBtn;

    public Button? BackBtn => backBtn;

    public Button? OkBtn => okBtn;
}
