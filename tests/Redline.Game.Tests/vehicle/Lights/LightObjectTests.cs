/*
 * Checks how a LightObject switches, fades, breaks and is repaired, and how CarLighting drives
 * brake lamps from a car. Most tests take one hand-built brake lamp from Single, call Switch, Kill
 * or RestoreObject on it, and read back the glass material, the Light component and LightIsOn.
 * Fades run on simulated time, so Frames has to be called before a faded value can be read. The
 * last test builds a whole traffic car and works its controls instead.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Lights;

public class LightObjectTests : LightsFixture
{
    /// <summary>
    /// Builds the car inactive, so that the lamp is fully configured and in the tree before
    /// CarLighting is added and the whole set wakes up. The one frame at the end lets start-up
    /// finish before a test reads the lamp.
    /// </summary>
    private LightObject Single(bool soft, Material? broken = null)
    {
        var root = new GameObject("Car");
        root.SetActive(false);
        LightObject lamp = Lamp(root.Transform, CarLightType.Brake, soft, broken);
        root.AddComponent<CarLighting>();
        root.SetActive(true);
        Frames(1);
        return lamp;
    }

    [Fact]
    public void A_hard_lamp_swaps_its_glass_and_shows_its_light()
    {
        LightObject lamp = Single(soft: false);
        Assert.False(lamp.LightIsOn);
        Assert.False(lamp.LightGO!.Enabled);

        lamp.Switch(true, false);
        Assert.Same(Lit, lamp.Renderer!.SharedMaterial);
        Assert.True(lamp.LightGO.Enabled);

        // Called without arguments on a lit lamp, Switch turns it off again.
        lamp.Switch();
        Assert.Same(Glass, lamp.Renderer.SharedMaterial);
        Assert.False(lamp.LightGO.Enabled);
    }

    [Fact]
    public void A_soft_lamp_goes_dark_at_once_and_fades_its_glass_from_white_to_black_in_half_a_second()
    {
        LightObject lamp = Single(soft: true);
        // A soft lamp wears the lit material even while off. Its look comes from CurrentEmission
        // and not from a glass swap.
        Assert.Same(Lit, lamp.Renderer!.SharedMaterial);
        // Passing true as the second argument skips the fade, so the light shows without a frame
        // passing.
        lamp.Switch(true, true);
        Assert.True(lamp.LightGO!.Enabled);

        lamp.Switch(false, false);
        Assert.False(lamp.LightGO.Enabled);
        Assert.Equal(Color.White, lamp.CurrentEmission);
        // Twelve frames of 0.02 s are 0.24 s of the 0.5 s fade, which leaves about 0.52 of the
        // white.
        Frames(12);
        Assert.InRange(lamp.CurrentEmission.R, 0.4f, 0.6f);
        // Now 26 frames, or 0.52 s, have passed. The fade is over and its routine flag must be
        // cleared.
        Frames(14);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), lamp.CurrentEmission);
        Assert.False(lamp.SoftSwitchRoutine);
    }

    [Fact]
    public void A_soft_lamp_fades_in_over_a_tenth_of_a_second_and_shows_its_light_at_the_end()
    {
        LightObject lamp = Single(soft: true);
        lamp.Switch(true, false);
        Assert.False(lamp.LightGO!.Enabled);
        Assert.Equal(new Color(0f, 0f, 0f, 2f), lamp.CurrentEmission);
        // Three frames are 0.06 s, still inside the 0.1 s fade. Six are 0.12 s, just past its end,
        // and only then is the light enabled.
        Frames(3);
        Assert.False(lamp.LightGO.Enabled);
        Frames(3);
        Assert.True(lamp.LightGO.Enabled);
        Assert.Equal(new Color(2f, 2f, 2f, 2f), lamp.CurrentEmission);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_lamp_refuses_to_light_and_a_repair_shows_its_light_again(bool wasOn)
    {
        LightObject lamp = Single(soft: false, broken: new Material("Broken", Color.Black));
        lamp.Switch(wasOn, true);
        lamp.Kill();
        Assert.False(lamp.LightGO!.Enabled);
        Assert.Equal("Broken", lamp.Renderer!.SharedMaterial!.Name);

        // The refused switch also leaves LightIsOn false when the lamp was lit before it broke, so
        // the repair below brings back the unlit glass.
        lamp.Switch(true, false);
        Assert.False(lamp.LightIsOn);
        Assert.False(lamp.LightGO.Enabled);

        lamp.RestoreObject();
        Assert.Same(Glass, lamp.Renderer.SharedMaterial);
        lamp.Switch(true, false);
        Assert.True(lamp.LightIsOn);
        Assert.True(lamp.LightGO.Enabled);
    }

    [Fact]
    public void Repairing_a_lamp_that_is_still_meant_to_be_on_shows_its_light()
    {
        LightObject lamp = Single(soft: false);
        lamp.Switch(true, true);
        lamp.Kill();
        // Kill hides the light but keeps LightIsOn, and RestoreObject uses that kept state to show
        // the light again.
        Assert.True(lamp.LightIsOn);
        Assert.False(lamp.LightGO!.Enabled);
        lamp.RestoreObject();
        Assert.True(lamp.LightGO.Enabled);
    }

    [Fact]
    public void Brake_lamps_follow_the_cars_brake()
    {
        var tuning = Redline.Game.Content.Vehicles.VehicleTunings.LoadTraffic(Redline.Game.Content.Vehicles.VehicleTunings.TrafficTypeNames[0]);
        CarController car = Redline.Game.Content.Vehicles.VehicleFactory.CreateCar<CarController>(tuning, Vector3.Zero, Quaternion.Identity);
        Frames(1);
        CarLighting set = car.GetComponent<CarLighting>()!;
        Assert.Same(car, set.Car);
        Assert.NotEmpty(set.BrakeLights);

        // The scripted control replaces the car's input, so the test sets throttle and brake
        // directly. Throttle goes back to 0 before the brake is applied, so the two never overlap.
        ScriptedControl control = car.GameObject.AddComponent<ScriptedControl>();
        car.CarControl = control;
        car.EngineIsOn = true;
        control.Acceleration = 1f;
        Seconds(1f);
        control.Acceleration = 0f;
        control.BrakeReverse = 1f;
        Frames(2);
        Assert.True(set.InBrake, $"brake {car.CurrentBrake} on {car.EngineIsOn} block {car.BlockControl} gear {car.CurrentGear}");
        Assert.True(set.BrakeLights[0].LightIsOn);

        control.BrakeReverse = 0f;
        Frames(2);
        Assert.False(set.InBrake);
        Assert.False(set.BrakeLights[0].LightIsOn);
    }
}
