namespace Redline.Framework;

/// <summary>The context's own events; a key type of its own, so <see cref="START"/> meets no game event that is 0.</summary>
public enum ContextEvent
{
    /// <summary>Dispatched once by <see cref="Context.Launch"/>.</summary>
    START = 0,
}
