/*
 * Plays whole crashes through the event dispatcher: load the desert scene, wait for the countdown,
 * steer into a traffic car until the game status is GameEnd, then inspect rider, bike and cameras.
 * RideFromTheGarage must run before RideIntoTraffic, since the bike and its view come from the
 * scene the first one loads. The properties look their objects up again on each use, so they give
 * the current ones after a restart. The restart test also repeats the crash by event alone to show
 * that objects do not pile up.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Rider;
using Redline.Game.Ride.Traffic;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride.Rider;

/// <summary>
/// Rides started from the garage with the game's own bindings, driven by a small autopilot into the traffic: the
/// rider is thrown off as a ragdoll, the crash camera follows it, and a restart puts everything back.
/// </summary>
public sealed class RideCrashFlowTests : BootedFixture
{
    /// <summary>
    /// Set by the countdown listener and polled by RideFromTheGarage. It is not cleared, which
    /// works because xUnit creates a new instance of the class for each test.
    /// </summary>
    private bool go;

    private InGameSceneModel Scene => Binder.GetInstance<InGameSceneModel>();

    private GameModel Game => Binder.GetInstance<GameModel>();

    private PlayerControllerView View => Scene.Player!;

    private BikeController Bike => View.BikeController!;

    private Kavo.Ragdoll Ragdoll => (Kavo.Ragdoll)View.Ragdoll!;

    private CrashCameraView CrashCamera => GameObject.FindWithTag("CrashCamera")!.GetComponent<CrashCameraView>()!;

    /// <summary>Full throttle after the countdown, steering onto the next traffic car ahead.</summary>
    private sealed class Autopilot : MonoBehaviour, ICarControl
    {
        /// <summary>
        /// Must be assigned before the first physics step, because FixedUpdate reads it without a
        /// null check.
        /// </summary>
        public BikeController? Bike;

        public float Acceleration => 1f;

        public float BrakeReverse => 0f;

        public float Horizontal { get; private set; }

        public float Pitch => 0f;

        public bool HandBrake => false;

        public bool Boost => false;

        protected override void FixedUpdate()
        {
            Vector3 at = Bike!.Transform.Position;
            // Stays null when no car is far enough ahead, and the steering target is then 0.
            float? lane = null;
            float nearest = float.MaxValue;
            foreach (TrafficAIView car in FindObjectsOfType<TrafficAIView>())
            {
                Vector3 p = car.Transform.Position;
                // Cars less than 6 m ahead are ignored, so the one about to be hit or passed no
                // longer sets the lane. Of the rest, the smallest X wins.
                if (p.X > at.X + 6f && p.X < nearest)
                {
                    nearest = p.X;
                    lane = p.Z;
                }
            }

            // Negative steering moves the bike towards +Z. A car 2 m further along Z gives -0.5 *
            // 2 = -1, full lock; once the bike drifts that way at 2 m/s, the second term adds 0.6
            // and eases it to -0.4, which damps the swing across the lane.
            float steer = lane is float z ? Mathf.Clamp(-0.5f * (z - at.Z) + 0.3f * Bike.RB.Velocity.Z, -1f, 1f) : 0f;
            // Limits the change to 0.2 per 0.02 s step, so going from straight to full lock takes
            // five steps.
            Horizontal = Mathf.MoveTowards(Horizontal, steer, 10f * Time.DeltaTime);
        }
    }

    private void RideFromTheGarage()
    {
        // Listening starts before the scene load, so the end of the countdown cannot be missed.
        Dispatcher.AddListener(EventGlobal.E_StartGameTimerComplete, () => go = true);
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        // Gives up after 600 frames, 12 s of game time, so a countdown that never ends fails the
        // assertion instead of hanging.
        for (int i = 0; i < 600 && !go; i++)
        {
            Frames(1);
        }

        Assert.True(go, "the countdown ended");
    }

    private void RideIntoTraffic()
    {
        Autopilot pilot = Bike.GameObject.AddComponent<Autopilot>();
        pilot.Bike = Bike;
        Bike.CarControl = pilot;
        // At most 40 s of riding; the status check below fails if nothing ended the game by then.
        for (int i = 0; i < 2000 && Game.GameStatus != GameStatus.GameEnd; i++)
        {
            Frames(1);
        }

        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        EngineObject.Destroy(pilot);
    }

    [Fact]
    public void A_hit_throws_the_rider_off_and_the_crash_camera_follows_its_head_from_behind()
    {
        RideFromTheGarage();
        Assert.False(Ragdoll.IsRagdoll);
        Assert.Same(CrashCamera, Ragdoll.CrashCamera);
        RideIntoTraffic();

        Assert.True(Bike.IsCrash());
        Assert.True(Ragdoll.IsRagdoll);
        Assert.All(Ragdoll.rigidbodies, b => Assert.False(b.IsKinematic));
        Assert.All(Ragdoll.colliders, c => Assert.False(c.IsTrigger));
        Assert.True(CrashCamera.GetComponent<Camera>()!.Enabled);
        Assert.False(View.PlayerCamera!.Enabled);
        // The crash camera's picture is already on, but its follow starts only after a 0.3 s wait,
        // which the 16 frames below just exceed.
        Assert.False(CrashCamera.IsCrash);

        Frames(16); // 0.32 s
        Assert.True(CrashCamera.IsCrash);
        Assert.Null(CrashCamera.Transform.Parent);

        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            Vector3 head = Ragdoll.Head!.Transform.Position;
            Vector3 at = CrashCamera.Transform.Position;
            Assert.Equal(CrashCameraView.FollowHeight, at.Y, 3);
            Assert.True(Vector3.Angle(CrashCamera.Transform.Forward, head - at) < 1f);
        }

        // The rider lies on the road, thrown on along the road, its limbs still joined.
        Assert.All(Ragdoll.rigidbodies, b => Assert.InRange(b.Position.Y, -0.1f, 2f));
        // Body 0 is the pelvis. A head less than 1 m from it shows that the joints held through
        // the throw.
        Assert.True(Vector3.Distance(Ragdoll.rigidbodies[0].Position, Ragdoll.Head!.Transform.Position) < 1f);
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_restart_puts_the_rider_back_on_the_bike_and_forty_leave_nothing_behind()
    {
        RideFromTheGarage();
        RideIntoTraffic();
        // 0.6 s is past the camera's wait, so the restart has to undo a follow already under way.
        Frames(30);

        Dispatcher.Dispatch(EventGlobal.E_RestartGame);
        Frames(3);
        Transform hips = Bike.Transform.Find("RiderHips")!;
        Assert.False(Ragdoll.IsRagdoll);
        Assert.All(Ragdoll.rigidbodies, b => Assert.True(b.IsKinematic));
        Assert.True(Vector3.Distance(Ragdoll.rigidbodies[0].Position, hips.Position) < 0.02f);
        Assert.False(CrashCamera.GetComponent<Camera>()!.Enabled);
        Assert.True(View.PlayerCamera!.Enabled);
        Assert.False(CrashCamera.IsCrash);

        // Forty more hits and restarts, with no wait before the game-over screen.
        Binder.GetInstance<GameSettingsModel>().waitForSecondBeforeGameOverScreen = 0f;
        // Counted after one full crash and restart, so anything created once by the first crash is
        // part of the baseline.
        int bodies = EngineObject.FindObjectsOfType<Rigidbody>().Length;
        int joints = EngineObject.FindObjectsOfType<CharacterJoint>().Length;
        for (int i = 0; i < 40; i++)
        {
            // Stands in for a real hit: the flag and the event are set directly, and the ragdoll
            // must be on as soon as the dispatch returns.
            Bike.InCrash = true;
            Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
            Assert.True(Ragdoll.IsRagdoll);
            // 0.2 s is shorter than the camera's 0.3 s wait, so these restarts arrive while the
            // wait is still pending, unlike the first one.
            Frames(10);
            Dispatcher.Dispatch(EventGlobal.E_RestartGame);
            Frames(3);
            Assert.False(Ragdoll.IsRagdoll);
        }

        Assert.Single(EngineObject.FindObjectsOfType<Kavo.Ragdoll>(includeInactive: true));
        Assert.Single(EngineObject.FindObjectsOfType<CrashCameraView>(includeInactive: true));
        Assert.Equal(bodies, EngineObject.FindObjectsOfType<Rigidbody>().Length);
        Assert.Equal(joints, EngineObject.FindObjectsOfType<CharacterJoint>().Length);
        Assert.Equal(11, Ragdoll.rigidbodies.Count(b => b.GameObject.Layer == VehicleLayers.Ragdoll));
        Assert.True(Vector3.Distance(Ragdoll.rigidbodies[0].Position, hips.Position) < 0.02f);
        Assert.Same(CrashCamera, Ragdoll.CrashCamera);
    }
}
