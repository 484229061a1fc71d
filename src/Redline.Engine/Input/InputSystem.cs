namespace Redline.Engine;

/// <summary>Latches the input at the start of every frame and passes window focus and pause on to the behaviours.</summary>
internal sealed class InputSystem : IEngineSystem
{
    private readonly EngineRuntime runtime;

    public InputSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.Input)
        {
            bool focused = Input.HasFocus;
            bool paused = Input.IsPaused;
            Input.BeginFrame(Time.UnscaledDeltaTime);
            // The desktop host may already have told the behaviours (it reads the window before the frame).
            if (Input.HasFocus != focused && Application.IsFocused != Input.HasFocus)
            {
                runtime.SetFocus(Input.HasFocus);
            }

            if (Input.IsPaused != paused)
            {
                runtime.SetPause(Input.IsPaused);
            }
        }
        else if (phase == EnginePhase.EarlyFrame)
        {
            Localization.LocalizationSettings.Update();
        }
    }
}
