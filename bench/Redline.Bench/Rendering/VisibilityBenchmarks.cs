/*
 * Measures how long it takes to decide which of many boxes a camera may see. Setup builds a new
 * runtime, a camera and Count boxes that share one mesh and one material, and collects their
 * renderers in a list. CullAll then walks that list, taking each box's local bounds to world space
 * before testing them against the camera.
 */
using BenchmarkDotNet.Attributes;
using Redline.Engine;

namespace Redline.Bench.Rendering;

/// <summary>
/// The per-frame, per-camera walk the desktop renderer does before drawing: world matrix, world bounds and the
/// view-volume test for every mesh renderer. Must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class VisibilityBenchmarks
{
    private readonly List<MeshRenderer> renderers = new();
    private Camera camera = null!;

    [Params(300, 1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _ = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-bench") });
        var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera = cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 3f, -10f);
        Mesh box = MeshBuilder.Box(Vector3.One);
        var material = new Material();
        // The fixed seed gives the same layout on each setup, so runs can be compared.
        var random = new Random(7);
        renderers.Clear();
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("box");
            go.AddComponent<MeshFilter>().SharedMesh = box;
            MeshRenderer r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            // Upper bounds are exclusive: x runs from -100 to 99 and z from -50 to 799. With the
            // camera at z = -10, some boxes lie behind it and the test meets both outcomes.
            go.Transform.Position = new Vector3(random.Next(-100, 100), 0f, random.Next(-50, 800));
            go.Transform.Rotation = Quaternion.Euler(0f, random.Next(0, 360), 0f);
            renderers.Add(r);
        }
    }

    [Benchmark]
    public int CullAll()
    {
        int seen = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            Matrix4x4 model = r.Transform.LocalToWorldMatrix;
            if (camera.MaySee(Renderer.TransformBounds(r.LocalBounds, model)))
            {
                seen++;
            }
        }

        // Returning the count keeps the loop's result in use, so the tests cannot be dropped as
        // dead code.
        return seen;
    }
}
