/*
 * Maps a showroom bike style to a fixed set of proportions, returned as an immutable value that
 * depends on nothing but the style passed in.
 */
namespace Redline.Game.Content.Garage;

/// <summary>Proportions of a showroom bike in metres (real size) and degrees.</summary>
internal readonly record struct ShowroomBikeShape(
    float Wheelbase,
    float FrontRadius,
    float RearRadius,
    float FrontWidth,
    float RearWidth,
    float SeatHeight,
    float Rake,
    float HeadHeight,
    float BarRise,
    float BarHalfWidth,
    int Fairing,
    float Screen,
    bool Cases,
    bool HighFender,
    bool TwinPipes)
{
    /// <summary>
    /// Arguments are positional and mostly floats, so two swapped numbers still compile; keep them
    /// in the order of the record's parameters. Hyper has no arm of its own and takes the default,
    /// so a newly added style would silently get Hyper's proportions too.
    /// </summary>
    public static ShowroomBikeShape Of(ShowroomBikeStyle style) => style switch
    {
        ShowroomBikeStyle.Supermoto => new(1.46f, 0.32f, 0.32f, 0.10f, 0.14f, 0.92f, 26f, 1.00f, 0.14f, 0.38f, 0, 0f, false, true, false),
        ShowroomBikeStyle.Naked => new(1.42f, 0.31f, 0.31f, 0.12f, 0.18f, 0.82f, 25f, 0.96f, 0.10f, 0.34f, 0, 0f, false, false, false),
        ShowroomBikeStyle.Sport => new(1.40f, 0.30f, 0.31f, 0.12f, 0.19f, 0.84f, 24f, 0.92f, -0.02f, 0.30f, 2, 0.16f, false, false, false),
        ShowroomBikeStyle.Tourer => new(1.52f, 0.31f, 0.32f, 0.12f, 0.18f, 0.82f, 26f, 1.00f, 0.06f, 0.36f, 2, 0.38f, true, false, false),
        ShowroomBikeStyle.Cruiser => new(1.66f, 0.33f, 0.32f, 0.13f, 0.22f, 0.68f, 32f, 0.96f, 0.16f, 0.42f, 0, 0f, false, false, true),
        _ => new(1.48f, 0.31f, 0.32f, 0.13f, 0.22f, 0.86f, 24f, 0.94f, -0.02f, 0.31f, 2, 0.20f, false, false, false),
    };
}
