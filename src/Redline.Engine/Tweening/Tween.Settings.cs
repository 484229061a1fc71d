namespace Redline.Engine.Tweening;

public partial class Tween
{
    /// <summary>Easing of the value (sequences ignore it). Default: <see cref="TweenEngine.DefaultEase"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live)
        {
            core.Ease = ease;
            core.EaseCurve = null;
        }

        return this;
    }

    /// <summary>Easing by a curve over progress 0–1 (its value at 0 and 1 should be 0 and 1).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live)
        {
            core.EaseCurve = curve;
        }

        return this;
    }

    /// <summary>
    /// Plays the tween <paramref name="loops"/> times (-1: endlessly; endless tweens cannot be put in a sequence).
    /// </summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        if (Live)
        {
            core.Loops = loops == 0 ? 1 : loops;
            core.LoopType = loopType;
        }

        return this;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before playing.</summary>
    public Tween SetDelay(float delay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        if (Live)
        {
            core.Delay = delay;
        }

        return this;
    }

    /// <summary>
    /// Plays in unscaled (real) time when <paramref name="unscaled"/>, so a paused time scale does not stop it;
    /// otherwise in scaled game time. Only top-level tweens choose; nested ones follow their sequence.
    /// </summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live)
        {
            core.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>The object the tween belongs to, for <see cref="KillTweensOf"/> and the destroyed-object check.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live)
        {
            core.Target = target;
        }

        return this;
    }

    /// <summary>Runs once, when the tween first plays (after its delay).</summary>
    public Tween OnStart(Action? action)
    {
        if (Live)
        {
            core.OnStart = action;
        }

        return this;
    }

    /// <summary>Runs every time the tween applies its value.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live)
        {
            core.OnUpdate = action;
        }

        return this;
    }

    /// <summary>Runs at the end of each loop while playing (not when killed with completion).</summary>
    public Tween OnStepComplete(Action? action)
    {
        if (Live)
        {
            core.OnStepComplete = action;
        }

        return this;
    }

    /// <summary>Runs when the tween reaches its end, or is killed with completion.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live)
        {
            core.OnComplete = action;
        }

        return this;
    }

    /// <summary>Runs when the tween dies: at its end after OnComplete, or when killed.</summary>
    public Tween OnKill(Action? action)
    {
        if (Live)
        {
            core.OnKill = action;
        }

        return this;
    }
}
