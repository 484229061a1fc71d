using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>How a showroom bike looks: its style and its paint.</summary>
/// <param name="Style">The silhouette family.</param>
/// <param name="Body">Paint of the tank, fairing and tail.</param>
/// <param name="Accent">Wheels' rims, fork legs, stripes.</param>
public readonly record struct ShowroomBikeLook(ShowroomBikeStyle Style, Color Body, Color Accent)
{
    /// <summary>The look of the shipped bike <paramref name="bikeId"/> ("bike_1" … "bike_7"); a neutral grey naked bike for any other id.</summary>
    public static ShowroomBikeLook For(string? bikeId) => bikeId switch
    {
        "bike_1" => new(ShowroomBikeStyle.Supermoto, new Color(0.95f, 0.75f, 0.10f), new Color(0.10f, 0.10f, 0.10f)),
        "bike_2" => new(ShowroomBikeStyle.Naked, new Color(0.15f, 0.55f, 0.95f), new Color(0.90f, 0.90f, 0.90f)),
        "bike_3" => new(ShowroomBikeStyle.Sport, new Color(0.90f, 0.12f, 0.12f), new Color(0.95f, 0.95f, 0.95f)),
        "bike_4" => new(ShowroomBikeStyle.Tourer, new Color(0.20f, 0.30f, 0.35f), new Color(0.75f, 0.75f, 0.70f)),
        "bike_5" => new(ShowroomBikeStyle.Cruiser, new Color(0.10f, 0.10f, 0.12f), new Color(0.85f, 0.60f, 0.20f)),
        "bike_6" => new(ShowroomBikeStyle.Sport, new Color(0.10f, 0.60f, 0.20f), new Color(0.10f, 0.10f, 0.10f)),
        "bike_7" => new(ShowroomBikeStyle.Hyper, new Color(0.55f, 0.10f, 0.75f), new Color(0.85f, 0.85f, 0.90f)),
        _ => new(ShowroomBikeStyle.Naked, new Color(0.55f, 0.56f, 0.58f), new Color(0.20f, 0.20f, 0.22f)),
    };
}
