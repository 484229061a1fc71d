using Redline.Engine;

namespace Kavo;

public partial class VehicleVFX
{
    /// <summary>Marks per wheel that may lie fading at once before the oldest is reused.</summary>
    public const int FadingTrailsPerWheel = 3;

    /// <summary>Free marks a vehicle keeps for itself; the ones past it go to the pool every vehicle draws from.</summary>
    public const int OwnFreeTrails = 4;

    /// <summary>
    /// Most marks the run keeps made at once. Past it a vehicle that finds no free mark takes up the oldest mark left
    /// by a parked vehicle, else its own oldest, instead of copying the template (a pile-up of skidding cars would
    /// otherwise make marks mid-ride, and every ride's new cars would add to the pool for good).
    /// </summary>
    public const int TrailBudget = 96;

    // Free marks shared by every vehicle of the runtime, so cars that skid once (placed at speed) do not each keep a set.
    private static readonly Queue<TrailRenderer> SharedFreeTrails = new(256);

    // Marks left fading by vehicles that were switched off (a traffic car back in its pool runs no frame of its own);
    // the first vehicle to run in a frame steps them, and once faded they join the shared pool.
    private static readonly List<FadingTrail> OrphanedTrails = new(256);
    private static int orphansSteppedFrame = -1;
    private static readonly List<TrailRenderer> MadeTrails = new(TrailBudget);

    static VehicleVFX() => EngineRuntime.Created += static _ =>
    {
        SharedFreeTrails.Clear();
        OrphanedTrails.Clear();
        orphansSteppedFrame = -1;
        MadeTrails.Clear();
    };

    private readonly List<FadingTrail> fadingTrails = new();

    /// <summary>Starts, moves or ends the trail of <paramref name="wheel"/>.</summary>
    public void UpdateTrail(Wheel wheel, bool hasSlip)
    {
        ActiveTrails.TryGetValue(wheel, out TrailRenderer? trail);
        if (!hasSlip)
        {
            if (trail is not null)
            {
                SetTrailAsFree(trail);
                ActiveTrails[wheel] = null;
            }

            return;
        }

        Transform view = wheel.WheelView is not null && wheel.WheelView ? wheel.WheelView : wheel.Transform;
        Vector3 p = view.Position + wheel.Transform.Up * (OffsetHitHeightForTrail - wheel.Radius);
        if (trail is null)
        {
            trail = GetTrail(p);
            if (trail is null)
            {
                return;
            }

            trail.Transform.SetParent(wheel.Transform, true);
            ActiveTrails[wheel] = trail;
        }
        else
        {
            trail.Transform.Position = p;
        }
    }

    /// <summary>The oldest free trail, or a new copy of the template under the effects parent, cleared and shown at <paramref name="startPos"/>.</summary>
    public TrailRenderer? GetTrail(Vector3 startPos)
    {
        TrailRenderer? trail = null;
        while (trail is null && FreeTrails.Count > 0)
        {
            TrailRenderer candidate = FreeTrails.Dequeue();
            if (candidate)
            {
                trail = candidate;
            }
        }

        while (trail is null && SharedFreeTrails.Count > 0)
        {
            TrailRenderer candidate = SharedFreeTrails.Dequeue();
            if (candidate && ParentForEffects is not null && ParentForEffects)
            {
                trail = candidate;
                trail.Transform.SetParent(ParentForEffects.Transform, true);
            }
        }

        // A vehicle that skids on and off keeps a bounded set: past it the oldest fading mark is taken up again.
        int wheels = Vehicle?.Wheels.Length ?? 0;
        if (trail is null && fadingTrails.Count > 0 && fadingTrails.Count >= wheels * FadingTrailsPerWheel)
        {
            trail = TakeOldest(fadingTrails);
        }

        // Over the budget: the oldest mark left by a parked vehicle, else this vehicle's own oldest; failing both, a
        // traffic car lays no mark this time, while the player's vehicle (a handful of marks) still gets a new one.
        if (trail is null && !CanMakeTrail())
        {
            trail = OrphanedTrails.Count > 0 ? TakeOldest(OrphanedTrails) : fadingTrails.Count > 0 ? TakeOldest(fadingTrails) : null;
            if (trail is null && Vehicle is not { IsPlayerVehicle: true })
            {
                return null;
            }
        }

        if (trail is null)
        {
            if (TrailRef is null || !TrailRef || ParentForEffects is null)
            {
                return null;
            }

            trail = Instantiate(TrailRef, ParentForEffects.Transform);
            MadeTrails.Add(trail);
        }

        trail.Transform.Position = startPos;
        trail.GameObject.SetActive(true);
        trail.Clear();
        return trail;
    }

    /// <summary>Marks the run has made and not yet lost (to a scene unload), up to <see cref="TrailBudget"/>.</summary>
    public static int MadeTrailCount => MadeTrails.Count;

    private static bool CanMakeTrail()
    {
        if (MadeTrails.Count < TrailBudget)
        {
            return true;
        }

        MadeTrails.RemoveAll(static t => !t);
        return MadeTrails.Count < TrailBudget;
    }

    private static TrailRenderer? TakeOldest(List<FadingTrail> list)
    {
        TrailRenderer trail = list[0].Trail;
        list.RemoveAt(0);
        return trail ? trail : null;
    }

