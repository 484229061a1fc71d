namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    private WheelSolver.Job[] wheelJobs = new WheelSolver.Job[16];
    private WheelWorkers? workers;
    private int wheelJobCount;

    /// <summary>
    /// Threads that share the wheel sub-steps with the stepping thread: 0 solves every body on the stepping thread.
    /// The result is the same either way; each body is solved whole by one thread.
    /// </summary>
    public int WheelThreads { get; set; } = Physics.DefaultWheelThreads;

    private void RunWheelJobs(int count)
    {
        // A few bodies are not worth waking anyone for.
        wheelJobCount = count;
        int pairs = (count + 1) / 2;
        if (WheelThreads <= 0 || count < 4)
        {
            for (int i = 0; i < pairs; i++)
            {
                RunWheelPair(i);
            }

            return;
        }

        if (workers is null || workers.Threads != WheelThreads)
        {
            workers?.Dispose();
            workers = new WheelWorkers(WheelThreads, RunWheelPair);
        }

        workers.Run(pairs);
    }

    /// <summary>Bodies two by two: two independent chains of sub-steps side by side keep the processor busier.</summary>
    private void RunWheelPair(int pair)
    {
        int a = pair * 2;
        if (a + 1 < wheelJobCount)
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
/// A small pool of background threads that take items by an atomic counter, with the calling thread taking its share.
/// It allocates nothing per run and never waits for a thread that was too late to take an item.
/// </summary>
internal sealed class WheelWorkers : IDisposable
{
    private readonly Action<int> work;
    private readonly SemaphoreSlim start = new(0);
    private readonly Thread[] threads;
    private int next;
    private int total;
    private int completed;
    private volatile bool stopping;

    public WheelWorkers(int threadCount, Action<int> work)
    {
        this.work = work;
        threads = new Thread[threadCount];
        for (int i = 0; i < threadCount; i++)
        {
            threads[i] = new Thread(Loop) { IsBackground = true, Name = "Wheel solver " + i };
            threads[i].Start();
        }
    }

    public int Threads => threads.Length;

    /// <summary>Runs items 0..count-1 and returns when every one has finished.</summary>
    public void Run(int count)
    {
        Volatile.Write(ref completed, 0);
        Volatile.Write(ref total, count);
        Interlocked.Exchange(ref next, 0);
        start.Release(threads.Length);
        Work();
        SpinWait spin = default;
        while (Volatile.Read(ref completed) < count)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        // Nothing may still be claimed from this run once it has returned.
        Interlocked.Exchange(ref next, int.MaxValue / 2);
    }

    private void Work()
    {
        while (true)
        {
            int i = Interlocked.Increment(ref next) - 1;
            if (i >= Volatile.Read(ref total))
            {
                return;
            }

            work(i);
            Interlocked.Increment(ref completed);
        }
    }

    private void Loop()
    {
        while (!stopping)
        {
            start.Wait();
            if (stopping)
            {
                return;
            }

            Work();
        }
    }

    public void Dispose()
    {
        stopping = true;
        start.Release(threads.Length);
    }
}
