/*
 * Rides the same map for the same time twice, once presented and once not, and compares the two
 * runs. Rider hooks a body recorder into the runtime, switches it on when the start countdown
 * completes, and notes score, wheel angle and particle count near the end of the ride. The test
 * first makes sure that the ride on screen lasted and had traffic, then asks for equal summaries,
 * scores and traces, and last checks that wheel spin and particles did differ.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Scoring;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>
/// A run nobody sees or hears (the ride benchmark's) skips particles, trails, wheel visuals and sound upkeep, and the
/// ride itself goes exactly as on screen: every body after every step, the score, the close passes.
/// </summary>
public sealed class UnpresentedRideTests
{
    private sealed class Rider : AutopilotRideFixture
    {
        private readonly BodyTraceRecorder recorder = new();

        public Rider(bool presented)
            : base(presented)
        {
            Runtime.AddSystem(recorder);
            // Both traces begin at the same game event, so the time before GO is not compared.
            Dispatcher.AddListener(EventGlobal.E_StartGameTimerComplete, () => recorder.On = true);
        }

        public List<uint> Trace => recorder.Trace;

        public string Score { get; private set; } = string.Empty;

        public float WheelSpin { get; private set; }

        public int Particles { get; private set; }

        public AutopilotRide RideOnce(string map, float seconds)
        {
            AutopilotRide ride = Ride(map, seconds, (_, bike, ridden) =>
            {
                // The callback may pass here more than once and the last note wins. For a 15 s
                // ride that is from 14.97 s on, so the ridden time need not land on 15 exactly.
                if (ridden >= seconds - 0.03f)
                {
                    Note(bike);
                }
            });
            recorder.On = false;
            return ride;
        }

        private void Note(BikeController bike)
        {
            PlayerCurrentLevelModel level = Binder.GetInstance<PlayersHolderModel>().MainPlayer!.Level;
            // The R format writes a number so that it reads back unchanged; a difference in the
            // last bit would show in the text.
            Score = $"{level.TotalDistanceScore} / {level.CloseOvertakesScore} / {level.HightSpeedScore}, distance {level.TotalUnitDistance:R}, top {level.MaxSpeedInHour:R}";
            WheelSpin = bike.Wheels[0].CurrentRotateAngle;
            // Starts from zero because Note can run several times in one ride.
            Particles = 0;
            foreach (ParticleSystem ps in EngineObject.FindObjectsOfType<ParticleSystem>())
            {
                Particles += ps.ParticleCount;
            }
        }
    }

    [Fact]
    public void A_ride_nobody_sees_goes_exactly_as_a_ride_on_screen()
    {
        using var shown = new Rider(presented: true);
        AutopilotRide onScreen = shown.RideOnce("city", 15f);
        using var unseen = new Rider(presented: false);
        AutopilotRide headless = unseen.RideOnce("city", 15f);

        Assert.False(onScreen.Ended, onScreen.ToString());
        Assert.True(onScreen.CarsAtGo > 0, onScreen.ToString());
        Assert.Equal(onScreen.ToString(), headless.ToString());
        Assert.Equal(shown.Score, unseen.Score);
        Assert.Equal(shown.Trace.Count, unseen.Trace.Count);
        // Equal to the count when the traces match throughout, otherwise the place where they
        // part. The counts are compared first, so a longer trace cannot pass on a matching start.
        int agreeing = BodyTraceRecorder.Agreeing(shown.Trace, unseen.Trace);
        Assert.True(agreeing == shown.Trace.Count, $"the traces part at value {agreeing} of {shown.Trace.Count}");

        // On screen the wheels spun and the exhausts puffed; unseen, neither was worked out.
        Assert.NotEqual(0f, shown.WheelSpin);
        Assert.True(shown.Particles > 0, "no particles on screen");
        Assert.Equal(0f, unseen.WheelSpin);
        Assert.Equal(0, unseen.Particles);
    }
}
