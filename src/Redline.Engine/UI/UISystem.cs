namespace Redline.Engine.UI;

/// <summary>
/// Runs the UI in the frame: layout and pointer events in the input phase (after the input is latched), cross-fades
/// with the tweens, and a last layout after the late updates so drawing sees this frame's changes (none in a run
/// nobody sees: the next frame's input layout catches up before any pointer is tested).
/// </summary>
internal sealed class UISystem : IEngineSystem
{
    public void OnPhase(EnginePhase phase)
    {
        switch (phase)
        {
            case EnginePhase.Input:
                UIRegistry.Layout();
                EventSystem.Current.Process();
                break;
            case EnginePhase.Tweens:
                UIRegistry.StepFades(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
                break;
            case EnginePhase.LateUpdate when Application.IsPresented:
                UIRegistry.Layout();
                break;
        }
    }
}
