using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>Same inputs, same result: a pile of boxes ends the same in every fresh world, whatever came before it.</summary>
public class DeterminismTests
{
    /// <summary>Drops 20 boxes onto each other in a fresh runtime and returns their final poses.</summary>
    private static List<(Vector3, Quaternion)> Pile(int objectsBefore)
    {
        var runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });

        // Unrelated objects made first shift every id the world hands out.
        for (int i = 0; i < objectsBefore; i++)
        {
            var far = new GameObject("far");
            far.Transform.Position = new Vector3(5000f + i * 10f, 0f, 0f);
            far.AddComponent<BoxCollider>();
        }

        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("box" + i);
            go.Transform.Position = new Vector3((i % 3) * 0.3f, 0.6f + i * 1.05f, (i % 2) * 0.2f);
            go.Transform.Rotation = Quaternion.Euler(0f, i * 17f, 0f);
            go.AddComponent<BoxCollider>();
            Rigidbody body = go.AddComponent<Rigidbody>();
            body.Mass = 1f + i % 4;
            boxes.Add(body);
        }

        runtime.RunFrames(300, 0.02f);
        return boxes.ConvertAll(b => (b.Position, b.Rotation));
    }

    [Fact]
    public void A_pile_of_boxes_ends_bit_for_bit_the_same_in_every_fresh_world()
    {
        List<(Vector3, Quaternion)> first = Pile(0);
        List<(Vector3, Quaternion)> again = Pile(0);
        List<(Vector3, Quaternion)> shifted = Pile(7);

        // The boxes really tumbled (a pile that stands still proves nothing).
        Assert.Contains(first, p => p.Item1.Y < 8f && MathF.Abs(p.Item1.X) > 0.5f);
        Assert.Equal(first, again);
        Assert.Equal(first, shifted);
    }
}
