/*
 * Measures building procedural meshes and updating one that changes at run time. Setup prepares a
 * hundred placed boxes for the combine benchmark and a wavy grid for the dent benchmark. The other
 * benchmarks build their mesh from nothing on each call and return it, so the work has a used
 * result.
 */
using BenchmarkDotNet.Attributes;
using Redline.Engine;

namespace Redline.Bench.Rendering;

/// <summary>What content pays to build procedural meshes, and what a dent pays to fix normals and bounds.</summary>
[MemoryDiagnoser]
public class MeshBuilderBenchmarks
{
    private readonly CombineInstance[] hundredBoxes = new CombineInstance[100];
    private readonly List<Vector3> dentScratch = new();
    private Mesh grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        for (int i = 0; i < hundredBoxes.Length; i++)
        {
            hundredBoxes[i] = MeshBuilder.Place(box, new Vector3(i * 2f, 0f, 0f), new Color(i / 100f, 0.5f, 0.5f));
        }

        // 128 by 16 cells give 129 x 17 = 2,193 vertices.
        grid = MeshBuilder.GridStrip(512f, 64f, 128, 16, static (x, z) => MathF.Sin(x * 0.05f) * 2f);
        grid.MarkDynamic();
    }

    [Benchmark]
    public Mesh Box() => MeshBuilder.Box(Vector3.One);

    [Benchmark]
    public Mesh Sphere() => MeshBuilder.Sphere(1f, 24, 16);

    [Benchmark]
    public Mesh CombineHundredBoxes() => MeshBuilder.Combine(hundredBoxes);

    [Benchmark]
    public Mesh RoadSegmentGrid() => MeshBuilder.GridStrip(512f, 64f, 128, 16, static (x, z) => MathF.Sin(x * 0.05f) * 2f);

    /// <summary>One damage write-back: read vertices, move them, write them, recalculate normals (2,193 vertices).</summary>
    [Benchmark]
    public int DentAndRecalculate()
    {
        // The list is a field so that its storage can be reused from call to call.
        grid.GetVertices(dentScratch);
        // Every seventh vertex moves, 314 in all. The grid is kept between calls, so the dents
        // deepen by 0.01 each time while the vertex count stays the same.
        for (int i = 0; i < dentScratch.Count; i += 7)
        {
            Vector3 v = dentScratch[i];
            dentScratch[i] = new Vector3(v.X, v.Y - 0.01f, v.Z);
        }

        grid.SetVertices(dentScratch);
        grid.RecalculateNormals();
        return grid.Version;
    }
}
