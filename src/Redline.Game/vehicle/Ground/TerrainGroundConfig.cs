namespace Kavo;

/// <summary>Maps one painted terrain layer to a kind of ground.</summary>
[Serializable]
public sealed class TerrainGroundConfig
{
    public string Caption = string.Empty;

    public byte TextureIndex;

    public GroundType GroundType;
}
