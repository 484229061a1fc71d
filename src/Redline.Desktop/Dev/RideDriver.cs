using Kavo;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Traffic;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer drive for looking at a ride in the window: with REDLINE_DEV_RIDE=map set, the game goes from the garage
/// to that map as the map screen's Play does, holds the throttle after the countdown and, after
/// REDLINE_DEV_RIDE_CRASH seconds of riding (never when unset), steers into the next traffic car ahead. The run ends
/// (and the --screenshot is taken) after REDLINE_DEV_RIDE_END seconds of riding or REDLINE_DEV_RIDE_END_AFTER_CRASH
/// seconds after the crash; REDLINE_DEV_RIDE_BRAKE shuts the throttle and holds the brake after that many seconds of
/// riding; REDLINE_DEV_RIDE_VIEW=first rides in the first-person view:
/// <c>REDLINE_DEV_RIDE=desert REDLINE_DEV_RIDE_CRASH=2 REDLINE_DEV_RIDE_END_AFTER_CRASH=2.5 xvfb-run -a dotnet run --project src/Redline.Desktop -c Release -- --screenshot crash.png</c>.
/// </summary>
public sealed class RideDriver : IDesktopService
{
    private string? map;
    private float crashAfter = float.PositiveInfinity;
    private float brakeAfter = float.PositiveInfinity;
    private float garageTime;
    private bool asked;
    private Pilot? pilot;
    private float endAfter = float.PositiveInfinity;
    private float endAfterCrash = float.PositiveInfinity;
    private float crashed;

    public void Start(DesktopHost host)
    {
        map = Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE");
        if (float.TryParse(Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE_CRASH"), System.Globalization.CultureInfo.InvariantCulture, out float seconds))
        {
            crashAfter = seconds;
        }

        // Shuts the throttle and holds the brake fully after this many seconds of riding.
        if (float.TryParse(Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE_BRAKE"), System.Globalization.CultureInfo.InvariantCulture, out seconds))
        {
            brakeAfter = seconds;
        }

        // Ends the run (and so takes the --screenshot) after this many seconds of riding, or this long after the crash.
        if (float.TryParse(Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE_END"), System.Globalization.CultureInfo.InvariantCulture, out seconds))
        {
            endAfter = seconds;
        }

        if (float.TryParse(Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE_END_AFTER_CRASH"), System.Globalization.CultureInfo.InvariantCulture, out seconds))
        {
            endAfterCrash = seconds;
        }
    }

    public void Update(DesktopHost host, float deltaTime)
    {
        if (string.IsNullOrEmpty(map))
        {
            return;
        }

        if (!asked)
        {
            garageTime = SceneManager.GetActiveScene().Name == "Garage" ? garageTime + deltaTime : 0f;
            if (garageTime > 1.5f)
            {
                asked = true;
                Debug.Log("Ride driver: riding " + map);
                MainContextView.DispatchContextEvent(EventGlobal.E_LoadGameScene, map);
            }

            return;
        }

        if (pilot is not null && pilot)
        {
            crashed = pilot.Bike!.InCrash ? crashed + deltaTime : 0f;
            if (pilot.Riding > endAfter || crashed > endAfterCrash)
            {
                Debug.Log("Ride driver: done");
                Application.Quit();
            }
        }

        if (pilot is null || !pilot)
        {
            PlayerControllerView? view = EngineObject.FindObjectOfType<PlayerControllerView>();
            if (view?.BikeController is { } bike && bike)
            {
                pilot = bike.GameObject.AddComponent<Pilot>();
                pilot.Bike = bike;
                pilot.CrashAfter = crashAfter;
                pilot.BrakeAfter = brakeAfter;
                Pilot started = pilot;
                bool firstPerson = Environment.GetEnvironmentVariable("REDLINE_DEV_RIDE_VIEW") == "first";
                MainContextView.AddListenerContextEvent(EventGlobal.E_StartGameTimerComplete, () =>
                {
                    started.Go = true;
                    CameraController? rig = EngineObject.FindObjectOfType<CameraController>();
                    if (firstPerson && rig is not null)
                    {
                        rig.ActivePresetByIndex(rig.CameraPresets.FindIndex(static p => p.IsFirstPerson));
                    }
                });
            }
        }
    }

    public void Stop(DesktopHost host)
    {
    }

    /// <summary>Takes the bike's controls once the countdown has handed them over: full throttle, then a steer at a car.</summary>
    private sealed class Pilot : MonoBehaviour, ICarControl
    {
        public BikeController? Bike;
        public float CrashAfter;
        public float BrakeAfter = float.PositiveInfinity;
        public bool Go;
        private float riding;

        public float Riding => riding;
        private ICarControl? original;

        public float Acceleration { get; private set; }

        public float BrakeReverse { get; private set; }

        public float Horizontal { get; private set; }

        public float Pitch => 0f;

        public bool HandBrake => false;

        public bool Boost => false;

        protected override void Update()
        {
            if (Bike is null || Bike.BlockControl || !Go)
            {
                return;
            }

            if (!ReferenceEquals(Bike.CarControl, this))
            {
                original ??= Bike.CarControl;
                Bike.CarControl = this;
            }

            riding += Time.DeltaTime;
            bool braking = riding > BrakeAfter;
            Acceleration = braking ? 0f : 1f;
            BrakeReverse = braking ? 1f : 0f;
            float steer = 0f;
            Transform t = Bike.Transform;
            if (riding > CrashAfter && NextCarAhead(t.Position) is { } car)
            {
                float dz = car.Z - t.Position.Z;
                steer = Mathf.Clamp(-0.5f * dz + 0.3f * Bike.RB.Velocity.Z, -1f, 1f);
            }

            Horizontal = Mathf.MoveTowards(Horizontal, steer, 10f * Time.DeltaTime);
        }

        private static Vector3? NextCarAhead(Vector3 at)
        {
            Vector3? best = null;
            foreach (TrafficAIView car in FindObjectsOfType<TrafficAIView>())
            {
                Vector3 p = car.Transform.Position;
                if (p.X > at.X + 8f && (best is null || p.X < best.Value.X))
                {
                    best = p;
                }
            }

            return best;
        }
    }
}
