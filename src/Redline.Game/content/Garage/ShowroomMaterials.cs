using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>The materials every showroom bike shares; the colours live in the meshes' vertices.</summary>
internal sealed class ShowroomMaterials
{
    public Material Body { get; } = new("Showroom Bike", Color.White);

    public Material Lamps { get; } = new("Showroom Lamps", Color.White, ShaderKind.Unlit);

    public Material Glass { get; } = new("Showroom Glass", Color.White, ShaderKind.Transparent);

    public Material Shadow { get; } = new("Showroom Shadow", new Color(0.02f, 0.02f, 0.03f, 1f), ShaderKind.Transparent);
}
