namespace Redline.Engine.UI;

/// <summary>
/// A picture made of simple shapes (there are no image files): panels, knobs, check marks and icons. It is an asset,
/// shared by every image that shows it.
/// </summary>
public sealed class Sprite : EngineObject
{
    private readonly List<ShapeElement> elements = new();

    public Sprite(string name)
    {
        Name = name;
    }

    public IReadOnlyList<ShapeElement> Elements => elements;

    /// <summary>Width over height the sprite is drawn at when the image preserves the aspect.</summary>
    public float Aspect { get; init; } = 1f;

    /// <summary>Adds a shape; later shapes are drawn over earlier ones.</summary>
    public Sprite Add(ShapeElement element)
    {
        elements.Add(element);
        return this;
    }
}
