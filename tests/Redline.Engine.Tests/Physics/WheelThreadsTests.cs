/*
 * Plays scripted drives with different helper thread counts, lane settings and ground lookups, and
 * demands the same floats from each. Drive, Traffic and MovingGround each build a new runtime,
 * choose the physics settings, create the scene, and then alternate between setting controls and
 * running one frame while they record a trace. The tests compare two such traces, so whatever is
 * scripted must depend only on the step and the car's index. The remaining tests run WheelWorkers
 * directly and check how it passes on failures, how it backs off from slow helpers, and how many
 * helpers a processor count gives.
 */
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
        // Each run gets a data folder of its own, so that two runs in one test cannot influence
        // each other through files.
        var runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        Physics.WheelThreads = threads;
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The box is 1 m thick and centred at y = -0.5, which puts its top at y = 0.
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
                // Throttle runs from 300 for the first car to 660 for the seventh, and steering is
                // -8, 0 or 8. The cars therefore do different work, and results mixed up between
                // them would show.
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

        // Without this check two runs in which nothing moved would also count as equal.
        Assert.True(serial[^1].Item1.Z > 20f, "the cars drove off: " + serial[^1].Item1);
        Assert.Equal(serial, shared);
    }

    /// <summary>
    /// A bike and 40 cars on a triangle-mesh road, as a ride has them: every car with its own throttle and a
    /// detection trigger around it, lane changes that make cars bump, a loose plank that one car drives onto (a
    /// wheel standing on a moving body) and a car parked on another's roof. Every body's pose and velocities and
    /// every wheel's spin, every step; then every car's contact and trigger callbacks in order.
    /// </summary>
    private static (List<float> Trace, List<string> Events) Traffic(int threads, bool lanes = true, bool groundIndex = true, bool slabRoad = false)
    {
        // The runtime comes first and the physics settings next, before any object exists, so the
        // whole scene is simulated with the chosen settings.
        var runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        Physics.WheelThreads = threads;
        PhysicsSystem.Current.WheelLanesEnabled = lanes;
        PhysicsSystem.Current.WheelGroundEnabled = groundIndex;
        if (slabRoad)
        {
            // The ride's kind of road: one long box, with a second one meeting it end to end.
            for (int i = 0; i < 2; i++)
            {
                // The slabs are centred at z = 100 and z = 400, so they cover -50 to 250 and 250
                // to 550: the same stretch as the mesh road, with a joint in the middle.
                var slab = new GameObject("slab " + i);
                slab.Transform.Position = new Vector3(0f, -0.5f, -50f + 300f * i + 150f);
                slab.AddComponent<BoxCollider>().Size = new Vector3(16f, 1f, 300f);
            }
        }
        else
        {
            Road(600f, 16f);
        }
        var cars = new List<TestCar>();
        for (int i = 0; i < 40; i++)
        {
            // Four lanes at x = -6, -2, 2 and 6, with rows 9 m apart. Car 36 is in the first lane
            // of the tenth row, at z = 20 + 81 = 101, which is where the rider is placed.
            cars.Add(new TestCar(new Vector3(-6f + (i % 4) * 4f, 0.6f, 20f + (i / 4) * 9f)));
        }

        // A car on the roof of the last one in the first lane (cars[36]).
        var rider = new TestCar(new Vector3(-6f, 1.7f, 20f + 9 * 9f));
        // The rider becomes car 40, so the loops over cars name it, give it controls and trace it
        // like the others.
        cars.Add(rider);
        var journal = new List<string>();
        foreach (TestCar car in cars)
        {
            // The names end up in the compared events, so they must be unique and the same in each
            // run.
            car.Root.Name = "car " + cars.IndexOf(car);
            // One list shared by all recorders keeps the order of callbacks across cars, which the
            // separate recorders cannot show.
            car.Recorder.Journal = journal;
            var detection = new GameObject("detection " + cars.IndexOf(car));
            detection.Transform.SetParent(car.Root.Transform, false);
            BoxCollider box = detection.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // Side by side, boxes 2.6 m wide in lanes 4 m apart leave a gap of 1.4 m, which the
            // steering phase can close.
            box.Size = new Vector3(2.6f, 1.5f, 6f);
        }

        var plank = new GameObject("plank");
        // The plank covers z = 38.5 to 41.5 in the lane at x = 2, where car 10 starts with its
        // centre at z = 38.
        plank.Transform.Position = new Vector3(2f, 0.1f, 40f);
        plank.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.1f, 3f);
        Rigidbody plankBody = plank.AddComponent<Rigidbody>();
        plankBody.Mass = 60f;

        var bike = new GameObject("bike");
        bike.Transform.Position = new Vector3(0f, 0.6f, 5f);
        bike.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 1.8f);
        Rigidbody bikeBody = bike.AddComponent<Rigidbody>();
        bikeBody.Mass = 220f;
        // Two wheels in line give no support sideways, so rotation about the forward axis is
        // frozen to keep the bike upright.
        bikeBody.Constraints = RigidbodyConstraints.FreezeRotationZ;
        WheelCollider front = BikeWheel(bike, 0.7f);
        WheelCollider rear = BikeWheel(bike, -0.7f);

        var trace = new List<float>();
        int carried = 0;
        for (int step = 0; step < 200; step++)
        {
            for (int i = 0; i < cars.Count; i++)
            {
                TestCar car = cars[i];
                // Throttle repeats every nine cars and lanes every four, so cars that follow each
                // other in a lane pull differently and close up or drift apart.
                car.SetMotor(step < 160 ? 250f + 25f * (i % 9) : 0f);
                car.SetSteer(step > 60 && step < 90 ? ((i % 5) - 2) * 6f : 0f);
                car.SetBrake(step >= 170 ? 1500f : 0f);
            }

            // The carrier pulls away gently, with the braked rider on its roof.
            cars[36].SetMotor(step < 160 ? 150f : 0f);
            // These settings must come after the loop, which has just given the carrier more
            // throttle and a steering angle, and the rider a throttle. The carrier keeps the
            // loop's brake from step 170 on.
            cars[36].SetSteer(0f);
            rider.SetMotor(0f);
            rider.SetSteer(0f);
            rider.SetBrake(3000f);

            rear.MotorTorque = step < 150 ? 120f : 0f;
            front.SteerAngle = step > 100 ? 3f : 0f;
            runtime.RunFrames(1, 0.02f);
            // Values are appended in the order of the body list, so both runs must create their
            // objects in the same order for the traces to line up. Each body adds 13 floats.
            foreach (Rigidbody body in PhysicsSystem.Current.Bodies)
            {
                Vector3 p = body.Position;
                Quaternion q = body.Rotation;
                Vector3 v = body.Velocity;
                Vector3 w = body.AngularVelocity;
                trace.AddRange(new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z, w.X, w.Y, w.Z });
            }

            foreach (TestCar car in cars)
            {
                foreach (WheelCollider wheel in car.Wheels)
                {
                    trace.Add(wheel.Rpm);
                }
            }

            trace.Add(front.Rpm);
            trace.Add(rear.Rpm);
            // Counts the steps on which the rider's front left wheel stands on the carrier's body;
            // a hit on a collider without a body does not count.
            if (rider.FrontLeft.GetGroundHit(out WheelHit onRoof) && onRoof.Collider?.Body == cars[36].Body)
            {
                carried++;
            }
        }

        Assert.True(plankBody.Position.Z > 40.05f || MathF.Abs(plankBody.Position.Y - 0.1f) > 0.02f, "the plank was driven over: " + plankBody.Position);
        // The bike starts at z = 5, so this shows that it was really driven and that its part of
        // the trace is more than a standstill.
        Assert.True(bikeBody.Position.Z > 8f, "the bike rode off: " + bikeBody.Position);
        Assert.True(carried > 30, "the rider stood on its carrier's roof for " + carried + " steps");
        var events = new List<string>();
        for (int i = 0; i < cars.Count; i++)
        {
            events.Add(i + ": " + string.Join(", ", cars[i].Recorder.Events));
            events.Add(i + " met: " + string.Join(", ", cars[i].Recorder.TriggerOthers.Select(c => c.GameObject.Name)));
        }

        // At least one car must have both entered and left a trigger, or the comparison of events
        // would prove little.
        Assert.Contains(events, e => e.Contains("TriggerEnter") && e.Contains("TriggerExit"));

        // Every callback of every car in the order they came, across cars.
        events.AddRange(journal);
        return (trace, events);
    }

    /// <summary>
    /// Builds a flat strip at y = 0 from 60 quads, starting at z = -50. A length of 600 gives
    /// segments of 10 m and puts the far end at z = 550.
    /// </summary>
    private static void Road(float length, float width)
    {
        const int segments = 60;
        var vertices = new Vector3[(segments + 1) * 2];
        var triangles = new int[segments * 6];
        for (int i = 0; i <= segments; i++)
        {
            float z = -50f + length * i / segments;
            vertices[i * 2] = new Vector3(-width / 2f, 0f, z);
            vertices[i * 2 + 1] = new Vector3(width / 2f, 0f, z);
        }

        for (int i = 0; i < segments; i++)
        {
            // Vertices a and a + 1 are the near left and right corners, a + 2 and a + 3 the far
            // ones. Both triangles wind the same way, with the cross product of their edges
            // pointing up; keep that when changing the indices.
            int a = i * 2;
            triangles[i * 6] = a;
            triangles[i * 6 + 1] = a + 2;
            triangles[i * 6 + 2] = a + 1;
            triangles[i * 6 + 3] = a + 1;
            triangles[i * 6 + 4] = a + 2;
            triangles[i * 6 + 5] = a + 3;
        }

        new GameObject("road").AddComponent<MeshCollider>().SetMesh(vertices, triangles);
    }

    /// <summary>
    /// The wheel sits on a child object without a Rigidbody of its own, so the bike's body is the
    /// one it carries.
    /// </summary>
    private static WheelCollider BikeWheel(GameObject bike, float z)
    {
        var go = new GameObject("bike wheel");
        go.Transform.SetParent(bike.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        WheelCollider wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = 0.32f;
        wheel.SuspensionDistance = 0.2f;
        wheel.ConfigureVehicleSubsteps(40f, 100, 20);
        return wheel;
    }

    /// <summary>
    /// Compares bits, so 0 and -0 differ while a NaN equals the same NaN, which MovingGround relies
    /// on for wheels in the air. It stops at the first difference, the earliest point where the two
    /// runs parted.
    /// </summary>
    private static void AssertSameBits(List<float> expected, List<float> actual, string what)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            if (BitConverter.SingleToInt32Bits(expected[i]) != BitConverter.SingleToInt32Bits(actual[i]))
            {
                Assert.Fail($"value {i} of the trace differs {what}: {expected[i]:R} against {actual[i]:R}");
            }
        }
    }

    /// <summary>The reference: one thread, one body at a time.</summary>
    private static readonly Lazy<(List<float> Trace, List<string> Events)> OneByOne = new(() => Traffic(0, lanes: false));

    /// <summary>
    /// The reference run is lazy and shared, so it is simulated once for all rows. The first row
    /// changes only the lanes and the next two only the threads; the rest combine both, which helps
    /// to tell the cause of a failure.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void A_bike_and_forty_cars_ride_bit_for_bit_the_same_on_one_thread_and_on_several(int threads, bool lanes)
    {
        (List<float> trace, List<string> events) = Traffic(threads, lanes);

        AssertSameBits(OneByOne.Value.Trace, trace, $"on {threads} helper threads" + (lanes ? " with bodies side by side" : ""));
        Assert.Equal(OneByOne.Value.Events, events);
    }

    /// <summary>
    /// The second run also uses threads and lanes, so a difference need not come from the index. If
    /// the theory above fails too, look there first; it covers the mesh road.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wheel_rays_find_the_same_ground_through_their_own_index_as_through_the_world_tree(bool slabRoad)
    {
        (List<float> tree, List<string> treeEvents) = Traffic(0, lanes: false, groundIndex: false, slabRoad: slabRoad);
        (List<float> index, List<string> indexEvents) = Traffic(3, lanes: true, groundIndex: true, slabRoad: slabRoad);

        AssertSameBits(tree, index, "with the wheel rays' own index" + (slabRoad ? " on box slabs" : " on a mesh road"));
        Assert.Equal(treeEvents, indexEvents);
    }

    /// <summary>
    /// Cars on static slabs that are raised, moved along and taken away under them while they stand and drive: the
    /// wheel rays' index must follow every change of the static ground as the world tree does.
    /// </summary>
    private static List<float> MovingGround(bool groundIndex)
    {
        var runtime = new EngineRuntime(new EngineOptions { DataPath = Path.Combine(Path.GetTempPath(), "redline-tests", Guid.NewGuid().ToString("N")) });
        // Both runs stay on the calling thread, so the ground lookup is the only setting that
        // differs between them.
        Physics.WheelThreads = 0;
        PhysicsSystem.Current.WheelGroundEnabled = groundIndex;
        var slabs = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            // The last one waits far away.
            var slab = new GameObject("slab " + i);
            // The first three slabs are 12 m long and 12 m apart, so they join into one surface
            // from z = -6 to z = 30 with its top at y = 0, and one car stands on each.
            slab.Transform.Position = i < 3 ? new Vector3(0f, -0.5f, i * 12f) : new Vector3(-100f, -0.5f, 0f);
            slab.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, 12f);
            slabs.Add(slab);
        }

        var cars = new List<TestCar> { new(new Vector3(-2f, 0.6f, 0f)), new(new Vector3(2f, 0.6f, 12f)), new(new Vector3(0f, 0.6f, 24f)) };
        var trace = new List<float>();
        for (int step = 0; step < 150; step++)
        {
            // The first car has no throttle until after step 40, so this slab rises under a
            // standing car.
            if (step == 30)
            {
                slabs[0].Transform.Position += new Vector3(0f, 0.15f, 0f);
            }

            if (step == 60)
            {
                // The waiting slab takes the place of the second, a little higher.
                slabs[1].Transform.Position += new Vector3(100f, 0f, 0f);
                // Both moves happen before the same frame, so the index has to drop one slab and
                // pick up another in one update. The new top is at y = 0.1.
                slabs[3].Transform.Position = new Vector3(0f, -0.4f, 12f);
            }

            if (step == 90)
            {
                // Switching the object off takes its collider away without any movement, a
                // different kind of change from the two above.
                slabs[2].SetActive(false);
            }

            cars[0].SetMotor(step > 40 ? 300f : 0f);
            runtime.RunFrames(1, 0.02f);
            foreach (TestCar car in cars)
            {
                Vector3 p = car.Body.Position;
                Vector3 v = car.Body.Velocity;
                trace.AddRange(new[] { p.X, p.Y, p.Z, v.X, v.Y, v.Z });
                foreach (WheelCollider wheel in car.Wheels)
                {
                    trace.Add(wheel.Rpm);
                    // A wheel without ground records NaN, so a wheel that is grounded in only one
                    // of the runs shows up as a difference.
                    trace.Add(wheel.GetGroundHit(out WheelHit hit) ? hit.Point.Y : float.NaN);
                }
            }
        }

        // These two checks show that the changes really reached the cars; otherwise two runs that
        // both missed them would still agree.
        Assert.True(cars[2].Body.Position.Y < -1f, "the car whose slab went away fell: " + cars[2].Body.Position);
        Assert.True(cars[1].Body.Position.Y > 0.2f, "the car on the slab that came in stands: " + cars[1].Body.Position);
        return trace;
    }

    [Fact]
    public void Wheel_rays_follow_static_ground_that_is_raised_moved_and_taken_away()
    {
        AssertSameBits(MovingGround(groundIndex: false), MovingGround(groundIndex: true), "with the wheel rays' own index");
    }

    [Fact]
    public void An_item_that_fails_on_a_helper_thread_fails_the_run_on_the_caller_and_the_pool_goes_on()
    {
        // The failing item must not stop the others: 63 of 64 still run, and the exception reaches
        // the caller of Run with its type and message intact.
        using var pool = new WheelWorkers(3);
        var done = new int[64];
        var error = Assert.Throws<InvalidOperationException>(() => pool.Run((item, worker) =>
        {
            if (item == 40)
            {
                throw new InvalidOperationException("item 40");
            }

            Interlocked.Increment(ref done[item]);
        }, 64));

        Assert.Equal("item 40", error.Message);
        Assert.Equal(63, done.Sum());

        // The next run is whole again.
        pool.Run((item, worker) => Interlocked.Increment(ref done[item]), 64);
        Assert.Equal(63 + 64, done.Sum());
        // Item 40 is left out because it ran only in the second run and stands at 1, where the
        // others stand at 2.
        Assert.All(done.Where((_, i) => i != 40), n => Assert.Equal(2, n));
    }

    /// <summary>
    /// A run in which one helper that takes an item loses its processor for 3 ms, as on a busy machine; the caller's
    /// own items wait (up to a second) until a helper has taken one, so that a helper surely does.
    /// </summary>
    private static void RunWithASleepingHelper(WheelWorkers pool, int[] done)
    {
        int helperTook = 0;
        pool.Run((item, worker) =>
        {
            if (worker != 0)
            {
                // The exchange lets only the first helper to get here sleep; the others, and its
                // own later items, go straight on.
                if (Interlocked.Exchange(ref helperTook, 1) == 0)
                {
                    Thread.Sleep(3);
                }
            }
            else
            {
                // Worker 0 is the calling thread. Without this wait it could finish all the items
                // before a helper wakes up, and nothing would be held up. The time limit keeps the
                // run from hanging when no helper comes.
                var waited = System.Diagnostics.Stopwatch.StartNew();
                while (Volatile.Read(ref helperTook) == 0 && waited.ElapsedMilliseconds < 1000)
                {
                    Thread.Yield();
                }
            }

            Interlocked.Increment(ref done[item]);
        }, done.Length);
    }

    [Fact]
    public void Helpers_that_keep_holding_up_runs_leave_the_next_runs_to_the_caller_and_every_item_still_runs_once()
    {
        using var pool = new WheelWorkers(3);
        var done = new int[16];
        // On a loaded machine a helper may not get its processor in time to take an item: try again then.
        int runs = 0;
        // Stops at the second stall, because that is what sends the following runs to the caller.
        // The limit of 100 runs ends the loop on a machine where no stall comes about, and the
        // check below then fails.
        while (pool.Stalls < 2 && runs < 100)
        {
            RunWithASleepingHelper(pool, done);
            runs++;
        }

        Assert.Equal(2, pool.Stalls);
        Assert.Equal(0, pool.RunsAlone);
        // Uses up the whole back-off, one run at a time. FirstBackOff has to be greater than 10,
        // or the run with the failing item never happens and the count for item 5 below is wrong.
        for (int i = 0; i < WheelWorkers.FirstBackOff; i++)
        {
            // One of them has an item that fails: the run still does the others, then fails on the caller.
            bool failing = i == 10;
            void Item(int item, int worker)
            {
                // Checked inside the item, so a helper that takes even one item during the
                // back-off fails the run.
                Assert.Equal(0, worker);
                if (failing && item == 5)
                {
                    throw new InvalidOperationException("item 5");
                }

                Interlocked.Increment(ref done[item]);
            }

            if (failing)
            {
                Assert.Equal("item 5", Assert.Throws<InvalidOperationException>(() => pool.Run(Item, done.Length)).Message);
            }
            else
            {
                pool.Run(Item, done.Length);
            }

            runs++;
        }

        Assert.Equal(WheelWorkers.FirstBackOff, pool.RunsAlone);
        // runs counts the stalled runs as well as those made alone, and each item ran once in
        // every one of them. Item 5 is one short because of the run in which it threw.
        Assert.All(done.Where((_, item) => item != 5), n => Assert.Equal(runs, n));
        Assert.Equal(runs - 1, done[5]);

        // Then the helpers are asked again.
        pool.Run((item, worker) => Interlocked.Increment(ref done[item]), done.Length);
        // An unchanged count means that this run was offered to the helpers again. It also brings
        // item 5 up to runs, since runs itself is not raised for it.
        Assert.Equal(WheelWorkers.FirstBackOff, pool.RunsAlone);
        Assert.Equal(runs, done[5]);
    }

    [Fact]
    public void A_single_stall_now_and_then_keeps_the_helpers()
    {
        using var pool = new WheelWorkers(3);
        var done = new int[16];
        int runs = 0;
        while (pool.Stalls < 1 && runs < 100)
        {
            RunWithASleepingHelper(pool, done);
            runs++;
        }

        // One stall must not start the back-off, so the ordinary run that follows still goes to
        // the helpers and RunsAlone stays at 0.
        Assert.Equal(1, pool.Stalls);
        pool.Run((item, worker) => Interlocked.Increment(ref done[item]), done.Length);
        Assert.Equal(0, pool.RunsAlone);
        Assert.All(done, n => Assert.Equal(runs + 1, n));
    }

    /// <summary>
    /// The rows fit a quarter of the processors, rounded down and held between 1 and 7: 15 gives 3,
    /// 2 is raised to 1 and 128 is cut to 7. A single processor gets no helper at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    [InlineData(128, 7)]
    public void Helper_threads_follow_the_processor_count_within_bounds(int processors, int helpers) =>
        Assert.Equal(helpers, Physics.FromProcessors(processors));
}
