using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>Turns lamp views into breakable lamps and gives the vehicle its light set.</summary>
internal static class VehicleLamps
{
    private static readonly Color BrokenGlass = new(0.16f, 0.16f, 0.17f);

    /// <summary>A red lamp that glows while the vehicle brakes (faded in and out).</summary>
    /// <param name="glass">Colour of the lit glass (white keeps the mesh's own red).</param>
    public static LightObject BrakeLamp(GameObject view, string vehicleName, Color glass)
    {
        LightObject lamp = view.AddComponent<LightObject>();
        lamp.CarLightType = CarLightType.Brake;
        lamp.IsSoftSwitch = true;
        lamp.OnLightMaterial = new Material(vehicleName + "_BrakeLampOn", glass);
        lamp.EmissionTint = new Color(1f, 0.06f, 0.04f);
        lamp.Intensity = 1.6f;
        lamp.Health = 1f;
        Dress(lamp, vehicleName);
        return lamp;
    }

    /// <summary>A white head lamp, lit from the start.</summary>
    public static LightObject HeadLamp(GameObject view, string vehicleName)
    {
        LightObject lamp = view.AddComponent<LightObject>();
        lamp.CarLightType = CarLightType.Main;
        lamp.EnableOnStart = true;
        lamp.OnLightMaterial = new Material(vehicleName + "_HeadLampOn", Color.White) { EmissionColor = new Color(0.95f, 0.9f, 0.75f) };
        lamp.Health = 1f;
        Dress(lamp, vehicleName);
        return lamp;
    }

    private static void Dress(LightObject lamp, string vehicleName)
    {
        lamp.BrokenGlassMaterial = new Material(vehicleName + "_BrokenLamp", BrokenGlass);
        lamp.SoundShardsType = VehicleSFX.GlassShardsType.Easy;
        lamp.ShardsParticles = EffectParticles.Shards(lamp.Transform, LampCentre(lamp.GameObject));
    }

    private static Vector3 LampCentre(GameObject view)
    {
        Mesh? mesh = view.GetComponent<MeshFilter>()?.SharedMesh;
        return mesh is null ? Vector3.Zero : mesh.Bounds.Center;
    }
}
