using Redline.Engine.UI;

namespace Redline.Engine;

/// <summary>
/// A flat, unlit picture in the scene: a quad in the object's XY plane, <see cref="Size"/> world units across
/// (the width follows the sprite's aspect), tinted by <see cref="Color"/>, drawn see-through so
/// <see cref="Renderer.SortingOrder"/> decides which of two overlapping sprites is on top.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static Mesh? unitQuad;

    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private float size = 1f;

    /// <summary>The shape sprite shown (its shapes are not drawn in the scene; its aspect sets the width).</summary>
    public Sprite? Sprite;

    public bool FlipX;

    public bool FlipY;

    public SpriteRenderer()
    {
        SharedMaterial = new Material("Sprite", color, ShaderKind.Transparent);
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (SharedMaterial is Material material)
            {
                material.Color = value;
            }
        }
    }

    /// <summary>Height of the quad in world units.</summary>
    public float Size
    {
        get => size;
        set => size = Math.Max(0f, value);
    }

    private static Mesh UnitQuad => unitQuad ??= MeshBuilder.Quad(1f, 1f);

    /// <inheritdoc/>
    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Width, size, 0.01f));

    private float Width => size * (Sprite?.Aspect ?? 1f);

    internal override bool HasSomethingToDraw => size > 0f && MaterialCount > 0;

    /// <inheritdoc/>
    internal override bool TryGetDrawable(out Mesh mesh, out Matrix4x4 model)
    {
        mesh = UnitQuad;
        var scale = new Vector3(FlipX ? -Width : Width, FlipY ? -size : size, 1f);
        model = Transform.LocalToWorldMatrix * Matrix4x4.TRS(Vector3.Zero, Quaternion.Identity, scale);
        return size > 0f;
    }

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        SharedMaterial = new Material("Sprite", color, ShaderKind.Transparent);
    }
}
