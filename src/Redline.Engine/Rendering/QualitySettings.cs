namespace Redline.Engine;

/// <summary>
/// Named quality levels: "Low", "Medium", "High" (the default). The level sets how many point and spot lamps light
/// a view (<see cref="PixelLightCount"/>) and how far a camera draws (<see cref="DrawDistanceScale"/> of its far
/// plane); the desktop renderer reads both every frame.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];
    private static readonly int[] Lamps = [2, 4, 8];
    private static readonly float[] Distances = [0.5f, 0.75f, 1f];

    private static int level = LevelNames.Length - 1;

    /// <summary>The level names, lowest first.</summary>
    public static IReadOnlyList<string> Names => LevelNames;

    /// <summary>Raised with the new level when it changes.</summary>
    public static event Action<int>? LevelChanged;

    /// <summary>Lamps per view at the current level.</summary>
    public static int PixelLightCount => Lamps[level];

    /// <summary>Share of each camera's far plane drawn at the current level (0.5–1).</summary>
    public static float DrawDistanceScale => Distances[level];

    public static int GetQualityLevel() => level;

    /// <summary>Sets the level; an index outside the list is clamped into it.</summary>
    public static void SetQualityLevel(int index)
    {
        int clamped = Math.Clamp(index, 0, LevelNames.Length - 1);
        if (clamped == level)
        {
            return;
        }

        level = clamped;
        LevelChanged?.Invoke(level);
    }

    internal static void Reset()
    {
        level = LevelNames.Length - 1;
        LevelChanged = null;
    }
}
