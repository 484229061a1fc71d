using Redline.Engine;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// The garage scene's bike holder: the parent of the carousel's bikes, the parent of the showroom bike, and the bike
/// data asset. Created from <see cref="TemplatePath"/>; a scene load destroys it.
/// </summary>
public class GarageBikesHolderView : BaseView
{
    /// <summary>Resource path of the holder view's template.</summary>
    public const string TemplatePath = "Templates/BikeVisualizer/GarageBikesHolderView";

    /// <summary>Parent of the garage carousel's bikes.</summary>
    public GameObject? bikesSelectorHolder;

    /// <summary>Parent of the main menu's showroom bike (the turning stand).</summary>
    public GameObject? currentBikeHolder;

    /// <summary>The garage's bike data asset.</summary>
    public GarageBikesHolder? garageBikesHolder;

    public GameObject? BikesSelectorHolder => bikesSelectorHolder;

    public GameObject? CurrentBikeHolder => currentBikeHolder;

    public GarageBikesHolder? GarageBikesHolder => garageBikesHolder;
}
