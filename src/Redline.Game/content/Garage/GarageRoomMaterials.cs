using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>The room's few materials; its colours live in the baked meshes' vertices.</summary>
internal sealed class GarageRoomMaterials
{
    public Material Surfaces { get; } = new("Garage Surfaces", Color.White);

    /// <summary>The surfaces with the room's light baked into their colours, drawn unlit.</summary>
    public Material LitSurfaces { get; } = new("Garage Lit Surfaces", Color.White, ShaderKind.Unlit);

    public Material Lamps { get; } = new("Garage Lamps", Color.White, ShaderKind.Unlit);

    public Material Beams { get; } = new("Garage Light Beams", Color.White, ShaderKind.UnlitTransparent);
}
