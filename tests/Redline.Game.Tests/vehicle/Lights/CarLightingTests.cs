/*
 * Checks a vehicle's lamp groups, its blinking turn signals and the events it raises when lights
 * change. Lamps come from the fixture as a list of types, and the tests switch signals, then step
 * frames and read the lamp states. Requesting a signal lights it at once and starts a blink with a
 * 1 s period, while repeating the request or choosing another signal ends the running one. The
 * events list gathers what the set reports, so tests can tell a change of signal from a mere
 * blink.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Lights;

public class CarLightingTests : LightsFixture
{
    private readonly List<(CarLightType, bool)> events = new();

    /// <summary>
    /// Two left lamps let the tests see that a whole group switches together. The subscription
    /// comes after the set is built, so the list holds only what the test itself causes.
    /// </summary>
    private CarLighting Signals()
    {
        CarLighting set = Set(out _, (CarLightType.TurnLeft, false), (CarLightType.TurnLeft, false), (CarLightType.TurnRight, false),
            (CarLightType.Brake, false), (CarLightType.Main, false));
        set.OnSetActiveLight += (type, on) => events.Add((type, on));
        return set;
    }

    [Fact]
    public void Lamps_are_sorted_into_their_groups()
    {
        CarLighting set = Signals();
        Assert.Equal(2, set.LeftTurnLights.Count);
        Assert.Single(set.RightTurnLights);
        Assert.Single(set.BrakeLights);
        Assert.Single(set.MainLights);
        Assert.Empty(set.ReverseLights);
    }

    [Fact]
    public void A_signal_is_lit_at_once_then_blinks_half_a_second_on_and_half_off()
    {
        CarLighting set = Signals();
        set.TurnsEnable(TurnsStates.Left);
        Assert.Equal(new[] { true, true }, States(set.LeftTurnLights));

        var timeline = new List<bool>();
        // 100 frames are 2 s, two full periods, enough to see off, on and off again.
        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            timeline.Add(set.LeftTurnLights[0].LightIsOn);
        }

        // 25 frames of 0.02 s each way: period 1 s.
        int firstOff = timeline.IndexOf(false);
        // Each search starts at the change found before it, so the three indexes follow one
        // another in time.
        int backOn = timeline.IndexOf(true, firstOff);
        int offAgain = timeline.IndexOf(false, backOn);
        // The lamp was lit before the first sample, so the first dark frame falls just under or at
        // 25. A typical run goes dark at index 24, lights at 49 and goes dark at 74.
        Assert.InRange(firstOff, 23, 25);
        Assert.InRange(backOn - firstOff, 25, 26);
        Assert.InRange(offAgain - backOn, 25, 26);
        Assert.InRange(offAgain - firstOff, 50, 52);
        Assert.False(set.RightTurnLights[0].LightIsOn);
        // One event for two lamps and several blinks: it reports the signal being switched on, not
        // each flash.
        Assert.Equal(new[] { (CarLightType.TurnLeft, true) }, events);
    }

    [Fact]
    public void Asking_for_the_same_signal_again_ends_it_with_an_off_event()
    {
        CarLighting set = Signals();
        set.TurnsEnable(TurnsStates.Left);
        Frames(5);
        set.TurnsEnable(TurnsStates.Left);

        Assert.Equal(TurnsStates.Off, set.CurrentTurnsState);
        Assert.Equal(new[] { false, false }, States(set.LeftTurnLights));
        Assert.Equal((CarLightType.TurnLeft, false), events[^1]);
        // A blink left running would be at frame 65 here, inside its second lit half from 50 to
        // 75, so dark lamps prove that it was stopped.
        Frames(60);
        Assert.Equal(new[] { false, false }, States(set.LeftTurnLights));
    }

    [Fact]
    public void Another_signal_darkens_the_first_at_once_and_blinks_its_own_side()
    {
        CarLighting set = Signals();
        set.TurnsEnable(TurnsStates.Left);
        Frames(5);
        set.TurnsEnable(TurnsStates.Right);

        // Checked before any frame runs, so the change of side cannot wait for the next blink
        // step.
        Assert.Equal(new[] { false, false }, States(set.LeftTurnLights));
        Assert.True(set.RightTurnLights[0].LightIsOn);
        Assert.Equal(TurnsStates.Right, set.CurrentTurnsState);
        // As the left blink started 65 frames ago, it would be lit now if it were still running
        // beside the right one.
        Frames(60);
        Assert.Equal(new[] { false, false }, States(set.LeftTurnLights));
    }

    [Fact]
    public void Hazard_lights_blink_both_sides_and_report_the_right_side()
    {
        CarLighting set = Signals();
        set.TurnsEnable(TurnsStates.Alarm);
        Assert.Equal(new[] { true, true }, States(set.LeftTurnLights));
        Assert.True(set.RightTurnLights[0].LightIsOn);
        set.TurnsEnable(TurnsStates.Alarm);
        // Both sides blink, but only the right type is reported, once on and once off. A listener
        // cannot tell hazard lights from a right turn by the event alone.
        Assert.Equal(new[] { (CarLightType.TurnRight, true), (CarLightType.TurnRight, false) }, events);
    }

    [Fact]
    public void Switching_everything_off_while_a_signal_blinks_goes_dark_without_a_turn_event()
    {
        CarLighting set = Signals();
        set.SwitchMainLights();
        set.TurnsEnable(TurnsStates.Right);
        // Drops the events from switching on, so the last check sees only what the shutdown
        // raises.
        events.Clear();

        // Resets the signal state and stops the blink like a repeated request does, but without
        // the turn event that one raises.
        set.SwithOffAllLights();
        // After 60 frames a surviving blink would be in its lit half, so the dark lamp below is a
        // real check.
        Frames(60);

        Assert.Equal(TurnsStates.Off, set.CurrentTurnsState);
        Assert.False(set.RightTurnLights[0].LightIsOn);
        Assert.False(set.MainLights[0].LightIsOn);
        Assert.DoesNotContain(events, e => e.Item1 is CarLightType.TurnLeft or CarLightType.TurnRight);
    }

    [Fact]
    public void A_hooked_trailer_blinks_brakes_and_lights_with_the_car()
    {
        CarLighting car = Signals();
        CarLighting trailer = Set(out _, (CarLightType.TurnLeft, false), (CarLightType.Brake, false), (CarLightType.Main, false));
        // Once linked, the trailer gets signals, brakes and main lights from calls on the car
        // alone.
        car.AdditionalLighting = trailer;

        car.TurnsEnable(TurnsStates.Left);
        car.SetActiveBrake(true);
        car.SwitchMainLights();

        Assert.True(trailer.LeftTurnLights[0].LightIsOn);
        Assert.True(trailer.BrakeLights[0].LightIsOn);
        Assert.True(trailer.MainLights[0].LightIsOn);
        // 30 frames fall in the dark half from 25 to 50, showing that the trailer follows the
        // blink and not just the first switch-on.
        Frames(30);
        Assert.False(trailer.LeftTurnLights[0].LightIsOn);
    }

    [Fact]
    public void Main_lights_do_not_toggle_without_main_lamps()
    {
        CarLighting set = Set(out _, (CarLightType.Brake, false));
        set.SwitchMainLights();
        // With no main lamp in the set, the request leaves the flag off, so it never claims light
        // that no lamp gives.
        Assert.False(set.MainLightsIsOn);
    }
}
