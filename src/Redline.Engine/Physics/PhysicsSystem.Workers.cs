namespace Redline.Engine;

/// <summary>The two parts of a step's wheel work that are shared among threads.</summary>
internal enum WheelPhase
{
    /// <summary>Suspension rays and contact geometry.</summary>
    Cast,

    /// <summary>The sub-steps of the bodies' wheels.</summary>
    Substeps,
}

internal sealed partial class PhysicsSystem
{
    /// <summary>Fewer bodies than this are not worth waking anyone for.</summary>
    private const int SharedFrom = 4;

    private WheelSolver.Job[] wheelJobs = new WheelSolver.Job[16];
    private WheelRay[] wheelRays = Array.Empty<WheelRay>();
    private WheelWorkers? workers;
    private Action<int, int>? runWheelItem;
    private int wheelJobCount;
    private WheelPhase wheelPhase;
    private WheelLanes[] laneSolvers = Array.Empty<WheelLanes>();
    private int[] laneOrder = new int[64];
    private int[] groupCount = new int[8];
    private int[] groupKey = new int[8];
    private int groups;
    private int laneGroupSize = WheelLanes.MaxBodies;

    /// <summary>
    /// Whether bodies with as many wheels and sub-steps as each other are solved side by side in vector lanes (the
    /// same result as one by one, bit for bit).
    /// </summary>
    internal bool WheelLanesEnabled { get; set; } = WheelLanes.Supported;

    /// <summary>
    /// Threads that share the wheel work with the stepping thread: 0 solves every body on the stepping thread.
    /// The result is the same either way; each body is solved whole by one thread.
    /// </summary>
    public int WheelThreads { get; set; } = Physics.DefaultWheelThreads;

    private void RunWheelJobs(int count, WheelPhase phase)
    {
        wheelJobCount = count;
        wheelPhase = phase;
        int items = (count + 1) / 2;
        int threads = count < SharedFrom ? 0 : Math.Max(0, WheelThreads);
        if (wheelRays.Length < threads + 1)
        {
            int old = wheelRays.Length;
            Array.Resize(ref wheelRays, threads + 1);
            Array.Resize(ref laneSolvers, threads + 1);
            for (int i = old; i < wheelRays.Length; i++)
            {
                wheelRays[i] = new WheelRay(this);
                laneSolvers[i] = new WheelLanes();
            }
        }

        if (phase == WheelPhase.Substeps && WheelLanesEnabled)
        {
            // Shared among threads, one vector of bodies is an item; alone, two side by side.
            laneGroupSize = threads > 0 ? WheelLanes.Lanes : WheelLanes.MaxBodies;
            items = GroupForLanes(count);
        }

        if (threads == 0)
        {
            for (int i = 0; i < items; i++)
            {
                RunWheelItem(i, 0);
            }

            return;
        }

        runWheelItem ??= RunWheelItem;
        Workers(threads).Run(runWheelItem, items);
    }

    /// <summary>The helper threads, made again when their number changed.</summary>
    private WheelWorkers Workers(int threads)
    {
        if (workers is null || workers.Threads != threads)
        {
            workers?.Dispose();
            workers = new WheelWorkers(threads);
        }

        return workers;
    }

    /// <summary>
    /// Puts the bodies into groups of up to <see cref="laneGroupSize"/> with the same wheel and sub-step counts; group
    /// g's bodies are laneOrder[g × size ..]. Returns the number of groups.
    /// </summary>
    private int GroupForLanes(int count)
    {
        int lanes = laneGroupSize;
        groups = 0;
        for (int i = 0; i < count; i++)
        {
            ref WheelSolver.Job job = ref wheelJobs[i];
            int key = (job.Body.Wheels.Count << 20) | job.Substeps;
            int g = 0;
            while (g < groups && (groupKey[g] != key || groupCount[g] == lanes))
            {
                g++;
            }

            if (g == groups)
            {
                if (groups == groupCount.Length)
                {
                    Array.Resize(ref groupCount, groups * 2);
                    Array.Resize(ref groupKey, groups * 2);
                }

                if ((groups + 1) * lanes > laneOrder.Length)
                {
                    Array.Resize(ref laneOrder, (groups + 1) * lanes * 2);
                }

                groupKey[g] = key;
                groupCount[g] = 0;
                groups++;
            }

            laneOrder[g * lanes + groupCount[g]++] = i;
        }

        MergeSmallerGroups();
        return groups;
    }

    /// <summary>
    /// Bodies with fewer wheels ride in the free lanes of a group with more (same sub-steps) when they fit without
    /// another vector: their missing wheels are lanes in the air that change nothing, and their own wheels keep
    /// their order. The bike among the cars costs nothing then.
    /// </summary>
    private void MergeSmallerGroups()
    {
        int size = laneGroupSize;
        int lanes = WheelLanes.Lanes;
        for (int small = groups - 1; small >= 0; small--)
        {
            int smallWheels = groupKey[small] >> 20;
            int substeps = groupKey[small] & 0xFFFFF;
            for (int host = 0; host < groups; host++)
            {
                int free = (lanes - groupCount[host] % lanes) % lanes;
                if (host == small || (groupKey[host] & 0xFFFFF) != substeps || (groupKey[host] >> 20) <= smallWheels ||
                    free < groupCount[small] || groupCount[host] + groupCount[small] > size)
                {
                    continue;
                }

                for (int k = 0; k < groupCount[small]; k++)
                {
                    laneOrder[host * size + groupCount[host]++] = laneOrder[small * size + k];
                }

                // The last group takes the emptied place.
                int last = groups - 1;
                if (small != last)
                {
                    Array.Copy(laneOrder, last * size, laneOrder, small * size, groupCount[last]);
                    groupCount[small] = groupCount[last];
                    groupKey[small] = groupKey[last];
                }

                groups--;
                break;
            }
        }
    }

