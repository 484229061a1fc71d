namespace Redline.Game.Ride.Road;

/// <summary>A view that takes part in a ring of moved pieces (road segments, terrain pieces).</summary>
public interface ILoopView<out T>
{
    /// <summary>The view's piece record.</summary>
    T Model { get; }
}
