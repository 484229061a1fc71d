/*
 * Checks which events the player's bike view raises for contacts, jolts, lying down and passed
 * traffic, and what its per-frame timer and heading clamp do. The constructor spawns the bike and
 * loads the view, which the contact tests depend on. Record collects the payloads of one event, so
 * it has to be called before the action under test. The payload of the end event tells a ragdoll
 * end (true) from one without (false).
 */
using System.Reflection;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Scoring;
using Xunit;

namespace Redline.Game.Tests.Ride.Player;

public sealed class PlayerRideEventsTests : RideSceneFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so every case starts
    /// with its own bike.
    /// </summary>
    public PlayerRideEventsTests()
    {
        SpawnBike();

        // As the bike's mediator does when it registers.
        View.LoadView();
        Frames(5);
    }

    [Fact]
    public void Touching_anything_with_the_body_ends_the_ride_with_a_ragdoll()
    {
        List<object?> ends = Record(EventGlobal.E_YouLossEndGame);
        var wall = new GameObject("Wall");
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 3f, 3f);
        // The box is 1 m wide and its centre lies 0.4 m from the bike, so the two overlap at once
        // and no riding is needed.
        wall.Transform.Position = Bike.Transform.Position + new Vector3(0.4f, 1f, 0f);
        Frames(3);
        Assert.NotEmpty(ends);
        // NotEmpty comes first because All passes on an empty list.
        Assert.All(ends, d => Assert.Equal(true, d));
    }

    [Fact]
    public void A_crash_jolt_ends_the_ride_with_a_ragdoll()
    {
        List<object?> ends = Record(EventGlobal.E_YouLossEndGame);
        // A jump to 40 m/s within one 0.02 s step is an acceleration of about 2000 m/s², far
        // beyond normal riding.
        Bike.RB.Velocity = Bike.Transform.Forward * 40f;
        Frames(1);
        Assert.True(Bike.IsCrash());
        Assert.Contains(true, ends);
    }

    [Fact]
    public void Lying_down_at_walking_speed_ends_the_ride_without_a_ragdoll()
    {
        List<object?> ends = Record(EventGlobal.E_YouLossEndGame);
        View.BikeLayLoseGame();
        Assert.Equal(new object?[] { false }, ends);
    }

    [Fact]
    public void Contacts_stop_ending_the_ride_once_the_view_is_removed()
    {
        View.RemoveView();
        // Recording starts after the removal, so earlier events cannot count.
        List<object?> ends = Record(EventGlobal.E_YouLossEndGame);
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 3f);
        wall.Transform.Position = Bike.Transform.Position + new Vector3(0.4f, 1f, 0f);
        Frames(3);
        Assert.Empty(ends);
    }

    /// <summary>
    /// With a top of 7000 rpm the limit is 6500 and belongs to the counted range: 6499 adds
    /// nothing, 6500 adds the whole 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(6499f, 0f)]
    [InlineData(6500f, 0.25f)]
    [InlineData(7000f, 0.25f)]
    public void The_high_speed_timer_counts_only_frames_within_500_rpm_of_the_top(float rpm, float counted)
    {
        Bike.Engine.MaxRPM = 7000f;
        Bike.EngineRPM = rpm;
        View.CustomUpdate(0.25f);
        Assert.Equal(counted, Players.MainPlayer!.Level.HightSpeedTimerSecondCount);
    }

    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(129f, 129f)]
    [InlineData(200f, 130f)]
    [InlineData(350f, 130f)] // the yaw is read as 0..360, so the default range holds it within 0..130
    public void The_heading_is_held_within_the_clamp_range(float yaw, float held)
    {
        Bike.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        View.ClampRotation();
        Assert.Equal(held, Bike.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_passed_traffic_car_becomes_a_score_attempt_then_a_pass_event()
    {
        List<object?> scores = Record(EventGlobal.E_TryAddScore);
        List<object?> passes = Record(EventGlobal.E_PlayerTriggerEnterTrafficAI);
        var car = new GameObject("Car") { Tag = "TrafficAI" };
        BoxCollider carCollider = car.AddComponent<BoxCollider>();
        var other = new GameObject("Sign").AddComponent<BoxCollider>();

        // OnTriggerExit is not public, so reflection calls it directly and no car has to drive
        // past.
        MethodInfo exit = typeof(PlayerControllerView).GetMethod("OnTriggerExit", BindingFlags.Instance | BindingFlags.NonPublic)!;
        exit.Invoke(View, [other]);
        // The sign lacks the TrafficAI tag, so leaving it must not raise a score attempt.
        Assert.Empty(scores);

        exit.Invoke(View, [carCollider]);
        TryAddScoreModel score = Assert.IsType<TryAddScoreModel>(Assert.Single(scores));
        Assert.Same(car, score.Car);
        Assert.Single(passes);
    }
}
