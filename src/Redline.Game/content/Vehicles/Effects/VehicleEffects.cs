/*
 * Fits a built vehicle with effects, lamps and damage through one call, DressBike or DressCar.
 * Both derive the outlet and engine points from the vehicle's dimensions, pass them to AddVfx, set
 * up the lamps, and then add the damage controller with its ignore lists. The root needs its
 * VehicleController and wheel views beforehand, because IgnoreWheelViews reads them. Named
 * children such as the rider or the lamp views are optional and skipped when absent.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>
/// Dresses a vehicle template with its effects, lamps and damage: a "VFX" child with the car effects (exhaust, sparks,
/// skid trails, engine smoke), breakable brake and head lamps with a light set, and a damage controller that dents
/// the body but not the wheels or the rider.
/// </summary>
public static class VehicleEffects
{
    public const string VfxName = "VFX";

    /// <summary>The bike's effects: exhaust at the muffler, a brake lamp over the tail lamp, damage on the body.</summary>
    internal static void DressBike(GameObject root, VehicleTuning tuning, BikeGeometry g)
    {
        Transform t = root.Transform;
        bool cruiser = g.Style == "cruiser";
        // The same muffler point and outlet direction as in BikeMeshes.Body, so the puffs leave
        // the pipe that is drawn; change both places together.
        Vector3 muffler = cruiser ? new Vector3(0.17f, 0.28f, g.RearAxle.Z + 0.1f) : new Vector3(0.15f, 0.5f, g.RearAxle.Z + 0.25f);
        Vector3 outward = new Vector3(0f, cruiser ? 0.05f : 0.25f, -1f).Normalized;
        Vector3 engine = new(0f, 0.46f, (g.Head.Z + g.Pivot.Z) * 0.5f);
        // The emitters are shifted 0.2 m along the outlet direction, away from the muffler's
        // reference point, and the smoke starts 0.2 m above the engine's centre.
        CarVFX vfx = AddVfx(t, muffler + outward * 0.2f, outward, engine + Vector3.Up * 0.2f, trailWidth: 0.14f);

        // Lies exactly over the tail lamp in the body mesh: for non-cruisers that lamp is at seat
        // + 0.06 + 0.02 up and 0.42 + 0.2 back, which gives the 0.08 and -0.62 here. The box is
        // slightly larger (0.15 by 0.06 m against 0.14 by 0.05 m), so it covers the painted one.
        Vector3 lampAt = cruiser
            ? new Vector3(0f, g.RearAxle.Y + g.RearRadius + 0.08f, g.RearAxle.Z + 0.1f)
            : g.Seat + new Vector3(0f, 0.08f, -0.62f);
        var lampView = new GameObject("BrakeLamp");
        lampView.Transform.SetParent(t, false);
        lampView.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.15f, 0.06f, 0.035f), lampAt);
        lampView.AddComponent<MeshRenderer>().SharedMaterial = new Material(tuning.VehicleName + "_BrakeLamp", new Color(0.55f, 0.04f, 0.04f));
        // The mesh has to be in place before this call: VehicleLamps takes the centre of its
        // bounds as the origin of the glass shards and falls back to zero without a mesh.
        VehicleLamps.BrakeLamp(lampView, tuning.VehicleName, new Color(0.85f, 0.06f, 0.05f));
        root.AddComponent<CarLighting>();

        VehicleDamageController damage = AddDamage(root);
        damage.SmoothMeshRestore = false;
        Ignore(damage, t.Find("Rider"));
        Ignore(damage, vfx.Transform);
        IgnoreWheelViews(damage, root);
    }

    /// <summary>A car's effects: exhaust under the rear bumper, lamps from its lamp views, damage on the body.</summary>
    internal static void DressCar(GameObject root, VehicleTuning tuning)
    {
        Transform t = root.Transform;
        VehicleLook look = tuning.Look;
        // The outlet height follows the first wheel: a radius of 0.32 m gives 0.24 m here, and the
        // 0.08 m added below puts the exhaust at 0.32 m.
        float floor = tuning.Wheels[0].Radius * 0.75f;
        Vector3 exhaust = new(look.Size.X * 0.3f, floor + 0.08f, -look.Size.Z * 0.5f - 0.05f);
        CarVFX vfx = AddVfx(t, exhaust, Vector3.Back, tuning.Body.CenterOfMass + Vector3.Up * 0.5f + Vector3.Forward * (look.Size.Z * 0.3f),
            trailWidth: look.Style == "truck" ? 0.36f : 0.22f);

        Transform? head = t.Find("HeadLamps");
        if (head is not null)
        {
            VehicleLamps.HeadLamp(head.GameObject, tuning.VehicleName);
        }

        Transform? tail = t.Find("TailLamps");
        if (tail is not null)
        {
            VehicleLamps.BrakeLamp(tail.GameObject, tuning.VehicleName, Color.White);
        }

        root.AddComponent<CarLighting>();
        VehicleDamageController damage = AddDamage(root);
        Ignore(damage, vfx.Transform);
        IgnoreWheelViews(damage, root);
    }

    private static CarVFX AddVfx(Transform root, Vector3 exhaustAt, Vector3 exhaustOut, Vector3 engineAt, float trailWidth)
    {
        var go = new GameObject(VfxName);
        go.Transform.SetParent(root, false);
        Transform t = go.Transform;
        CarVFX vfx = go.AddComponent<CarVFX>();
        vfx.ExhaustParticles.Add(EffectParticles.Exhaust(t, exhaustAt, exhaustOut));
        vfx.BackFireParticles.Add(EffectParticles.Backfire(t, exhaustAt, exhaustOut));
        vfx.BoostParticles.Add(EffectParticles.Boost(t, exhaustAt, exhaustOut));
        vfx.EngineHealth75Particles = EffectParticles.EngineSmoke(t, engineAt, 75);
        vfx.EngineHealth50Particles = EffectParticles.EngineSmoke(t, engineAt, 50);
        vfx.EngineHealth25Particles = EffectParticles.EngineSmoke(t, engineAt, 25);
        vfx.DefaultCollisionParticles = EffectParticles.Sparks(t, "Sparks", 1f);
        // Covers all layers (~0 sets every bit) for magnitudes 0 to 4 with half-strength sparks:
        // speed 1.75 and 110 particles a second, against 3.5 and 220 for the default set.
        vfx.CollisionParticlesList.Add(new VehicleVFX.CollissionParticles
        {
            Particles = EffectParticles.Sparks(t, "SparksLight", 0.5f),
            CollisionLayer = ~0,
            MinMagnitudeCollision = 0f,
            MaxMagnitudeCollision = 4f,
        });
        vfx.TrailRef = SkidTrail.Build(t, trailWidth);
        return vfx;
    }

    private static VehicleDamageController AddDamage(GameObject root)
    {
        VehicleDamageController damage = root.AddComponent<VehicleDamageController>();
        // Falls in a straight line from 1 at input 0 to 0 at input 1, so an input of 0.25 gives
        // 0.75.
        damage.DamageDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        damage.DeformMultiplier = 0.25f;

        // Repair puts the vehicle back where the game placed it rather than a metre up.
        damage.MoveCarWhileRestoring = false;
        return damage;
    }

    /// <summary>
    /// Accepts null so callers can pass the result of a lookup directly. Only a MeshFilter on the
    /// subtree's top object goes on the deform list; meshes deeper down are covered by the subtree
    /// entry alone.
    /// </summary>
    private static void Ignore(VehicleDamageController damage, Transform? subtree)
    {
        if (subtree is null)
        {
            return;
        }

        damage.IgnoreFindInChildsMeshesAndColliders.Add(subtree);
        if (subtree.GameObject.GetComponent<MeshFilter>() is { } own)
        {
            damage.IgnoreDeformMeshes.Add(own);
        }
    }

    private static void IgnoreWheelViews(VehicleDamageController damage, GameObject root)
    {
        VehicleController vehicle = root.GetComponent<VehicleController>()!;
        for (int i = 0; i < vehicle.Wheels.Length; i++)
        {
            Ignore(damage, vehicle.Wheels[i].WheelView);
        }
    }
}
