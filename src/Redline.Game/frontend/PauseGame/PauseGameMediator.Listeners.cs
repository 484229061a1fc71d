using Redline.Engine.UI;

namespace Redline.Game.Frontend.PauseGame;

public partial class PauseGameMediator
{
    private Action? resume, restart, home;
    private Action<float>? complexity;
    private Action<bool>? soundOff, soundOn, musicOff, musicOn, tilt, buttons, left, right;

    private void AddListeners()
    {
        PauseGameView view = ViewLoader;
        Add(view.ResumeBtn, resume ??= ResumeHandler);
        Add(view.RestartBtn, restart ??= RestartGameHandler);
        Add(view.RouteSectionBtn, home ??= HomeHandler);
        if (view.ControlComplexitySlider is { } slider)
        {
            slider.OnValueChanged.RemoveListener(complexity ??= ControlComplexityHandler);
            slider.OnValueChanged.AddListener(complexity);
        }

        Add(view.SoundOffToggle, soundOff ??= SoundOffHandle);
        Add(view.SoundOnToggle, soundOn ??= SoundOnHandle);
        Add(view.MusicOffToggle, musicOff ??= MusicOffHandle);
        Add(view.MusicOnToggle, musicOn ??= MusicOnHandle);
        Add(view.ControlTypeTiltToggle, tilt ??= ControlTypeTiltHandle);
        Add(view.ControlTypeButtonsToggle, buttons ??= ControlTypeButtonsHandle);
        Add(view.RaceControlLeftToggle, left ??= RaceControlLeftHandle);
        Add(view.RaceControlRightToggle, right ??= RaceControlRightHandle);
    }

    private void RemoveListeners()
    {
        PauseGameView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        Remove(view.ResumeBtn, resume);
        Remove(view.RestartBtn, restart);
        Remove(view.RouteSectionBtn, home);
        if (complexity is not null)
        {
            view.ControlComplexitySlider?.OnValueChanged.RemoveListener(complexity);
        }

        Remove(view.SoundOffToggle, soundOff);
        Remove(view.SoundOnToggle, soundOn);
        Remove(view.MusicOffToggle, musicOff);
        Remove(view.MusicOnToggle, musicOn);
        Remove(view.ControlTypeTiltToggle, tilt);
        Remove(view.ControlTypeButtonsToggle, buttons);
        Remove(view.RaceControlLeftToggle, left);
        Remove(view.RaceControlRightToggle, right);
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
