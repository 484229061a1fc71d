using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

/// <summary>The wheel sub-steps give the same result whether the stepping thread solves them alone or shares them.</summary>
public class WheelThreadsTests
{
    /// <summary>Seven cars on a flat ground, each with its own throttle, steering and brake script; every pose of
    /// every step.</summary>
    private static List<(Vector3, Quaternion, float)> Drive(int threads)
    {
        var runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        Physics.WheelThreads = threads;
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        var cars = new List<TestCar>();
        for (int i = 0; i < 7; i++)
        {
            cars.Add(new TestCar(new Vector3(i * 6f, 0.6f, 0f)));
        }

        var poses = new List<(Vector3, Quaternion, float)>();
        for (int step = 0; step < 250; step++)
        {
            for (int i = 0; i < cars.Count; i++)
            {
                TestCar car = cars[i];
                car.SetMotor(step < 150 ? 300f + 60f * i : 0f);
                car.SetSteer(step > 80 ? (i % 3 - 1) * 8f : 0f);
                car.SetBrake(step > 200 ? 800f : 0f);
            }

            runtime.RunFrames(1, 0.02f);
            foreach (TestCar car in cars)
            {
                poses.Add((car.Body.Position, car.Body.Rotation, car.RearLeft.Rpm));
            }
        }

        return poses;
    }

    [Fact]
    public void Seven_cars_drive_bit_for_bit_the_same_on_one_thread_and_on_several()
    {
        List<(Vector3, Quaternion, float)> serial = Drive(0);
        List<(Vector3, Quaternion, float)> shared = Drive(3);

        Assert.True(serial[^1].Item1.Z > 20f, "the cars drove off: " + serial[^1].Item1);
        Assert.Equal(serial, shared);
    }
}
