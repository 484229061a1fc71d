namespace Redline.Engine.Tweening;

/// <summary>
/// Settings of a tween, chained after making it. They return the same handle with its own type, so a sequence stays a
/// sequence: <c>Tween.Sequence().SetLoops(2).Append(…)</c>. On a dead handle they do nothing.
/// </summary>
public static class TweenSettings
{
    /// <summary>Easing of the value (sequences ignore it). Default: <see cref="TweenEngine.DefaultEase"/>.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.Ease = ease;
            tween.Core.EaseCurve = null;
        }

        return tween;
    }

    /// <summary>Easing by a curve over progress 0–1 (its value at 0 and 1 should be 0 and 1).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(curve);
        if (tween.Live)
        {
            tween.Core.EaseCurve = curve;
        }

        return tween;
    }

    /// <summary>
    /// Plays the tween <paramref name="loops"/> times (-1: endlessly; endless tweens cannot be put in a sequence).
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        if (tween.Live)
        {
            tween.Core.Loops = loops == 0 ? 1 : loops;
            tween.Core.LoopType = loopType;
        }

        return tween;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before playing.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        if (tween.Live)
        {
            tween.Core.Delay = delay;
        }

        return tween;
    }

    /// <summary>
    /// Plays in unscaled (real) time when <paramref name="unscaled"/>, so a paused time scale does not stop it;
    /// otherwise in scaled game time. Only top-level tweens choose; nested ones follow their sequence.
    /// </summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.Unscaled = unscaled;
        }

        return tween;
    }

    /// <summary>The object the tween belongs to, for <see cref="Tween.KillTweensOf"/> and the destroyed-object check.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.Target = target;
        }

        return tween;
    }

    /// <summary>Runs once, when the tween first plays (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.OnStart = action;
        }

        return tween;
    }

    /// <summary>Runs every time the tween applies its value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.OnUpdate = action;
        }

        return tween;
    }

    /// <summary>Runs at the end of each loop while playing (not when killed with completion).</summary>
    public static T OnStepComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.OnStepComplete = action;
        }

        return tween;
    }

    /// <summary>Runs when the tween reaches its end, or is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.OnComplete = action;
        }

        return tween;
    }

    /// <summary>Runs when the tween dies: at its end after OnComplete, or when killed.</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Live)
        {
            tween.Core.OnKill = action;
        }

        return tween;
    }
}
