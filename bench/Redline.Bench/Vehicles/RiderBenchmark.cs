using BenchmarkDotNet.Attributes;
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;

namespace Redline.Bench.Vehicles;

/// <summary>
/// What the rider costs a frame: the ride bike rolling on a flat road at 50 Hz, with and without the spawned rider
/// (eleven kinematic limb bodies posed every frame, hands on the grips). Run with <c>--filter *RiderBenchmark*</c>.
/// </summary>
[MemoryDiagnoser]
public class RiderBenchmark
{
    private EngineRuntime runtime = null!;
    private BikeController bike = null!;

    [Params(false, true)]
    public bool WithRider { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-bench") });
        Debug.Enabled = false;
        var road = new GameObject("Road");
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 1f, 100000f);
        box.Center = new Vector3(0f, -0.5f, 50000f);

        GameObject template = Resources.BuildTemplate(() => RideBikeTemplates.Build("bike_4"));
        PlayerControllerView view = EngineObject.Instantiate(template, new Vector3(0f, 0.05f, 0f), Quaternion.Identity).GetComponent<PlayerControllerView>()!;
        bike = view.BikeController!;
        if (WithRider)
        {
            GameObject rider = EngineObject.Instantiate(Resources.BuildTemplate(RiderTemplates.BuildRider), Vector3.Zero, Quaternion.Identity, view.BikeBody);
            rider.GetComponent<CustomRiderAnimController>()!.SetupRider(view.RiderRightHand, view.RiderLeftHand, bike);
        }

        runtime.RunFrames(50, 0.02f);
        bike.RB.Velocity = bike.Transform.Forward * 25f;
        runtime.RunFrames(50, 0.02f);
    }

    [Benchmark(Description = "ride bike frame at 25 m/s")]
    public void Frame()
    {
        runtime.Tick(0.02f);
        if (bike.Transform.Position.Z > 90000f)
        {
            bike.Transform.Position = new Vector3(0f, 0.05f, 10f);
        }
    }
}
