namespace Redline.Engine;

public sealed partial class Mesh
{
    /// <summary>
    /// Height of the reference view, pixels, and the tangent of half its vertical field of view (60°), for which a
    /// <see cref="SetCoarse">coarse distance</see> is given.
    /// </summary>
    public const float CoarseViewHeight = 720f;

    public static readonly float CoarseViewTan = MathF.Tan(30f * MathF.PI / 180f);

    private int coarseVersion = -1;

    /// <summary>A copy with fewer triangles that looks the same from <see cref="CoarseDistance"/> on, or null.</summary>
    public Mesh? Coarse { get; private set; }

    /// <summary>Camera distance (metres, in a 720-pixel-high view with a 60° field of view) from which <see cref="Coarse"/> may stand in.</summary>
    public float CoarseDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>
    /// Gives the renderer a coarse copy to draw from <paramref name="distance"/> on. Only holds while the mesh is
    /// unchanged: an edit afterwards (a dent) leaves the full mesh drawn at every distance. A copy of an unedited
    /// mesh shares it on the same terms.
    /// </summary>
    public void SetCoarse(Mesh? coarse, float distance)
    {
        Coarse = coarse;
        CoarseDistance = coarse is null ? float.PositiveInfinity : distance;
        coarseVersion = Version;
    }

    /// <summary>
    /// The mesh to draw at <paramref name="distance"/> (already scaled to the reference view): the coarse copy when
    /// it applies (or the coarser copy it has in turn), else this one.
    /// </summary>
    public Mesh AtDistance(float distance) =>
        Coarse is not null && distance >= CoarseDistance && coarseVersion == Version ? Coarse.AtDistance(distance) : this;
}
