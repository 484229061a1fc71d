namespace Redline.Game.Content.Garage;

/// <summary>The silhouette family of a showroom bike.</summary>
public enum ShowroomBikeStyle
{
    /// <summary>Tall and slim: high front mudguard, flat long seat, wide bars.</summary>
    Supermoto,

    /// <summary>No fairing, round lamp, upright bars.</summary>
    Naked,

    /// <summary>Full fairing, low clip-on bars, raised tail.</summary>
    Sport,

    /// <summary>Big fairing, tall screen, side cases and a top case.</summary>
    Tourer,

    /// <summary>Long and low: raked forks, teardrop tank, fat rear tyre, twin pipes.</summary>
    Cruiser,

    /// <summary>A longer, wider sport bike with a bigger fairing and rear tyre.</summary>
    Hyper,
}
