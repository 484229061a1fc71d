using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>The skid-mark trail template of a vehicle: a dark ribbon on the road that fades in a few seconds.</summary>
internal static class SkidTrail
{
    public static TrailRenderer Build(Transform parent, float width)
    {
        var go = new GameObject("SkidTrail");
        go.Transform.SetParent(parent, false);
        TrailRenderer trail = go.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material("SkidMark", new Color(0.05f, 0.05f, 0.06f, 0.8f), ShaderKind.Transparent);
        trail.StartWidth = width;
        trail.EndWidth = width;
        trail.Time = 4f;
        trail.MinVertexDistance = 0.2f;
        trail.StartColor = Color.White;
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        return trail;
    }
}
