using BenchmarkDotNet.Attributes;
using Redline.Engine;

namespace Redline.Bench.Engine;

/// <summary>One renderer-free frame of the engine loop with 1,000 objects that each have an Update.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-bench") });
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("spinner");
            go.Transform.Position = new Vector3(i, 0f, 0f);
            go.AddComponent<Spinner>();
        }

        // Let every Start run and the lists settle.
        runtime.RunFrames(10, 1f / 60f);
    }

    [Benchmark(Description = "frame, 1000 updating objects")]
    public void Frame() => runtime.Tick(1f / 60f);

    public sealed class Spinner : MonoBehaviour
    {
        private float angle;

        protected override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.Euler(0f, angle, 0f);
        }
    }
}
