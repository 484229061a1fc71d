/*
 * Drives the start, update, fixed update and late update callbacks of registered behaviours.
 * Register puts a behaviour in the lists its callback mask names and queues its start; RunStarts
 * must have reached it before any update pass will call it. Each behaviour stores its own index in
 * each list, so Unregister needs no search, and every compaction must write those indexes back.
 */
namespace Redline.Engine;

/// <summary>
/// The per-frame lists: only behaviours whose type overrides Update, FixedUpdate or LateUpdate are in them.
/// Removal leaves a hole that is closed after the pass, so callbacks may add and remove freely.
/// </summary>
internal sealed class BehaviourLists
{
    private readonly EngineRuntime runtime;
    private readonly Slots updates = new(0);
    private readonly Slots fixedUpdates = new(1);
    private readonly Slots lateUpdates = new(2);
    private readonly List<MonoBehaviour> startQueue = new();
    private readonly Action<MonoBehaviour> runUpdate = mb => mb.RunUpdate();
    private readonly Action<MonoBehaviour> runFixedUpdate = mb => mb.RunFixedUpdate();
    private readonly Action<MonoBehaviour> runLateUpdate = mb => mb.RunLateUpdate();

    public BehaviourLists(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// May be called again for a behaviour already listed: a slot index of zero or more and the
    /// StartQueued flag prevent duplicates.
    /// </summary>
    public void Register(MonoBehaviour mb)
    {
        if ((mb.Callbacks & MonoBehaviour.CallbackMask.Update) != 0)
        {
            updates.Add(mb, ref mb.UpdateSlot);
        }

        if ((mb.Callbacks & MonoBehaviour.CallbackMask.FixedUpdate) != 0)
        {
            fixedUpdates.Add(mb, ref mb.FixedUpdateSlot);
        }

        if ((mb.Callbacks & MonoBehaviour.CallbackMask.LateUpdate) != 0)
        {
            lateUpdates.Add(mb, ref mb.LateUpdateSlot);
        }

        if (!mb.Started && !mb.StartQueued)
        {
            mb.StartQueued = true;
            startQueue.Add(mb);
        }
    }

    /// <summary>
    /// A pending start stays queued; RunStarts drops it if the behaviour is not live by then.
    /// </summary>
    public void Unregister(MonoBehaviour mb)
    {
        updates.Remove(ref mb.UpdateSlot);
        fixedUpdates.Remove(ref mb.FixedUpdateSlot);
        lateUpdates.Remove(ref mb.LateUpdateSlot);
    }

    public void RunStarts()
    {
        // The count is read on each turn, so a behaviour queued by another's start callback is
        // started in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            MonoBehaviour mb = startQueue[i];
            // Cleared before the checks, so a behaviour skipped here can be queued again by a
            // later Register.
            mb.StartQueued = false;
            if (mb.Started || !mb.IsLive || mb.IsDestroyed)
            {
                continue;
            }

            // Set before the call, so a start that throws is not retried and a Register from
            // inside it does not queue a second one.
            mb.Started = true;
            runtime.Invoke(static m => m.RunStart(), mb);
        }

        startQueue.Clear();
    }

    public void RunUpdates() => Run(updates, runUpdate);

    public void RunFixedUpdates() => Run(fixedUpdates, runFixedUpdate);

    public void RunLateUpdates() => Run(lateUpdates, runLateUpdate);

    private void Run(Slots slots, Action<MonoBehaviour> call)
    {
        slots.Iterating++;
        try
        {
            // Count is read each time: behaviours enabled during the pass join it, but only once started.
            for (int i = 0; i < slots.Items.Count; i++)
            {
                MonoBehaviour? mb = slots.Items[i];
                // A behaviour may have been removed, disabled or destroyed by an earlier callback
                // in this pass, so its state is checked just before its own call.
                if (mb is null || !mb.Started || !mb.IsLive || mb.IsDestroyed)
                {
                    continue;
                }

                FrameProfile? profile = runtime.Profile;
                long start = profile is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();

                if (runtime.RethrowExceptions)
                {
                    call(mb);
                }
                else
                {
                    try
                    {
                        call(mb);
                    }
                    catch (Exception e)
                    {
                        Debug.LogException(e, mb);
                    }
                }

                // A logged exception still gets its time recorded; a rethrown one leaves before
                // this line.
                profile?.Add(mb.GetType(), slots.Kind, System.Diagnostics.Stopwatch.GetTimestamp() - start);
            }
        }
        finally
        {
            slots.Iterating--;
            // Passes can nest, and only the outermost one may compact: moving items under a
            // running loop would make it skip some.
            if (slots.Iterating == 0)
            {
                slots.Compact();
            }
        }
    }

    private sealed class Slots
    {
        public readonly List<MonoBehaviour?> Items = new();
        public int Iterating;
        private readonly int kind;
        private int holes;

        public Slots(int kind) => this.kind = kind;

        public int Kind => kind;

        /// <summary>
        /// The index is the behaviour's own slot field, passed by reference; a negative value means
        /// it is not in this list.
        /// </summary>
        public void Add(MonoBehaviour mb, ref int index)
        {
            if (index >= 0)
            {
                return;
            }

            index = Items.Count;
            Items.Add(mb);
        }

        public void Remove(ref int index)
        {
            if (index < 0)
            {
                return;
            }

            // Blanking the entry instead of removing it keeps the indexes held by all other
            // behaviours valid.
            Items[index] = null;
            index = -1;
            holes++;
            // Outside a pass, compaction waits until it pays: 40 holes among 120 entries trigger
            // it (40 > 30), but 40 among 200 do not (40 < 50).
            if (Iterating == 0 && holes > 32 && holes > Items.Count / 4)
            {
                Compact();
            }
        }

        /// <summary>Closes the holes in order and renumbers the slots.</summary>
        public void Compact()
        {
            if (holes == 0)
            {
                return;
            }

            // With A, a hole and C, C moves from 2 to 1, its slot field becomes 1 and the last
            // entry is cut off.
            int write = 0;
            for (int read = 0; read < Items.Count; read++)
            {
                MonoBehaviour? mb = Items[read];
                if (mb is null)
                {
                    continue;
                }

                Items[write] = mb;
                SetIndex(mb, write);
                write++;
            }

            Items.RemoveRange(write, Items.Count - write);
            holes = 0;
        }

        private void SetIndex(MonoBehaviour mb, int index)
        {
            switch (kind)
            {
                case 0: mb.UpdateSlot = index; break;
                case 1: mb.FixedUpdateSlot = index; break;
                default: mb.LateUpdateSlot = index; break;
            }
        }
    }
}
