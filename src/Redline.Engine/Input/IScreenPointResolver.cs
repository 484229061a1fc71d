namespace Redline.Engine;

/// <summary>
/// Finds where an on-screen element is, so a key can hold a virtual touch on it. The UI's event system provides it.
/// </summary>
public interface IScreenPointResolver
{
    /// <summary>
    /// The screen position (pixels, Y up) of the centre of the first active, visible element named
    /// <paramref name="name"/>; false when there is none.
    /// </summary>
    bool TryGetScreenPoint(string name, out Vector2 position);
}
