/*
 * Prepares a vehicle when it awakes: Awake calls InitVehicle, which finds or adds the rigid body
 * and applies the centre-of-mass marker on every call. The first call goes on to MeasureBounds,
 * which fills Bounds, Size and an empty BaseViews from the mesh renderers, and then to
 * CreateAiDetectionCollider, which puts a trigger box around those bounds. PhysicsUpdate and
 * ResetVehicle reach the body through RB, so InitVehicle has to run before them.
 */
using Redline.Engine;

namespace Kavo;

public partial class VehicleController
{
    /// <summary>Name of the trigger box the AI drivers look for.</summary>
    public const string AiDetectionColliderName = "Collider for AI detection";

    private bool creationDone;

    private readonly List<MeshRenderer> rendererScratch = new();

    /// <summary>The AI-detection trigger made at creation.</summary>
    public BoxCollider? AiDetectionCollider { get; private set; }

    /// <summary>Creation: body and centre of mass, bounds from the renderers, the AI-detection trigger. Steps that
    /// build objects run only the first time, so a re-initialisation after tuning adds nothing.</summary>
    protected virtual void InitVehicle()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is null)
        {
            Debug.LogError(string.Format("[{0}] VehicleController without Rigidbody", Name));
            rb = GameObject.AddComponent<Rigidbody>();
        }

        if (COM is not null)
        {
            // Set on repeat calls too, so a marker moved since the last call takes effect.
            rb.CenterOfMass = COM.LocalPosition;
        }

        if (creationDone)
        {
            return;
        }

        creationDone = true;
        // The trigger box copies Bounds, so measuring comes first.
        MeasureBounds();
        CreateAiDetectionCollider();
    }

    private void MeasureBounds()
    {
        // Renderer bounds are boxes along the world axes, so the vehicle is turned to identity to
        // line them up with its own axes; a car standing at 45 degrees would otherwise measure too
        // wide. The old rotation returns only after the centre is converted.
        Quaternion rotation = Transform.Rotation;
        Transform.Rotation = Quaternion.Identity;

        bool fill = BaseViews is null || BaseViews.Length == 0;
        rendererScratch.Clear();
        GameObject.GetComponentsInChildren(false, rendererScratch);
        Bounds bounds = default;
        MeshRenderer? largest = null;
        float largestSize = -1f;
        for (int i = 0; i < rendererScratch.Count; i++)
        {
            MeshRenderer renderer = rendererScratch[i];
            Bounds b = renderer.Bounds;
            if (i == 0)
            {
                // The first box is copied, because encapsulating into a default one would stretch
                // the result to the world origin.
                bounds = b;
            }
            else
            {
                bounds.Encapsulate(b);
            }

            if (fill && b.Size.SqrMagnitude > largestSize)
            {
                largestSize = b.Size.SqrMagnitude;
                largest = renderer;
            }
        }

        if (rendererScratch.Count == 0)
        {
            Debug.LogWarning(string.Format("[{0}] vehicle without mesh renderers", Name));
        }

        bounds.Center = Transform.InverseTransformPoint(bounds.Center);
        Bounds = bounds;
        Vector3 extents = bounds.Extents;
        Size = Mathf.Max(extents.X, Mathf.Max(extents.Y, extents.Z));

        if (fill)
        {
            BaseViews = largest is null ? Array.Empty<MeshRenderer>() : new[] { largest };
        }

        Transform.Rotation = rotation;
    }

    private void CreateAiDetectionCollider()
    {
        var detection = new GameObject(AiDetectionColliderName);
        detection.Layer = B.GameSettings.LayerForAiDetection;
        detection.Transform.SetParent(Transform, false);
        // With no offset or turn of its own, the child can use the vehicle's local Bounds
        // unchanged.
        detection.Transform.LocalPosition = Vector3.Zero;
        detection.Transform.LocalRotation = Quaternion.Identity;
        BoxCollider box = detection.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Bounds.Size;
        box.Center = Bounds.Center;
        AiDetectionCollider = box;
    }
}
