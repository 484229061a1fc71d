/*
 * Builds a road with traffic in a fresh engine runtime and advances it one fixed physics step at a
 * time. The constructor lays the road, adds the cars and one bike, and keeps the physics system
 * that callers then time or inspect. Each StepOnce sets the wheel torques from the current speeds,
 * moves bodies near the road's end back, and only then steps the physics. The body and wheel lists
 * run in parallel, and that index pairing is what lets a body's speed drive its own wheels.
 */
using Redline.Engine;

namespace Redline.Bench.Physics;

/// <summary>
/// One two-wheeled and 40 four-wheeled bodies on a 4-lane triangle-mesh road along +X, each held near 22 m/s by
/// a simple throttle, each with a detection trigger around it as the game's vehicles have. Bodies that reach the far
/// end are moved back, as the game's road loop does.
/// </summary>
internal sealed class PhysicsBenchScene
{
    public const float Step = 0.02f;
    private const float RoadLength = 3000f;
    private const float LaneWidth = 3.5f;
    private const float TargetSpeed = 22f;

    private readonly List<Rigidbody> bodies = new();
    /// <summary>
    /// Entry i holds the wheels of bodies[i], so both lists must grow together and in the same
    /// order.
    /// </summary>
    private readonly List<WheelCollider[]> wheels = new();

    public PhysicsBenchScene(int cars = 40, int wheelThreads = -1)
    {
        // The runtime must exist before any object is made, and the physics system is read from it
        // below.
        new EngineRuntime(new EngineOptions());
        Debug.Enabled = false;
        BuildRoad();
        float[] lanes = { -1.5f * LaneWidth, -0.5f * LaneWidth, 0.5f * LaneWidth, 1.5f * LaneWidth };
        for (int i = 0; i < cars; i++)
        {
            // Four lanes, 30 m apart, wrapping back along the road when it is full.
            float x = 50f + ((i / 4) * 30f) % (RoadLength - 500f);
            // Car 5 has i / 4 = 1 and i % 4 = 1, so it stands at x = 80 in the lane at z = -1.75.
            AddCar(new Vector3(x, 0.6f, lanes[i % 4]));
        }

        AddBike(new Vector3(20f, 0.6f, 0f));
        System = PhysicsSystem.Current;
        // A negative count leaves the system's own thread setting alone, while 0 is passed on as a
        // real value.
        if (wheelThreads >= 0)
        {
            System.WheelThreads = wheelThreads;
        }
    }

    public PhysicsSystem System { get; }

    public int BodyCount => bodies.Count;

    public int WheelCount
    {
        get
        {
            int n = 0;
            foreach (WheelCollider[] set in wheels)
            {
                n += set.Length;
            }

            return n;
        }
    }

    /// <summary>Mean speed (m/s) and the lowest body height (m): the scene is sane when they are near 22 and 0.4.</summary>
    public (float MeanSpeed, float LowestHeight) Health()
    {
        float sum = 0f;
        float lowest = float.MaxValue;
        foreach (Rigidbody body in bodies)
        {
            sum += body.Velocity.Magnitude;
            lowest = MathF.Min(lowest, body.Transform.Position.Y);
        }

        // The constructor adds the bike whatever the car count, so the divisor is at least 1.
        return (sum / bodies.Count, lowest);
    }

    /// <summary>Drivers, then one physics step.</summary>
    public void StepOnce()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            float speed = Vector3.Dot(body.Velocity, body.Transform.Forward);
            // Torque falls with the speed error: 19 m/s or less gives the full 600, 21 m/s gives
            // 200, and 22 m/s or more gives 0. It never goes negative, so the throttle does not
            // brake.
            float torque = Mathf.Clamp((TargetSpeed - speed) * 200f, 0f, 600f);
            WheelCollider[] set = wheels[i];
            // Only the second half of the set is driven, which is the rear: wheels 2 and 3 of a
            // car, wheel 1 of the bike. This relies on the sets listing front wheels first.
            for (int w = set.Length / 2; w < set.Length; w++)
            {
                set[w].MotorTorque = torque;
            }

            // A body past x = 2800 goes back 2600 m, so 2801 becomes 201. Height, lane and
            // velocity are not written here.
            if (body.Transform.Position.X > RoadLength - 200f)
            {
                Vector3 p = body.Transform.Position;
                body.Transform.Position = new Vector3(p.X - (RoadLength - 400f), p.Y, p.Z);
            }
        }

        System.Step(Step);
    }

    private static void BuildRoad()
    {
        const int segments = 300;
        // 301 cross rows of two vertices, 10 m apart, make a strip 14 m wide. Row i owns vertices
        // 2i (negative z) and 2i + 1 (positive z).
        var vertices = new Vector3[(segments + 1) * 2];
        var triangles = new int[segments * 6];
        float half = 2f * LaneWidth;
        for (int i = 0; i <= segments; i++)
        {
            float x = RoadLength * i / segments;
            vertices[i * 2] = new Vector3(x, 0f, -half);
            vertices[i * 2 + 1] = new Vector3(x, 0f, half);
        }

        for (int i = 0; i < segments; i++)
        {
            int a = i * 2;
            // Both triangles of a segment are wound so that the cross product of their edges
            // points up (+Y). Swapping two indices would turn that face over.
            triangles[i * 6] = a;
            triangles[i * 6 + 1] = a + 1;
            triangles[i * 6 + 2] = a + 2;
            triangles[i * 6 + 3] = a + 1;
            triangles[i * 6 + 4] = a + 3;
            triangles[i * 6 + 5] = a + 2;
        }

        var road = new GameObject("road");
        road.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
    }

    private void AddCar(Vector3 position)
    {
        var root = new GameObject("car");
        // The 90 degree yaw turns local +Z, the wheels' front direction, to +X along the road.
        root.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, 90f, 0f));
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.5f, 4f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        var set = new[]
        {
            Wheel(root, new Vector3(-0.8f, 0f, 1.3f)), Wheel(root, new Vector3(0.8f, 0f, 1.3f)),
            Wheel(root, new Vector3(-0.8f, 0f, -1.3f)), Wheel(root, new Vector3(0.8f, 0f, -1.3f)),
        };
        AddTrigger(root, new Vector3(2f, 1.5f, 4.5f));
        bodies.Add(body);
        wheels.Add(set);
    }

    private static void AddTrigger(GameObject root, Vector3 size)
    {
        var go = new GameObject("detection");
        go.Transform.SetParent(root.Transform, false);
        BoxCollider trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
    }

    private void AddBike(Vector3 position)
    {
        var root = new GameObject("bike");
        root.Transform.SetPositionAndRotation(position, Quaternion.Euler(0f, 90f, 0f));
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1.8f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 220f;

        // Stand-in for the bike's own roll control: no roll about the road axis.
        body.Constraints = RigidbodyConstraints.FreezeRotationX;
        var set = new[] { Wheel(root, new Vector3(0f, 0f, 0.7f)), Wheel(root, new Vector3(0f, 0f, -0.7f)) };
        AddTrigger(root, new Vector3(0.8f, 1.2f, 2.2f));
        bodies.Add(body);
        wheels.Add(set);
    }

    private static WheelCollider Wheel(GameObject root, Vector3 local)
    {
        var go = new GameObject("wheel");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = local;
        WheelCollider wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = 0.35f;
        wheel.SuspensionDistance = 0.3f;
        // The bodies cruise near 22 m/s, below the threshold of 40, so the wheels run at the
        // higher count of 100 sub-steps.
        wheel.ConfigureVehicleSubsteps(40f, 100, 20);
        return wheel;
    }
}
