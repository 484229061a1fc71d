namespace Redline.Engine;

/// <summary>Which tangents of a <see cref="Keyframe"/> use their weight (a Bézier segment instead of Hermite).</summary>
[Flags]
public enum WeightedMode
{
    /// <summary>Both tangents unweighted (the usual Hermite segment).</summary>
    None = 0,

    /// <summary>The incoming tangent uses <see cref="Keyframe.InWeight"/>.</summary>
    In = 1,

    /// <summary>The outgoing tangent uses <see cref="Keyframe.OutWeight"/>.</summary>
    Out = 2,

    /// <summary>Both tangents use their weights.</summary>
    Both = In | Out,
}