    /// <summary>Bodies two by two: two independent chains of sub-steps side by side keep the processor busier.</summary>
    private void RunWheelItem(int item, int worker)
    {
        int a = item * 2;
        bool pair = a + 1 < wheelJobCount;
        if (wheelPhase == WheelPhase.Cast)
        {
            WheelRay ray = wheelRays[worker];
            WheelSolver.Cast(ray, ref wheelJobs[a]);
            if (pair)
            {
                WheelSolver.Cast(ray, ref wheelJobs[a + 1]);
            }
        }
        else if (WheelLanesEnabled)
        {
            laneSolvers[worker].Run(wheelJobs, laneOrder, item * laneGroupSize, groupCount[item]);
        }
        else if (pair)
        {
            WheelSolver.RunPair(ref wheelJobs[a], ref wheelJobs[a + 1]);
        }
        else
        {
            WheelSolver.Run(ref wheelJobs[a]);
        }
    }
}

/// <summary>
/// A small pool of background threads that take items by an atomic counter, with the calling thread taking its share
/// (it is worker 0; the pool's threads are 1..n). Between runs each thread spins a little before it blocks, so runs
/// that follow each other closely (the two wheel phases of a step, back-to-back steps) do not pay for waking it.
/// It allocates nothing per run and never waits for a thread that was too late to take an item.
/// </summary>
internal sealed class WheelWorkers : IDisposable
{
    /// <summary>How long a thread keeps looking for the next run before it blocks.</summary>
    private static readonly long SpinTicks = System.Diagnostics.Stopwatch.Frequency / 5000;

    private readonly SemaphoreSlim wake = new(0);
    private readonly Thread[] threads;
    private Action<int, int>? work;
    private int generation;
    private int sleeping;
    private int next = int.MaxValue / 2;
    private int total;
    private int completed;
    private volatile bool stopping;
    private System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure;

    public WheelWorkers(int threadCount)
    {
        threads = new Thread[threadCount];
        for (int i = 0; i < threadCount; i++)
        {
            int index = i + 1;
            threads[i] = new Thread(() => Loop(index)) { IsBackground = true, Name = "Wheel solver " + index };
            threads[i].Start();
        }
    }

    public int Threads => threads.Length;

    /// <summary>Runs work(item, worker) for items 0..count-1 and returns when every one has finished.</summary>
    public void Run(Action<int, int> items, int count)
    {
        work = items;
        Volatile.Write(ref completed, 0);
        Volatile.Write(ref total, count);
        Interlocked.Exchange(ref next, 0);
        Interlocked.Increment(ref generation);
        int asleep = Volatile.Read(ref sleeping);
        if (asleep > 0)
        {
            wake.Release(asleep);
        }

        Work(0);
        SpinWait spin = default;
        while (Volatile.Read(ref completed) < count)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        // Nothing may still be claimed from this run once it has returned.
        Interlocked.Exchange(ref next, int.MaxValue / 2);

        // An item that failed on any thread fails the run here, on the caller's thread, not the process.
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failed = Interlocked.Exchange(ref failure, null);
        failed?.Throw();
    }

    private void Work(int worker)
    {
        while (true)
        {
            int i = Interlocked.Increment(ref next) - 1;
            if (i >= Volatile.Read(ref total))
            {
                return;
            }

            // Read after the claim: a thread late from the last run may take an item of this one.
            try
            {
                Volatile.Read(ref work)!(i, worker);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e), null);
            }

            Interlocked.Increment(ref completed);
        }
    }

    private void Loop(int worker)
    {
        int seen = Volatile.Read(ref generation);
        while (!stopping)
        {
            if (!AwaitRun(seen))
            {
                // Counted as asleep before the last look, so a run that starts after it is sure to wake us.
                Interlocked.Increment(ref sleeping);
                if (Volatile.Read(ref generation) == seen && !stopping)
                {
                    wake.Wait();
                }

                Interlocked.Decrement(ref sleeping);
                continue;
            }

            seen = Volatile.Read(ref generation);
            Work(worker);
        }
    }

    /// <summary>Spins until a run newer than <paramref name="seen"/> starts or the spin time is up.</summary>
    private bool AwaitRun(int seen)
    {
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + SpinTicks;
        int spins = 0;
        while (Volatile.Read(ref generation) == seen)
        {
            if (stopping)
            {
                return false;
            }

            Thread.SpinWait(30);
            if ((++spins & 15) == 0 && System.Diagnostics.Stopwatch.GetTimestamp() > until)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(threads.Length);
    }
}
