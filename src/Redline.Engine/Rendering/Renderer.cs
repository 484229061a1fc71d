namespace Redline.Engine;

/// <summary>
/// Base of everything the desktop draws. Holds the materials (one per sub-mesh; the last one repeats), an optional
/// property block, and answers world bounds and visibility.
/// </summary>
public abstract partial class Renderer : Behaviour
{
    private Material?[] materials = [];
    private bool[] instanced = [];
    private MaterialPropertyBlock? propertyBlock;

    protected Renderer()
    {
        RenderRegistry.Add(this);
    }

    /// <summary>The first shared material (null when there is none); setting it replaces the first slot.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0)
            {
                materials = new Material?[1];
                instanced = new bool[1];
            }

            materials[0] = value;
            instanced[0] = false;
        }
    }

    /// <summary>The materials as they are (a copy of the array; the materials themselves are shared).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            materials = (Material?[])value.Clone();
            instanced = new bool[materials.Length];
        }
    }

    /// <summary>
    /// This renderer's own copy of its first material: made on first use, so changing it changes this renderer
    /// only. Setting it assigns a material as the first slot (no copy).
    /// </summary>
    public Material? Material
    {
        get => materials.Length > 0 ? Instance(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials (see <see cref="Material"/>); setting assigns them.</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++)
            {
                Instance(i);
            }

            return (Material?[])materials.Clone();
        }
        set => SharedMaterials = value;
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => materials.Length;

    /// <summary>True when a property block overrides colours of this renderer.</summary>
    public bool HasPropertyBlock => propertyBlock is not null && !propertyBlock.IsEmpty;

    /// <summary>Gives the renderer a copy of <paramref name="block"/>'s overrides; null or an empty block removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            propertyBlock = null;
            return;
        }

        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.CopyFrom(block);
    }

    /// <summary>Copies this renderer's overrides into <paramref name="target"/> (cleared when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (propertyBlock is null)
        {
            target.Clear();
        }
        else
        {
            target.CopyFrom(propertyBlock);
        }
    }

    /// <summary>
    /// Instantiate: the copy shares the materials but owns none of them, so its <see cref="Material"/> makes its own
    /// copy and editing the copy never touches the original's.
    /// </summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        if (source is not Renderer other)
        {
            return;
        }

        materials = (Material?[])other.materials.Clone();
        instanced = new bool[materials.Length];
        minDrawDistance = other.minDrawDistance;
        maxDrawDistance = other.maxDrawDistance;
        if (other.propertyBlock is not null)
        {
            propertyBlock = new MaterialPropertyBlock();
            propertyBlock.CopyFrom(other.propertyBlock);
        }
    }

    /// <summary>The material array without a copy, for the desktop renderer.</summary>
    internal Material?[] MaterialArray => materials;

    internal MaterialPropertyBlock? PropertyBlock => propertyBlock;

    private Material? Instance(int slot)
    {
        Material? shared = materials[slot];
        if (shared is null || instanced[slot])
        {
            return shared;
        }

        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        materials[slot] = copy;
        instanced[slot] = true;
        return copy;
    }
}
