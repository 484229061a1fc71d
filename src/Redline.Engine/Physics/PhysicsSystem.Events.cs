/*
 * Turns the pairs touched in a physics step into callbacks on behaviours. EndPairs compares each
 * pair's stamp with the current one, picks enter, stay or exit, and has Queue add one event for
 * each side to the shared events list. It must therefore run after the step's Touch calls and
 * before Deliver. Deliver walks that list, sends each event to the collider's object and to its
 * body's object when that is another one, then empties the list and returns ended pairs to the
 * pool.
 */
namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>Turns this step's pairs into enter/stay events and pairs not seen any more into exit events.</summary>
    private void EndPairs()
    {
        endedPairs.Clear();
        foreach (KeyValuePair<(int, int), ContactPair> entry in pairs)
        {
            ContactPair pair = entry.Value;
            // Touch stamps a pair with the current step, so an older stamp means nothing touched
            // it this time.
            if (pair.Stamp != stamp)
            {
                pair.ForA.ResetPoints();
                pair.ForB.ResetPoints();
                Queue(pair, pair.Trigger ? PhysicsCallbacks.TriggerExit : PhysicsCallbacks.CollisionExit);
                // Keys are only noted here and removed after the loop, so the dictionary is not
                // changed while it is enumerated.
                endedPairs.Add(entry.Key);
                continue;
            }

            PhysicsCallbacks kind = pair.Trigger
                ? (pair.IsNew ? PhysicsCallbacks.TriggerEnter : PhysicsCallbacks.TriggerStay)
                : (pair.IsNew ? PhysicsCallbacks.CollisionEnter : PhysicsCallbacks.CollisionStay);
            // Cleared once the kind is chosen: a pair touched in three steps and then apart gives
            // enter, stay, stay, exit.
            pair.IsNew = false;
            if (!pair.Trigger)
            {
                pair.ForA.Impulse = pair.ImpulseOnA;
                pair.ForB.Impulse = -pair.ImpulseOnA;
            }

            Queue(pair, kind);
        }

        for (int i = 0; i < endedPairs.Count; i++)
        {
            if (pairs.Remove(endedPairs[i], out ContactPair? pair))
            {
                // Not straight back to the pool: the exit event just queued still holds this
                // pair's collisions, and a reused pair would overwrite them.
                pairsToRecycle.Add(pair);
            }
        }

        endedPairs.Clear();
    }

    /// <summary>
    /// Adds two events, one seen from each collider; a trigger pair carries no collision, so both
    /// get null.
    /// </summary>
    private void Queue(ContactPair pair, PhysicsCallbacks kind)
    {
        Collision? forA = pair.Trigger ? null : pair.ForA;
        Collision? forB = pair.Trigger ? null : pair.ForB;
        events.Add(new PhysicsEvent(kind, pair.A, pair.B, forA));
        events.Add(new PhysicsEvent(kind, pair.B, pair.A, forB));
    }

    /// <summary>Delivers the queued callbacks; an event whose collider was switched off meanwhile is skipped.</summary>
    private void Deliver()
    {
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                PhysicsEvent e = events[i];
                if (!e.Self.Registered || !e.Other.Registered)
                {
                    continue;
                }

                DeliverTo(e.Self.GameObject, e);
                Rigidbody? body = e.Self.Body;
                // The first delivery may have switched the collider off, so its registration is
                // tested again before the body's object is told.
                if (body is not null && !ReferenceEquals(body.GameObject, e.Self.GameObject) && e.Self.Registered)
                {
                    DeliverTo(body.GameObject, e);
                }
            }
        }
        finally
        {
            // Runs even when a callback throws, which drops the undelivered events. The events go
            // before the pairs are recycled, since they refer to the pairs' collisions.
            events.Clear();
            receivers.Clear();
            RecyclePairs();
        }
    }

    private void DeliverTo(GameObject target, in PhysicsEvent e)
    {
        if (!target || !target.ActiveInHierarchy)
        {
            return;
        }

        // The list is taken as it is now: a behaviour added by one of these callbacks hears from the next event on.
        MonoBehaviour[] list = Receivers(target);
        for (int i = 0; i < list.Length; i++)
        {
            MonoBehaviour behaviour = list[i];
            if (behaviour && (behaviour.PhysicsCallbackMask & e.Kind) != 0)
            {
                behaviour.RunPhysicsCallback(e.Kind, e.Collision, e.Other);
            }
        }
    }

    /// <summary>
    /// The object's behaviours that take any physics callback, in component order, made again only when its
    /// components changed (one destroyed since is skipped when its turn comes).
    /// </summary>
    private static MonoBehaviour[] Receivers(GameObject target)
    {
        // The cached array holds only while the version saved with it equals the object's
        // component version.
        if (target.PhysicsReceivers is { } known && target.PhysicsReceiversVersion == target.ComponentsVersion)
        {
            return known;
        }

        List<Component> components = target.ComponentList;
        int count = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour { IsDestroyed: false } b && b.PhysicsCallbackMask != 0)
            {
                count++;
            }
        }

        // The count above gives the exact size, so the filling loop has to use the same test as
        // the counting loop.
        var list = count == 0 ? Array.Empty<MonoBehaviour>() : new MonoBehaviour[count];
        count = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour { IsDestroyed: false } b && b.PhysicsCallbackMask != 0)
            {
                list[count++] = b;
            }
        }

        target.PhysicsReceivers = list;
        target.PhysicsReceiversVersion = target.ComponentsVersion;
        return list;
    }
}
