namespace Kavo;

/// <summary>When a <see cref="DisappearingText"/> starts to fade.</summary>
public enum DisappearAction
{
    EnterTrigger = 0,
    ExitTrigger = 1,
}
