using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

/// <summary>A fresh runtime per test, stepped at 50 Hz (one physics step per frame), with scene builders.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected const float Dt = 0.02f;

    /// <summary>Runs <paramref name="steps"/> frames of one physics step each.</summary>
    protected void Steps(int steps) => Frames(steps, Dt);

    /// <summary>A static box whose top face is at y = <paramref name="top"/>.</summary>
    protected static BoxCollider Ground(float top = 0f, float size = 200f, int layer = 0)
    {
        var go = new GameObject("ground") { Layer = layer };
        go.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        return box;
    }

    /// <summary>A dynamic unit-density box of the given size and mass.</summary>
    protected static Rigidbody Box(Vector3 position, float mass = 1f, Vector3? size = null, string name = "box")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    protected static Rigidbody Sphere(Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var go = new GameObject("sphere");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
