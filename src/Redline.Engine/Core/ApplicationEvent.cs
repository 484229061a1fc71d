namespace Redline.Engine;

/// <summary>Window and process events passed to every live behaviour.</summary>
public enum ApplicationEvent
{
    Focus,
    Pause,
    Quit,
}
