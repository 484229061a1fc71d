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
        Workers(threads).Run(runWheelItem, items, Math.Min(threads, items - 1));
    }

    /// <summary>Runs of the helper threads that stalled, and runs done alone after a stall (benchmarks).</summary>
    internal (int Stalls, int RunsAlone) HelperStalls => workers is null ? (0, 0) : (workers.Stalls, workers.RunsAlone);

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
/// (it is worker 0; the pool's threads are 1..n). Between runs each thread looks for the next run a little while
/// before it blocks, so runs that follow each other closely (the wheel phases of a step, back-to-back steps) do not pay
/// for waking it; while it looks it yields its processor every few spins, so a busy machine's other threads are not
/// kept waiting by it. It allocates nothing per run and never waits for a thread that was too late to take an item.
/// <para>
/// A helper that was taken off its processor while it held an item holds up the whole run. When the caller, done with
/// its own share, has had to wait that long for the others twice in a short while (the machine is busy), the next runs
/// go on the calling thread alone for a while (longer each time it happens again soon after), then the helpers are
/// tried again. Which thread runs an item never changes a
/// result, so this only changes the time.
/// </para>
/// </summary>
internal sealed class WheelWorkers : IDisposable
{
    /// <summary>How long a thread keeps looking for the next run before it blocks.</summary>
    private static readonly long SpinTicks = System.Diagnostics.Stopwatch.Frequency / 5000;

    /// <summary>A wait for the helpers longer than this (0.3 ms) means one of them lost its processor mid-run.</summary>
    private static readonly long StallTicks = System.Diagnostics.Stopwatch.Frequency * 3 / 10000;

    /// <summary>Runs on the calling thread alone after the first stall; doubled on each stall soon after, up to the most.</summary>
    internal const int FirstBackOff = 64;

    internal const int MostBackOff = 4096;

    /// <summary>Two stalls within this many runs (about a second of steps) mean the machine is busy.</summary>
    internal const int StallWindow = 256;

    /// <summary>Spins between two yields of the processor while a thread looks for the next run.</summary>
    private const int SpinsPerYield = 8;

    private readonly SemaphoreSlim wake = new(0);
    private readonly Thread[] threads;
    private Action<int, int>? work;
    private int generation;
    private int sleeping;
    private int next = int.MaxValue / 2;
    private int total;
    private int completed;
    private int helpersWanted;
    private volatile bool stopping;
    private int alone;
    private int backOff = FirstBackOff;
    private long runs;
    private long lastStall = long.MinValue / 2;
    private long lastBackOffEnd = long.MinValue / 2;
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

    /// <summary>Runs that went to the helpers and had to wait for one of them past the stall time.</summary>
    public int Stalls { get; private set; }

    /// <summary>Runs done on the calling thread alone because of an earlier stall.</summary>
    public int RunsAlone { get; private set; }

    /// <summary>
    /// Runs work(item, worker) for items 0..count-1 and returns when every one has finished. At most
    /// <paramref name="helpers"/> of the pool's threads join in (all of them when negative).
    /// </summary>
    public void Run(Action<int, int> items, int count, int helpers = -1)
    {
        if (helpers < 0 || helpers > threads.Length)
        {
            helpers = threads.Length;
        }

        if (alone > 0 || helpers == 0)
        {
            if (helpers > 0)
            {
                alone--;
                RunsAlone++;
                runs++;
            }

            // As with helpers: every item runs, and the first that failed fails the run afterwards.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo? first = null;
            for (int i = 0; i < count; i++)
            {
                try
                {
                    items(i, 0);
                }
                catch (Exception e)
                {
                    first ??= System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
                }
            }

            first?.Throw();
            return;
        }

        work = items;
        Volatile.Write(ref helpersWanted, helpers);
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
        long ownDone = System.Diagnostics.Stopwatch.GetTimestamp();
        SpinWait spin = default;
        while (Volatile.Read(ref completed) < count)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        // Nothing may still be claimed from this run once it has returned.
        Interlocked.Exchange(ref next, int.MaxValue / 2);
        NoteWait(System.Diagnostics.Stopwatch.GetTimestamp() - ownDone);

        // An item that failed on any thread fails the run here, on the caller's thread, not the process.
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failed = Interlocked.Exchange(ref failure, null);
        failed?.Throw();
    }

    /// <summary>
    /// One stall is let pass (a helper can lose its processor on any machine now and then); a second one soon after
    /// sends the next runs to the calling thread alone, for longer each time that happens again soon after.
    /// </summary>
    private void NoteWait(long waited)
    {
        runs++;
        if (waited <= StallTicks)
        {
            return;
        }

        Stalls++;
        long sinceLast = runs - lastStall;
        lastStall = runs;
        if (sinceLast > StallWindow)
        {
            return;
        }

        backOff = runs - lastBackOffEnd <= StallWindow * 4 ? Math.Min(MostBackOff, backOff * 2) : FirstBackOff;
        alone = backOff;
        lastBackOffEnd = runs + backOff;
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

            // A run that wants fewer helpers leaves the others out (they look for the next one).
            if (worker <= Volatile.Read(ref helpersWanted))
            {
                Work(worker);
            }
        }
    }

    /// <summary>
    /// Looks until a run newer than <paramref name="seen"/> starts or the spin time is up, yielding the processor
    /// every few spins.
    /// </summary>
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
            if (++spins % SpinsPerYield == 0)
            {
                if (System.Diagnostics.Stopwatch.GetTimestamp() > until)
                {
                    return false;
                }

                Thread.Yield();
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
