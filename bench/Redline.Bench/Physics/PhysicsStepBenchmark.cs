using BenchmarkDotNet.Attributes;

namespace Redline.Bench.Physics;

/// <summary>One physics step (wheels with 100 sub-steps, world step, contact and trigger bookkeeping) of the bench scene.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private PhysicsBenchScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new PhysicsBenchScene();
        for (int i = 0; i < 250; i++)
        {
            scene.StepOnce();
        }
    }

    [Benchmark]
    public void PhysicsStep() => scene.StepOnce();
}
