/*
 * Builds light sets and single lamps for the lighting tests without loading a vehicle. Lamp makes
 * one lamp object with its renderer, child light and materials, and Set puts several of them under
 * one root with a CarLighting. The Glass and Lit materials are shared by the lamps of a test,
 * which lets the tests compare them by reference.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Lights;

/// <summary>A light set with lamps made by hand (a renderer and glass material each), stepped at 50 Hz.</summary>
public abstract class LightsFixture : VehicleTestBase
{
    protected readonly Material Glass = new("Glass", Color.Gray);
    protected readonly Material Lit = new("Lit", Color.White) { EmissionColor = Color.White };

    /// <summary>
    /// Lamps are created in argument order under an inactive root, and CarLighting is added last,
    /// so the lamps are already there when activation starts it. One frame runs before the set is
    /// returned.
    /// </summary>
    protected CarLighting Set(out GameObject root, params (CarLightType Type, bool Soft)[] lamps)
    {
        root = new GameObject("Car");
        root.SetActive(false);
        for (int i = 0; i < lamps.Length; i++)
        {
            Lamp(root.Transform, lamps[i].Type, lamps[i].Soft);
        }

        CarLighting lighting = root.AddComponent<CarLighting>();
        root.SetActive(true);
        Frames(1);
        return lighting;
    }

    /// <summary>
    /// Does not activate or step anything. The caller should pass a parent that is still inactive,
    /// because the lamp's fields are filled in only after its component is added. Without a broken
    /// material the lamp simply has none to show after Kill.
    /// </summary>
    protected LightObject Lamp(Transform parent, CarLightType type, bool soft, Material? broken = null)
    {
        var go = new GameObject(type + "Lamp");
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One * 0.1f);
        go.AddComponent<MeshRenderer>().SharedMaterial = Glass;
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.SetParent(go.Transform, false);
        LightObject lamp = go.AddComponent<LightObject>();
        lamp.CarLightType = type;
        lamp.IsSoftSwitch = soft;
        lamp.OnLightMaterial = Lit;
        lamp.LightGO = light;
        lamp.BrokenGlassMaterial = broken;
        return lamp;
    }

    /// <summary>
    /// Copies LightIsOn of each lamp, in list order, into a new array, so a later switch does not
    /// change a result already taken.
    /// </summary>
    protected static bool[] States(List<LightObject> lamps)
    {
        var states = new bool[lamps.Count];
        for (int i = 0; i < states.Length; i++)
        {
            states[i] = lamps[i].LightIsOn;
        }

        return states;
    }
}
