using Jitter2.Collision;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>
    /// Touching pairs made with the world: a ride's pairs grow with its traffic, and a pair made mid-ride is garbage
    /// the ride did not need (each carries two collisions with their contact lists).
    /// </summary>
    private const int InitialPairs = 128;

    private readonly Dictionary<(int, int), ContactPair> pairs = new(2 * InitialPairs);
    private readonly List<(int, int)> endedPairs = new();
    private readonly Stack<ContactPair> pairPool = MakePairs(InitialPairs);
    private readonly List<ContactPair> pairsToRecycle = new(InitialPairs);
    private readonly List<PhysicsEvent> events = new(4 * InitialPairs);
    private readonly List<MonoBehaviour> receivers = new();
    private int stamp;

    private static Stack<ContactPair> MakePairs(int count)
    {
        var pool = new Stack<ContactPair>(count);
        for (int i = 0; i < count; i++)
        {
            pool.Push(new ContactPair());
        }

        return pool;
    }

    private static (int, int) KeyOf(Collider a, Collider b)
    {
        int ia = a.GetInstanceID();
        int ib = b.GetInstanceID();
        return ia < ib ? (ia, ib) : (ib, ia);
    }

    /// <summary>Marks a pair as touching in this step; the first call of a step resets its contact data.</summary>
    private ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        (int, int) key = KeyOf(a, b);
        if (!pairs.TryGetValue(key, out ContactPair? pair) || pair.Trigger != trigger)
        {
            if (pair is not null)
            {
                pairsToRecycle.Add(pair);
            }

            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            pair.Trigger = trigger;
            pair.IsNew = true;
            pair.Stamp = stamp - 1;
            bool aFirst = a.GetInstanceID() < b.GetInstanceID();
            pair.A = aFirst ? a : b;
            pair.B = aFirst ? b : a;
            pairs[key] = pair;
        }

        if (pair.Stamp != stamp)
        {
            pair.Begin(stamp);
        }

        return pair;
    }

    private bool TouchedThisStep(Collider a, Collider b) =>
        pairs.TryGetValue(KeyOf(a, b), out ContactPair? pair) && pair.Stamp == stamp;

    /// <summary>Drops every pair of a collider without reporting an exit (it was switched off or destroyed).</summary>
    private void ForgetPairs(Collider collider)
    {
        if (pairs.Count == 0)
        {
            return;
        }

        endedPairs.Clear();
        foreach (KeyValuePair<(int, int), ContactPair> entry in pairs)
        {
            if (ReferenceEquals(entry.Value.A, collider) || ReferenceEquals(entry.Value.B, collider))
            {
                endedPairs.Add(entry.Key);
            }
        }

        for (int i = 0; i < endedPairs.Count; i++)
        {
            if (pairs.Remove(endedPairs[i], out ContactPair? pair))
            {
                pairsToRecycle.Add(pair);
            }
        }

        endedPairs.Clear();
    }

    /// <summary>Returns ended pairs to the pool once no queued event can refer to them any more.</summary>
    private void RecyclePairs()
    {
        for (int i = 0; i < pairsToRecycle.Count; i++)
        {
            pairPool.Push(pairsToRecycle[i]);
        }

        pairsToRecycle.Clear();
    }
}
