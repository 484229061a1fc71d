namespace Kavo;

/// <summary>Marks an input source that is an AI driver; the player's input holder never replaces one.</summary>
public interface IAiCarControl : ICarControl
{
}
