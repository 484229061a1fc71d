namespace Redline.Engine.Tweening;

internal sealed partial class TweenCore
{
    /// <summary>
    /// Advances a top-level core by <paramref name="deltaTime"/> seconds; finishes and kills it at its end.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (HasDeadTarget())
        {
            Engine.KillQuietly(this); // its object is gone: no callbacks, they would reach into it
            return;
        }

        double dt = deltaTime;
        if (DelayElapsed < Delay)
        {
            DelayElapsed += dt;
            if (DelayElapsed + TimeTolerance < Delay)
            {
                return;
            }

            dt = Math.Max(0d, DelayElapsed - Delay);
            DelayElapsed = Delay;
        }

        double full = FullDuration;
        double next = Position + dt;
        bool finished = next + TimeTolerance >= full;
        Position = finished ? full : next;
        Goto(Position, jump: false);
        if (finished && !Killed)
        {
            if (Kind == CoreKind.Interval)
            {
                Callback?.Invoke();
            }

            OnComplete?.Invoke();
            Engine.Kill(this);
        }
    }

    /// <summary>Jumps a top-level core to its end: end values, OnUpdate and OnComplete; timed callbacks do not run.</summary>
    public void CompleteNow()
    {
        if (Loops >= 0)
        {
            DelayElapsed = Delay;
            Position = FullDuration;
            Goto(Position, jump: true);
            if (!Killed)
            {
                OnComplete?.Invoke();
            }
        }
    }

    /// <summary>
    /// Puts the core at <paramref name="position"/> seconds into its loops (its delay excluded), applying values and
    /// firing what it passes. A jump fires no timed callbacks (sequence callbacks, step completions).
    /// </summary>
    public void Goto(double position, bool jump)
    {
        if (!Started)
        {
            Started = true;
            if (Kind == CoreKind.Value)
            {
                CaptureStart();
            }

            OnStart?.Invoke();
        }

        double full = FullDuration;
        bool atEnd = position + TimeTolerance >= full;
        int loop;
        float local;
        if (atEnd)
        {
            loop = Math.Max(0, Loops - 1);
            local = Duration;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            local = 0f;
        }
        else
        {
            loop = (int)Math.Floor((position + TimeTolerance) / Duration);
            local = (float)Math.Max(0d, position - ((double)loop * Duration));
        }

        switch (Kind)
        {
            case CoreKind.Value:
                ApplyValue(loop, local);
                break;
            case CoreKind.Sequence:
                GotoSequence(loop, local, jump);
                break;
        }

        OnUpdate?.Invoke();

        int done = atEnd ? Math.Max(1, Loops) : loop;
        while (CompletedLoops < done)
        {
            CompletedLoops++;
            if (!jump)
            {
                OnStepComplete?.Invoke();
            }
        }
    }

    /// <summary>Back to the very start, for a sequence that restarts a loop: start values, nothing fired.</summary>
    public void Rewind()
    {
        NestedDone = false;
        if (!Started)
        {
            return;
        }

        Position = 0d;
        CompletedLoops = 0;
        if (Kind == CoreKind.Value)
        {
            SetValue(Eased(0f));
        }
        else if (Kind == CoreKind.Sequence)
        {
            for (int i = Children.Count - 1; i >= 0; i--)
            {
                Children[i].Rewind();
            }

            LastLoop = 0;
            LastEffective = 0f;
        }
    }

    private void ApplyValue(int loop, float local)
    {
        float t = Duration > 0f ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        SetValue(Eased(t));
    }
}
