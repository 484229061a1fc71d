namespace Kavo;

/// <summary>Layer mask helpers.</summary>
public static class MaskExtentions
{
    /// <summary>True when bit <paramref name="layer"/> (0–31) of <paramref name="mask"/> is set.</summary>
    public static bool LayerInMask(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
