using Redline.Engine.UI;

namespace Redline.Game.Frontend.SettingsScreen;

public partial class SettingsScreenMediator
{
    private Action<bool>? musicOff, musicOn, soundOff, soundOn, tilt, buttons, left, right;
    private Action<float>? complexity;
    private Action? privacy, back;

    private void AddListeners()
    {
        SettingsScreenView view = ViewLoader;
        Add(view.MusicOffToggle, musicOff ??= MusicOffHandle);
        Add(view.MusicOnToggle, musicOn ??= MusicOnHandle);
        Add(view.SoundOffToggle, soundOff ??= SoundOffHandle);
        Add(view.SoundOnToggle, soundOn ??= SoundOnHandle);
        Add(view.ControlTypeTiltToggle, tilt ??= ControlTypeTiltHandle);
        Add(view.ControlTypeButtonsToggle, buttons ??= ControlTypeButtonsHandle);
        Add(view.RaceControlLeftToggle, left ??= RaceControlLeftHandle);
        Add(view.RaceControlRightToggle, right ??= RaceControlRightHandle);
        if (view.ControlComplexitySlider is { } slider)
        {
            slider.OnValueChanged.RemoveListener(complexity ??= ControlComplexityHandler);
            slider.OnValueChanged.AddListener(complexity);
        }

        Add(view.PrivacyPolicyBtn, privacy ??= PrivacyPolicyHandle);
        Add(view.BackBtn, back ??= BackBtnHandle);
        Add(view.OkBtn, back);
    }

    private void RemoveListeners()
    {
        SettingsScreenView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        Remove(view.MusicOffToggle, musicOff);
        Remove(view.MusicOnToggle, musicOn);
        Remove(view.SoundOffToggle, soundOff);
        Remove(view.SoundOnToggle, soundOn);
        Remove(view.ControlTypeTiltToggle, tilt);
        Remove(view.ControlTypeButtonsToggle, buttons);
        Remove(view.RaceControlLeftToggle, left);
        Remove(view.RaceControlRightToggle, right);
        if (complexity is not null)
        {
            view.ControlComplexitySlider?.OnValueChanged.RemoveListener(complexity);
        }

        Remove(view.PrivacyPolicyBtn, privacy);
        Remove(view.BackBtn, back);
        Remove(view.OkBtn, back);
    }

    private static void Add(Toggle? toggle, Action<bool> handler)
    {
        if (toggle is not null)
        {
            toggle.OnValueChanged.RemoveListener(handler);
            toggle.OnValueChanged.AddListener(handler);
        }
    }

    private static void Remove(Toggle? toggle, Action<bool>? handler)
    {
        if (toggle is not null && handler is not null)
        {
            toggle.OnValueChanged.RemoveListener(handler);
        }
    }

    private static void Add(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.OnClick.RemoveListener(handler);
            button.OnClick.AddListener(handler);
        }
    }

    private static void Remove(Button? button, Action? handler)
    {
        if (button is not null && handler is not null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }
}
