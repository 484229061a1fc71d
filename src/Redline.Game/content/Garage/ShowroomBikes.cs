using Redline.Engine;
using Redline.Game.Content.Ride;

namespace Redline.Game.Content.Garage;

/// <summary>
/// The garage's showroom bike templates, one per bike id. The garage places copies with a local scale of 2.5 (the
/// showroom stand) or 2 (the carousel), so each template holds its bike in a child "Model" scaled by
/// <see cref="ModelScale"/>: a real-size bike then shows at 1.0 on the stand and 0.8 in the carousel. Each template's
/// origin is on the ground between the wheels, and the bike faces +Z (the garage turns it by -90 degrees to face -X).
/// </summary>
public static class ShowroomBikes
{
    /// <summary>Scale of the "Model" child: undoes the garage's 2.5 so the showroom bike is real size.</summary>
    public const float ModelScale = 0.4f;

    /// <summary>
    /// A dormant showroom template for <paramref name="bikeId"/>: the look of the ride bike of that id with the ride's
    /// rider seated on it, without physics, drive model or ragdoll (a copy with physics would roll off the stand). A
    /// bike id without a ride bike gets a procedural stand-in.
    /// </summary>
    public static GameObject CreateTemplate(string bikeId) => Resources.BuildTemplate(() =>
    {
        GameObject? rideBike = Resources.Exists(RideBikeTemplates.TemplatePath(bikeId))
            ? Resources.Load<GameObject>(RideBikeTemplates.TemplatePath(bikeId))
            : null;
        return rideBike is null ? CreatePlaceholder(bikeId, new ShowroomMaterials()) : CreateFromRideBike(bikeId, rideBike);
    });

    private static GameObject CreateFromRideBike(string bikeId, GameObject rideBike)
    {
        var root = new GameObject(bikeId);
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalScale = Vector3.One * ModelScale;
        Transform bike = VisualCopy.Copy(rideBike.Transform, model.Transform);
        ShowroomRider.Seat(rideBike, bike);
        return root;
    }

    internal static GameObject CreatePlaceholder(string bikeId, ShowroomMaterials materials)
    {
        var root = new GameObject(bikeId);
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalScale = Vector3.One * ModelScale;
        PlaceholderShowroomBike.Build(model.Transform, ShowroomBikeLook.For(bikeId), materials);
        return root;
    }

    /// <summary>Dormant templates for <paramref name="bikeIds"/>, in order (see <see cref="CreateTemplate"/>).</summary>
    public static GameObject[] CreateTemplates(IReadOnlyList<string> bikeIds)
    {
        var templates = new GameObject[bikeIds.Count];
        for (int i = 0; i < templates.Length; i++)
        {
            templates[i] = CreateTemplate(bikeIds[i]);
        }

        return templates;
    }
}