    /// <summary>A shown trail is left lying in the world and returns to the queue once it has faded.</summary>
    public void SetTrailAsFree(TrailRenderer trail)
    {
        if (trail && trail.GameObject.ActiveSelf)
        {
            WaitVisibleTrail(trail);
        }
    }

    /// <summary>Every wheel's trail is set free at once (before the vehicle is reset).</summary>
    public void ResetAllTrails()
    {
        if (Vehicle is null)
        {
            return;
        }

        Wheel[] wheels = Vehicle.Wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not null && ActiveTrails.TryGetValue(wheels[i], out TrailRenderer? trail) && trail is not null)
            {
                SetTrailAsFree(trail);
                ActiveTrails[wheels[i]] = null;
            }
        }
    }

    /// <summary>
    /// Leaves the trail under the effects parent for its own fade time, then clears, hides and queues it. The wait is
    /// kept in a list stepped each frame rather than a routine per trail, so skidding allocates nothing.
    /// </summary>
    public void WaitVisibleTrail(TrailRenderer trail)
    {
        if (ParentForEffects is not null && ParentForEffects)
        {
            trail.Transform.SetParent(ParentForEffects.Transform, true);
        }

        for (int i = 0; i < fadingTrails.Count; i++)
        {
            if (ReferenceEquals(fadingTrails[i].Trail, trail))
            {
                fadingTrails.RemoveAt(i);
                break;
            }
        }

        // Past the bound the oldest mark goes back to the queue now rather than the list growing.
        int bound = Math.Max(1, (Vehicle?.Wheels.Length ?? 1) * FadingTrailsPerWheel);
        while (fadingTrails.Count >= bound)
        {
            TrailRenderer oldest = fadingTrails[0].Trail;
            fadingTrails.RemoveAt(0);
            Recycle(oldest);
        }

        fadingTrails.Add(new FadingTrail(trail, Time.SinceStart + trail.Time));
    }

    /// <summary>Trails that are lying in the world, waiting to fade.</summary>
    public int FadingTrailCount => fadingTrails.Count;

    /// <summary>Free marks in the pool every vehicle draws from.</summary>
    public static int SharedFreeTrailCount => SharedFreeTrails.Count;

    /// <summary>Marks lying in the world whose vehicle was switched off while they faded.</summary>
    public static int OrphanedTrailCount => OrphanedTrails.Count;

    /// <summary>
    /// A vehicle switched off hands its fading marks to the shared list and its free ones to the shared pool, so marks
    /// do not sit unused in parked traffic cars while the cars on the road make new ones.
    /// </summary>
    private void HandOverTrails()
    {
        for (int i = 0; i < fadingTrails.Count; i++)
        {
            OrphanedTrails.Add(fadingTrails[i]);
        }

        fadingTrails.Clear();
        while (FreeTrails.Count > 0)
        {
            SharedFreeTrails.Enqueue(FreeTrails.Dequeue());
        }
    }

    private static void StepOrphanedTrails()
    {
        if (orphansSteppedFrame == Time.FrameCount)
        {
            return;
        }

        orphansSteppedFrame = Time.FrameCount;
        float now = Time.SinceStart;
        int i = 0;
        while (i < OrphanedTrails.Count)
        {
            FadingTrail fading = OrphanedTrails[i];
            if (now < fading.FreeAt)
            {
                i++;
                continue;
            }

            OrphanedTrails.RemoveAt(i);
            TrailRenderer trail = fading.Trail;
            if (trail)
            {
                trail.Clear();
                trail.GameObject.SetActive(false);
                SharedFreeTrails.Enqueue(trail);
            }
        }
    }

    private void StepFadingTrails()
    {
        StepOrphanedTrails();
        float now = Time.SinceStart;
        int i = 0;
        while (i < fadingTrails.Count)
        {
            FadingTrail fading = fadingTrails[i];
            if (now < fading.FreeAt)
            {
                i++;
                continue;
            }

            fadingTrails.RemoveAt(i);
            Recycle(fading.Trail);
        }
    }

    /// <summary>
    /// Adds <paramref name="count"/> marks made now to the shared pool, so the first skids of a ride take marks made
    /// while the vehicle was built instead of copying the template mid-ride.
    /// </summary>
    private void PrewarmTrails(int count)
    {
        if (TrailRef is null || !TrailRef || ParentForEffects is null)
        {
            return;
        }

        for (int i = 0; i < count && CanMakeTrail(); i++)
        {
            TrailRenderer trail = Instantiate(TrailRef, ParentForEffects.Transform);
            MadeTrails.Add(trail);
            trail.GameObject.SetActive(false);
            SharedFreeTrails.Enqueue(trail);
        }
    }

    /// <summary>Clears and hides a mark and queues it: here while this vehicle keeps few, else in the shared pool.</summary>
    private void Recycle(TrailRenderer trail)
    {
        if (trail)
        {
            trail.Clear();
            trail.GameObject.SetActive(false);
            (FreeTrails.Count < OwnFreeTrails ? FreeTrails : SharedFreeTrails).Enqueue(trail);
        }
    }

    private readonly record struct FadingTrail(TrailRenderer Trail, float FreeAt);
}
