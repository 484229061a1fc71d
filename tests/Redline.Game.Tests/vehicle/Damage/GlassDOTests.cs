/*
 * Checks what a glass part shows when it breaks and after a repair. Pane builds a window with a
 * shard particle system and an optional broken material, and that material decides between hiding
 * the renderer and swapping its material. The last test takes a lamp from a complete traffic car
 * to check its link to the car's sounds.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Damage;

public class GlassDOTests : VehicleTestBase
{
    private readonly Material glass = new("Glass", Color.Cyan);

    private GlassDO Pane(Material? broken)
    {
        var go = new GameObject("Window");
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One);
        go.AddComponent<MeshRenderer>().SharedMaterial = glass;
        var shards = new GameObject("Shards");
        shards.Transform.SetParent(go.Transform, false);
        ParticleSystem ps = shards.AddComponent<ParticleSystem>();
        // Turned off so that any emission seen later was started by the pane.
        ps.PlayOnAwake = false;
        GlassDO pane = go.AddComponent<GlassDO>();
        pane.BrokenGlassMaterial = broken;
        pane.ShardsParticles = ps;
        go.SetActive(true);
        Frames(1);
        return pane;
    }

    [Fact]
    public void Without_a_broken_material_the_pane_vanishes_on_death_and_returns_on_repair()
    {
        GlassDO pane = Pane(null);
        // The shards object was built active, so the pane itself has switched it off by now.
        Assert.False(pane.ShardsParticles!.GameObject.ActiveSelf);

        pane.Kill();
        Assert.False(pane.Renderer!.Enabled);
        Assert.True(pane.ShardsParticles.GameObject.ActiveSelf);
        Assert.True(pane.ShardsParticles.IsEmitting);

        pane.RestoreObject();
        Assert.True(pane.Renderer.Enabled);
        Assert.False(pane.ShardsParticles.GameObject.ActiveSelf);
        Assert.Equal(pane.InitHealth, pane.Health);
    }

    [Fact]
    public void With_a_broken_material_the_glass_slot_shows_it_until_repaired()
    {
        var broken = new Material("Broken", Color.Gray);
        GlassDO pane = Pane(broken);
        Assert.Same(glass, pane.DefaultGlassMaterial);

        // Far more than the pane's health, so it dies through damage here, where the test above
        // uses Kill.
        pane.SetDamage(1000f);
        Assert.Same(broken, pane.Renderer!.SharedMaterial);
        // The pane stays visible with the broken material, unlike the case without one.
        Assert.True(pane.Renderer.Enabled);

        pane.RestoreObject();
        Assert.Same(glass, pane.Renderer.SharedMaterial);
    }

    [Fact]
    public void A_cars_lamp_breaks_with_the_cars_glass_sound()
    {
        var tuning = Redline.Game.Content.Vehicles.VehicleTunings.LoadTraffic(Redline.Game.Content.Vehicles.VehicleTunings.TrafficTypeNames[0]);
        CarController car = Redline.Game.Content.Vehicles.VehicleFactory.CreateCar<CarController>(tuning, Vector3.Zero, Quaternion.Identity);
        Frames(1);
        LightObject lamp = car.GetComponentInChildren<LightObject>()!;
        // Needed before the comparison below, which would also pass if both references were null.
        Assert.NotNull(lamp.VehicleSFX);
        Assert.Same(car.VehicleSFX, lamp.VehicleSFX);
        Assert.Equal(VehicleSFX.GlassShardsType.Easy, lamp.SoundShardsType);

        lamp.Kill();
        Assert.True(lamp.ShardsParticles!.IsEmitting);
    }
}
