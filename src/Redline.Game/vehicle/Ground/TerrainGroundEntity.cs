using Redline.Engine;

namespace Kavo;

/// <summary>A terrain whose ground type follows its painted layers, looked up in a grid of dominant layers.</summary>
public sealed class TerrainGroundEntity : IGroundEntity
{
    public GroundType DefaultType = GroundType.Asphalt;

    public List<TerrainGroundConfig> GroundConfigs = new();

    /// <summary>Dominant layer per alphamap cell, row-major by x: index = alphamap width × x + z.</summary>
    public byte[] DominateTextures = Array.Empty<byte>();

    /// <summary>Alphamap cells along x (and z; terrain alphamaps are square).</summary>
    public int AlphamapWidth;

    /// <summary>Cell size in world units.</summary>
    public float StepX;

    public float StepZ;

    public readonly Dictionary<int, GroundType> GroundConfigsDictionary = new();

    /// <inheritdoc/>
    protected override void Awake()
    {
        GroundConfigsDictionary.Clear();
        for (int i = 0; i < GroundConfigs.Count; i++)
        {
            TerrainGroundConfig config = GroundConfigs[i];
            if (!GroundConfigsDictionary.TryAdd(config.TextureIndex, config.GroundType))
            {
                Debug.Log(string.Format("[TerrainGroundDetection.GroundConfigs] The value [{0}] is already in the dictionary", config.TextureIndex));
            }
        }
    }

    /// <inheritdoc/>
    public override GroundConfig GetGroundConfig(Vector3 position) => GroundDetection.GetGroundConfig(GetGroundType(position));

    /// <summary>The ground type under a world position. Terrain pieces move with the road, so the cell is found
    /// from the current position; a point off the grid gets <see cref="DefaultType"/>.</summary>
    public GroundType GetGroundType(Vector3 position)
    {
        if (!(StepX > 0f) || !(StepZ > 0f) || AlphamapWidth <= 0)
        {
            return DefaultType;
        }

        Vector3 origin = Transform.Position;
        float cellX = MathF.Floor((position.X - origin.X) / StepX);
        float cellZ = MathF.Floor((position.Z - origin.Z) / StepZ);
        if (!(cellX >= 0f) || !(cellZ >= 0f) || cellX >= AlphamapWidth || cellZ >= AlphamapWidth)
        {
            return DefaultType;
        }

        long index = (long)AlphamapWidth * (long)cellX + (long)cellZ;
        if (index >= DominateTextures.Length)
        {
            return DefaultType;
        }

        return GroundConfigsDictionary.TryGetValue(DominateTextures[index], out GroundType type) ? type : DefaultType;
    }

    /// <summary>Fills <see cref="DominateTextures"/> from layer weights [x, z, layer] of a square alphamap covering
    /// <paramref name="terrainWidth"/> × <paramref name="terrainLength"/> world units. Equal weights keep the lower
    /// layer; all zero gives 0.</summary>
    public void CacheDominantTextures(float[,,] weights, float terrainWidth, float terrainLength)
    {
        int width = weights.GetLength(0);
        int height = weights.GetLength(1);
        int layers = weights.GetLength(2);
        AlphamapWidth = width;
        StepX = width > 0 ? terrainWidth / width : 0f;
        StepZ = height > 0 ? terrainLength / height : 0f;
        DominateTextures = new byte[width * height];
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < Math.Min(width, height); j++)
            {
                int best = 0;
                float bestWeight = 0f;
                for (int layer = 0; layer < layers; layer++)
                {
                    if (weights[i, j, layer] > bestWeight)
                    {
                        bestWeight = weights[i, j, layer];
                        best = layer;
                    }
                }

                DominateTextures[width * i + j] = (byte)best;
            }
        }

        Debug.Log("Dominant textures cached");
    }
}
