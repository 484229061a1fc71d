using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Bench.Vehicles;

/// <summary>
/// The player's bike and 40 traffic cars of the six types on a four-lane road along +Z, each with its full drive
/// model (engine, gearbox, brakes, steering; the bike's roll control) and a driver holding a speed and a lane.
/// Vehicles near the far end are moved back, as the game's road loop does.
/// </summary>
internal sealed class VehicleBenchScene
{
    public const float Step = 0.02f;
    private const float RoadLength = 4000f;
    private const float LaneWidth = 3.5f;

    private readonly List<CarController> vehicles = new();

    public VehicleBenchScene()
    {
        Runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-bench") });
        Debug.Enabled = false;
        var road = new GameObject("Road");
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Size = new Vector3(LaneWidth * 4f + 4f, 1f, RoadLength);
        box.Center = new Vector3(0f, -0.5f, RoadLength * 0.5f - 100f);

        float[] lanes = { -1.5f * LaneWidth, -0.5f * LaneWidth, 0.5f * LaneWidth, 1.5f * LaneWidth };
        string[] types = VehicleTunings.TrafficTypeNames;
        var tunings = new VehicleTuning[types.Length];
        for (int t = 0; t < types.Length; t++)
        {
            tunings[t] = VehicleTunings.LoadTraffic(types[t]);
        }

        for (int i = 0; i < 40; i++)
        {
            VehicleTuning tuning = tunings[i % tunings.Length];
            var at = new Vector3(lanes[i % 4], 0.05f, 60f + (i / 4) * 40f);
            CarController car = VehicleFactory.CreateCar<CarController>(tuning, at, Quaternion.Identity);
            Drive(car, lanes[i % 4], 18f + (i % 5) * 2f);
        }

        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_4"), new Vector3(0f, 0.05f, 10f), Quaternion.Identity);
        Drive(bike, 0f, 25f);
        Bike = bike;
    }

    public EngineRuntime Runtime { get; }

    public BikeController Bike { get; }

    public int VehicleCount => vehicles.Count;

    public int WheelCount
    {
        get
        {
            int n = 0;
            foreach (CarController v in vehicles)
            {
                n += v.Wheels.Length;
            }

            return n;
        }
    }

    /// <summary>Mean speed (m/s), the lowest vehicle height (m) and how many crashed or fell.</summary>
    public (float MeanSpeed, float LowestHeight, int Down) Health()
    {
        float sum = 0f;
        float lowest = float.MaxValue;
        int down = 0;
        foreach (CarController v in vehicles)
        {
            sum += v.CurrentSpeed;
            lowest = MathF.Min(lowest, v.Transform.Position.Y);
            if (v.Transform.Up.Y < 0.7f)
            {
                down++;
            }
        }

        if (Bike.InCrash)
        {
            down++;
        }

        return (sum / vehicles.Count, lowest, down);
    }

    /// <summary>One 50 Hz frame: exactly one physics step with every drive model's step before it.</summary>
    public void StepOnce()
    {
        for (int i = 0; i < vehicles.Count; i++)
        {
            Transform t = vehicles[i].Transform;
            Vector3 p = t.Position;
            if (p.Z > RoadLength - 300f)
            {
                t.Position = new Vector3(p.X, p.Y, p.Z - (RoadLength - 600f));
            }
        }

        Runtime.Tick(Step);
    }

    private void Drive(CarController car, float lane, float speed)
    {
        BenchDriver driver = car.GameObject.AddComponent<BenchDriver>();
        driver.Car = car;
        driver.LaneX = lane;
        driver.TargetSpeed = speed;
        car.CarControl = driver;
        vehicles.Add(car);
    }
}
