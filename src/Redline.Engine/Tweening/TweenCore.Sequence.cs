/*
 * Plays a sequence core by turning the loop number and local time worked out by Goto into movement
 * of its children. GotoSequence first finishes the loops passed since its last call, then
 * RunChildren moves the children to the new spot through their own Goto, so a nested sequence
 * comes back through here. LastLoop and LastEffective remember where the previous call stopped,
 * and NestedDone marks children that have finished or fired. Step asks HasDeadTarget before it
 * advances anything.
 */
namespace Redline.Engine.Tweening;

internal sealed partial class TweenCore
{
    private void GotoSequence(int loop, float local, bool jump)
    {
        float effective = Effective(loop, local);
        // A long frame can cross a loop boundary. With Duration 2 and Restart, going from 1.8 to
        // 2.3 runs 1.8 to 2, rewinds, then runs 0 to 0.3.
        while (LastLoop < loop)
        {
            float loopEnd = Effective(LastLoop, Duration);
            RunChildren(LastEffective, loopEnd, jump);
            LastLoop++;
            if (LoopType == LoopType.Restart)
            {
                for (int i = Children.Count - 1; i >= 0; i--)
                {
                    // Rewinding also clears NestedDone, which lets callbacks fire again in the
                    // next loop. Going last to first leaves a value shared by several children at
                    // the earliest one's start.
                    Children[i].Rewind();
                }

                LastEffective = 0f;
            }
            else
            {
                LastEffective = loopEnd;
            }
        }

        RunChildren(LastEffective, effective, jump);
        LastEffective = effective;
    }

    // Position inside one loop of the sequence's own timeline, with yoyo loops running it backward.
    private float Effective(int loop, float local) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - local : local;

    private void RunChildren(float from, float to, bool jump)
    {
        if (from <= to)
        {
            for (int i = 0; i < Children.Count && !Killed; i++)
            {
                var child = Children[i];
                double reached = to - child.Offset;
                // Skips children not reached yet and those already finished before this stretch,
                // so a finished child does not overwrite a value that a later one now drives.
                if (reached + TimeTolerance < 0d || (child.NestedDone && from - child.Offset >= child.FullDuration))
                {
                    continue;
                }

                if (child.Kind == CoreKind.Callback)
                {
                    if (!child.NestedDone)
                    {
                        child.NestedDone = true;
                        if (!jump)
                        {
                            child.Callback?.Invoke();
                        }
                    }

                    continue;
                }

                double position = Math.Clamp(reached, 0d, child.FullDuration);
                child.Position = position;
                child.Goto(position, jump);
                if (position + TimeTolerance >= child.FullDuration && !child.NestedDone)
                {
                    child.NestedDone = true;
                    child.OnComplete?.Invoke();
                }
            }

            return;
        }

        // Backward runs go last to first, so the earlier of two children sharing a value writes
        // last. The Killed check stops the pass when a callback kills the sequence.
        for (int i = Children.Count - 1; i >= 0 && !Killed; i--)
        {
            var child = Children[i];
            if (!child.Started || from - child.Offset < 0d)
            {
                continue;
            }

            double position = Math.Clamp(to - child.Offset, 0d, child.FullDuration);
            child.NestedDone = false;
            if (child.Kind != CoreKind.Callback)
            {
                child.Position = position;
                child.Goto(position, jump);
            }
        }
    }

    /// <summary>
    /// One destroyed target anywhere in the tree counts for the whole sequence; a null target does
    /// not.
    /// </summary>
    private bool HasDeadTarget()
    {
        if (Target is EngineObject owner && !owner)
        {
            return true;
        }

        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].HasDeadTarget())
            {
                return true;
            }
        }

        return false;
    }
}
