namespace Redline.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame in the engine's Tweens phase (after Update and routines, before LateUpdate).
/// One engine belongs to each <see cref="EngineRuntime"/>; it registers itself with the running runtime the first
/// time a tween is made. Tweens in scaled time stand still while the time scale is 0; unscaled ones go on.
/// Steady state allocates nothing: cores are pooled, lists are reused, callbacks are stored delegates.
/// </summary>
public sealed class TweenEngine : IEngineSystem
{
    private static TweenEngine? current;

    private readonly EngineRuntime runtime;
    private readonly List<TweenCore> active = new(64);
    private readonly List<TweenCore> added = new(16);
    private readonly Stack<TweenCore> pool = new();
    private bool updating;

    private TweenEngine(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The tween engine of the running runtime, made and registered on first use.</summary>
    public static TweenEngine Current
    {
        get
        {
            var running = EngineRuntime.Current
                ?? throw new InvalidOperationException("Tweens need a running EngineRuntime; create one first.");
            if (current == null || current.runtime != running)
            {
                current = new TweenEngine(running);
                running.AddSystem(current);
            }

            return current;
        }
    }

    /// <summary>Easing of new tweens that do not set their own. The tween library's usual default, OutQuad.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences alive at the top level (nested ones are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                count += active[i].Killed ? 0 : 1;
            }

            for (int i = 0; i < added.Count; i++)
            {
                count += added[i].Killed ? 0 : 1;
            }

            return count;
        }
    }

    /// <inheritdoc/>
    public void OnPhase(EnginePhase phase)
    {
        if (phase == EnginePhase.Tweens)
        {
            Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
    }

    /// <summary>Advances every playing tween by the frame's scaled or unscaled time, in seconds.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made during this pass (in callbacks) wait for the next frame.
        active.AddRange(added);
        added.Clear();
        updating = true;
        int frame = Time.FrameCount;
        for (int i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Killed || core.Paused)
            {
                continue;
            }

            // A tween made earlier in this frame starts now; its time counts from the next frame.
            float dt = core.CreatedFrame == frame ? 0f : core.Unscaled ? unscaledDeltaTime : deltaTime;
            try
            {
                core.Step(dt);
            }
            catch (Exception e)
            {
                // One faulty callback stops its own tween, not every tween of the game.
                Debug.LogException(e);
                KillQuietly(core);
            }
        }

        updating = false;
        Compact();
    }

    internal TweenCore Rent(TweenCore.CoreKind kind)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore(this);
        core.Kind = kind;
        core.Ease = DefaultEase;
        core.CreatedFrame = Time.FrameCount;
        added.Add(core);
        return core;
    }

    /// <summary>Takes a fresh top-level core out of the running lists so a sequence can own it.</summary>
    internal void Adopt(TweenCore core)
    {
        if (!added.Remove(core))
        {
            active.Remove(core);
        }
    }

    internal void Kill(TweenCore core)
    {
        if (core.Killed)
        {
            return;
        }

        MarkDead(core);
        core.OnKill?.Invoke();
    }

    internal void KillQuietly(TweenCore core)
    {
        if (!core.Killed)
        {
            MarkDead(core);
        }
    }

    internal int KillAll(bool complete, object? target)
    {
        int killed = 0;
        killed += KillIn(active, complete, target);
        killed += KillIn(added, complete, target);
        if (!updating)
        {
            Compact();
        }

        return killed;
    }

    private int KillIn(List<TweenCore> cores, bool complete, object? target)
    {
        int killed = 0;
        int count = cores.Count; // completions may start new tweens; those live on
        for (int i = 0; i < count && i < cores.Count; i++)
        {
            var core = cores[i];
            if (core.Killed || (target != null && !ReferenceEquals(core.Target, target)))
            {
                continue;
            }

            if (complete)
            {
                core.CompleteNow();
            }

            Kill(core);
            killed++;
        }

        return killed;
    }

    private static void MarkDead(TweenCore core)
    {
        core.Killed = true;
        core.Generation++;
        for (int i = 0; i < core.Children.Count; i++)
        {
            MarkDead(core.Children[i]);
        }
    }

    // Killed cores stay in their list until here, so a kill in the middle of the frame pass is safe.
    private void Compact()
    {
        Compact(active);
        Compact(added);
    }

    private void Compact(List<TweenCore> cores)
    {
        int write = 0;
        for (int read = 0; read < cores.Count; read++)
        {
            var core = cores[read];
            if (core.Killed)
            {
                Recycle(core);
            }
            else
            {
                cores[write++] = core;
            }
        }

        cores.RemoveRange(write, cores.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        for (int i = 0; i < core.Children.Count; i++)
        {
            Recycle(core.Children[i]);
        }

        core.Reset();
        pool.Push(core);
    }
}
