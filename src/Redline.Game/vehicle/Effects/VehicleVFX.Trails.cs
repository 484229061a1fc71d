using Redline.Engine;

namespace Kavo;

public partial class VehicleVFX
{
    /// <summary>Marks per wheel that may lie fading at once before the oldest is reused.</summary>
    public const int FadingTrailsPerWheel = 3;

    /// <summary>Free marks a vehicle keeps for itself; the ones past it go to the pool every vehicle draws from.</summary>
    public const int OwnFreeTrails = 4;

    // Free marks shared by every vehicle of the runtime, so cars that skid once (placed at speed) do not each keep a set.
    private static readonly Queue<TrailRenderer> SharedFreeTrails = new(256);

    static VehicleVFX() => EngineRuntime.Created += static _ => SharedFreeTrails.Clear();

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
            trail = fadingTrails[0].Trail;
            fadingTrails.RemoveAt(0);
            if (!trail)
            {
                trail = null;
            }
        }

        if (trail is null)
        {
            if (TrailRef is null || !TrailRef || ParentForEffects is null)
            {
                return null;
            }

            trail = Instantiate(TrailRef, ParentForEffects.Transform);
        }

        trail.Transform.Position = startPos;
        trail.GameObject.SetActive(true);
        trail.Clear();
        return trail;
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

    private void StepFadingTrails()
    {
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

        for (int i = 0; i < count; i++)
        {
            TrailRenderer trail = Instantiate(TrailRef, ParentForEffects.Transform);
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
