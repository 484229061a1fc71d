/*
 * Gives the traffic tests a live road without loading a scene. The constructor builds and links
 * the segments, registers the templates, creates the spawner and hands both to the scene model, so
 * Scene and the properties refer to the same objects. Tests then either put one car on a lane with
 * Place, bypassing the pools, or fill Pool through PreCache and run the real commands on the
 * shared models.
 */
using Redline.Engine;
using Redline.Game.Content.Ride;
using Redline.Game.Content.Traffic;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.Road;
using Redline.Game.Ride.Traffic;
using Redline.Game.Tests.Vehicle;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>A chain of real road segments (ground, lanes, triggers) and the traffic templates, stepped at 50 Hz.</summary>
public abstract class TrafficWorld : VehicleTestBase
{
    protected TrafficWorld(int segments = 2)
    {
        var roadMaterial = new Material("Road", Color.White);
        Segments = new RoadSegmentView[segments];
        for (int i = 0; i < segments; i++)
        {
            Segments[i] = RoadSegmentFactory.Build(i, new List<SceneryChunk>(), new List<SceneryChunk>(), roadMaterial, roadMaterial);
            // With the trigger off, a passing car or body can't set off the road's next-segment
            // events.
            Segments[i].Model.triggerCollider!.Enabled = false;

            // Built live, the lane paths woke before their waypoints were added.
            foreach (TrafficLine line in Segments[i].Model.traficLines)
            {
                line.path!.Initialize();
            }
        }

        for (int i = 0; i + 1 < segments; i++)
        {
            // The last segment gets no follower, which is how a driver comes to the end of the
            // road.
            Segments[i].NextRoadSegmentView = Segments[i + 1];
        }

        // Templates must be registered before Template can load one by its path.
        TrafficTemplates.Register();
        Spawner = TrafficSpawner.Create();
        Scene.traficSpawner = Spawner;
        Scene.roadsSegmentView = Segments;
        Frames(1);
    }

    protected RoadSegmentView[] Segments { get; }

    protected TraficAISpawnerView Spawner { get; }

    protected InGameSceneModel Scene { get; } = new();

    protected GameSettingsModel Settings { get; } = new();

    protected GameModel Game { get; } = new();

    protected TrafficAIPool Pool { get; } = new();

    protected static TrafficAIView Template(TrafficAIType type) =>
        Resources.Load<GameObject>(TrafficTemplates.TemplatePath(type))!.GetComponent<TrafficAIView>()!;

    /// <summary>A live traffic car driving lane <paramref name="lane"/> of segment <paramref name="segment"/> from x.</summary>
    protected TrafficAIView Place(TrafficAIType type, int segment, int lane, float x, bool canChangeLane = false, float speed = 15f)
    {
        TrafficAIView car = EngineObject.Instantiate(Template(type), Spawner.model.parent!);
        // Switched off while segment, lane and position are set, so that it doesn't drive a step
        // from the template's own state.
        car.GameObject.SetActive(false);
        RoadSegmentView view = Segments[segment];
        TrafficLine line = view.Model.traficLines[lane];
        car.controller!.SetRoadSegmentView(view, lane);
        car.controller._canChangePath = canChangeLane;
        car.controller.AIPath = line.path;
        Vector3 start = line.PathPointStart!.Value.position;
        car.Position = new Vector3(x, start.Y + 0.05f, start.Z);
        // Heading 90 faces along +x, the way the road runs and the velocity below points.
        car.Rotation = 90f;
        car.GameObject.SetActive(true);
        car.ReInitController();
        // The controller gets one frame to start up before its engine and speed are set.
        Frames(1);
        car.controller.Car!.EngineIsOn = true;
        car.controller.Car.RB.Velocity = new Vector3(speed, 0f, 0f);
        return car;
    }

    /// <summary>
    /// Uses the shared settings and scene, so a test has to fill in templates, size and types
    /// before it calls Execute.
    /// </summary>
    protected PreCacheTraficAICommand PreCache() =>
        new() { TraficAIPool = Pool, GameSettings = Settings, InGameSceneModel = Scene };
}
