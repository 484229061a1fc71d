using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>The bikes run from an everyday bike to a superbike, each quicker and faster than the one before, and the
/// rider leaning back on full throttle does not take any of them over backwards.</summary>
public class BikeLadderTests : VehicleWorld
{
    /// <summary>0–100 km/h in seconds and top speed in km/h each bike is tuned for.</summary>
    private static readonly (string Name, float Hundred, float Top)[] Ladder =
    {
        ("bike_1", 6.1f, 143f),
        ("bike_2", 5.2f, 175f),
        ("bike_3", 4.6f, 200f),
        ("bike_4", 4.1f, 222f),
        ("bike_5", 3.7f, 242f),
        ("bike_6", 3.4f, 262f),
        ("bike_7", 3.2f, 288f),
    };

    public static TheoryData<string> Bikes => new(VehicleTunings.BikeNames);

    private sealed class Run
    {
        public required BikeController Bike;
        public required ScriptedControl Control;
        public float Hundred = -1f;
        public float MaxPitch;
        public float MaxRoll;
        public int Contacts;
    }

    /// <summary>Puts a bike down on its own lane, idling at rest.</summary>
    private Run Place(string name, float x)
    {
        VehicleTuning tuning = VehicleTunings.LoadBike(name);
        BikeController bike = VehicleFactory.CreateBike(tuning, new Vector3(x, 0.02f, 0f), Quaternion.Identity);
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        control.Car = bike;
        bike.CarControl = control;
        bike.EngineIsOn = true;
        bike.EngineRPM = bike.MinRPM;
        var run = new Run { Bike = bike, Control = control };
        bike.CollisionAction += (_, _) => run.Contacts++;
        return run;
    }

    /// <summary>Settles the bikes for a second, then holds full throttle (and <paramref name="pitch"/>) for
    /// <paramref name="seconds"/>, timing 0–100 km/h from the moment the throttle opens.</summary>
    private void FullThrottle(IReadOnlyList<Run> runs, float seconds, float pitch = 0f)
    {
        Seconds(1f);
        foreach (Run run in runs)
        {
            run.Control.Acceleration = 1f;
            run.Control.Pitch = pitch;
        }

        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 1; i <= frames; i++)
        {
            Frames(1);
            foreach (Run run in runs)
            {
                BikeController bike = run.Bike;
                if (run.Hundred < 0f && bike.SpeedInHour >= 100f)
                {
                    run.Hundred = i * Step;
                }

                run.MaxPitch = MathF.Max(run.MaxPitch, bike.CurrentPitch);
                run.MaxRoll = MathF.Max(run.MaxRoll, MathF.Abs(bike.RollAngle));
            }
        }
    }

    [Fact]
    public void From_rest_on_full_throttle_each_bike_is_quicker_to_100_km_h_and_faster_than_the_one_before()
    {
        var runs = new List<Run>();
        for (int i = 0; i < Ladder.Length; i++)
        {
            runs.Add(Place(Ladder[i].Name, -60f + i * 20f));
        }

        FullThrottle(runs, 60f);

        string figures = string.Join("; ", runs.Select(r => r.Bike.VehicleName + " " + r.Hundred.ToString("F2") + " s " + r.Bike.SpeedInHour.ToString("F0") + " km/h"));
        for (int i = 0; i < runs.Count; i++)
        {
            Run run = runs[i];
            (string name, float hundred, float top) = Ladder[i];
            Assert.False(run.Bike.InCrash, name + " crashed: " + figures);
            Assert.Equal(0, run.Contacts);
            Assert.True(run.MaxRoll < 2f, name + " rode straight, roll up to " + run.MaxRoll);
            Assert.True(run.MaxPitch < 4f, name + " kept its front down, pitch up to " + run.MaxPitch);
            Assert.True(MathF.Abs(run.Hundred - hundred) <= 0.25f, name + " 0-100 km/h near " + hundred + " s: " + figures);
            Assert.True(MathF.Abs(run.Bike.SpeedInHour - top) <= 6f, name + " top speed near " + top + " km/h: " + figures);
            if (i > 0)
            {
                Assert.True(run.Hundred <= runs[i - 1].Hundred - 0.2f, name + " is clearly quicker: " + figures);
                Assert.True(run.Bike.SpeedInHour >= runs[i - 1].Bike.SpeedInHour + 15f, name + " is clearly faster: " + figures);
            }
        }

        Assert.True(runs[0].Hundred >= 5.5f && runs[0].Bike.SpeedInHour <= 160f, "the first bike is an everyday one: " + figures);
        Assert.True(runs[^1].Hundred <= 3.3f && runs[^1].Bike.SpeedInHour >= 280f, "the last bike is a superbike: " + figures);
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Leaning_back_on_full_throttle_lifts_the_front_a_little_and_never_flips_it(string name)
    {
        Run run = Place(name, 0f);
        FullThrottle(new[] { run }, 8f, pitch: -1f);

        Assert.False(run.Bike.InCrash, name + " crashed, pitch up to " + run.MaxPitch);
        Assert.Equal(0, run.Contacts);
        Assert.True(run.MaxPitch < run.Bike.Bike.AntiWheelieAngle, name + " pitch up to " + run.MaxPitch);
        Assert.True(run.Hundred > 0f && run.Hundred < 7f, name + " still gets going, 0-100 in " + run.Hundred);
    }

    [Fact]
    public void Without_the_anti_wheelie_the_superbike_goes_over_backwards()
    {
        // The fault the assist is there for: with the rider's weight back, full throttle lifts the front for good.
        Run run = Place("bike_7", 0f);
        run.Bike.Bike.AntiWheelieAngle = 0f;
        FullThrottle(new[] { run }, 4f, pitch: -1f);

        Assert.True(run.MaxPitch > 45f || run.Bike.InCrash, "pitch up to " + run.MaxPitch);
    }
}
