/*
 * Wraps an int and converts to and from it implicitly, storing numbers as given.
 */
namespace Kavo;

/// <summary>A physics layer number (0–31).</summary>
public struct Layer
{
    public int Value;

    public Layer(int value) => Value = value;

    public static implicit operator int(Layer layer) => layer.Value;

    public static implicit operator Layer(int value) => new(value);
}
