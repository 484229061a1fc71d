using Redline.Engine;
using Redline.Game.Frontend.Garage;

namespace Redline.Game.Content.Garage;

/// <summary>
/// The garage bike holder view's template, <see cref="GarageBikesHolderView.TemplatePath"/>: a root at the origin
/// with the view, its two holders at the origin (the carousel's "BikesSelectorHolder" and the showroom's
/// "CurrentBikeHolder") and the bike data asset, which every copy shares.
/// </summary>
public static class GarageBikesHolderTemplate
{
    /// <summary>Registers the template; it is built on its first load, once per runtime.</summary>
    public static void Register() => Resources.RegisterFactory(GarageBikesHolderView.TemplatePath, Build);

    /// <summary>A new bike data asset with the shipped list (also the list in use) and one showroom template per bike.</summary>
    public static GarageBikesHolder CreateAsset()
    {
        var shipped = GarageDefaultBikes.Create();
        return new GarageBikesHolder
        {
            Name = "GarageBikesHolder",
            defaultGarageBikesDataModel = shipped,
            garageBikesDataModel = shipped,
            garageBikeModels = ShowroomBikes.CreateTemplates(GarageDefaultBikes.Ids),
        };
    }

    private static GameObject Build()
    {
        var root = new GameObject("GarageBikesHolderView");
        var selector = new GameObject("BikesSelectorHolder");
        selector.Transform.SetParent(root.Transform, false);
        var current = new GameObject("CurrentBikeHolder");
        current.Transform.SetParent(root.Transform, false);

        var view = root.AddComponent<GarageBikesHolderView>();
        view.bikesSelectorHolder = selector;
        view.currentBikeHolder = current;
        view.garageBikesHolder = CreateAsset();
        return root;
    }
}
