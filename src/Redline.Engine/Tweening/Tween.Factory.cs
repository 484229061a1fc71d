using NVector4 = System.Numerics.Vector4;

namespace Redline.Engine.Tweening;

public partial class Tween
{
    /// <summary>Easing of new tweens that set none (see <see cref="TweenEngine.DefaultEase"/>).</summary>
    public static Ease DefaultEase
    {
        get => TweenEngine.Current.DefaultEase;
        set => TweenEngine.Current.DefaultEase = value;
    }

    /// <summary>Tweens and sequences alive at the top level.</summary>
    public static int ActiveCount => TweenEngine.Current.ActiveCount;

    /// <summary>Moves a float from its current value (read when the tween starts) to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(getter, setter, TweenCore.ValueKind.Float, new NVector4(endValue, 0f, 0f, 0f), duration);

    /// <summary>Moves a 2D vector to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(getter, setter, TweenCore.ValueKind.Vector2, new NVector4(endValue.X, endValue.Y, 0f, 0f), duration);

    /// <summary>Moves a 3D vector to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(getter, setter, TweenCore.ValueKind.Vector3, new NVector4(endValue.X, endValue.Y, endValue.Z, 0f), duration);

    /// <summary>Moves a colour (all four channels) to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make(getter, setter, TweenCore.ValueKind.Color, new NVector4(endValue.R, endValue.G, endValue.B, endValue.A), duration);

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds, in real time unless
    /// <paramref name="ignoreTimeScale"/> is false (the tween library's default: a paused game does not hold it up).
    /// Killing it, with or without completion, means the callback never runs.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        var core = TweenEngine.Current.Rent(TweenCore.CoreKind.Interval);
        core.Duration = delay;
        core.Callback = callback;
        core.Unscaled = ignoreTimeScale;
        return new Tween(core);
    }

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append(Tween)"/> and the like.</summary>
    public static Sequence Sequence() => Sequence(null);

    /// <summary>
    /// An empty sequence like <see cref="Sequence()"/>, on the handle <paramref name="reuse"/> when that sequence has
    /// ended or was killed, so an animation replayed again and again (a score pop-up) makes no new handle. Only for a
    /// handle nobody else keeps: the old handle now means the new sequence.
    /// </summary>
    public static Sequence Sequence(Sequence? reuse)
    {
        var core = TweenEngine.Current.Rent(TweenCore.CoreKind.Sequence);
        core.Ease = Ease.Linear;
        if (reuse is not null && !reuse.Live)
        {
            reuse.Rebind(core);
            return reuse;
        }

        return new Sequence(core);
    }

    /// <summary>Kills every tween (completing each first when <paramref name="complete"/>); returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenEngine.Current.KillAll(complete, null);

    /// <summary>
    /// Kills the top-level tweens whose target is <paramref name="target"/> (completing each first when
    /// <paramref name="complete"/>); returns how many. Tweens inside a sequence go with their sequence.
    /// </summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenEngine.Current.KillAll(complete, target);
    }

    internal static Tween ToTarget(
        object target,
        Func<object, NVector4> getter,
        Action<object, NVector4> setter,
        NVector4 endValue,
        float duration,
        bool shortestAngles = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Rent(endValue, duration);
        core.Target = target;
        core.TargetGetter = getter;
        core.TargetSetter = setter;
        core.ShortestAngles = shortestAngles;
        return new Tween(core);
    }

    private static Tween Make(Delegate getter, Delegate setter, TweenCore.ValueKind kind, NVector4 endValue, float duration) =>
        new(MakeCore(getter, setter, kind, endValue, duration));

    internal static TweenCore MakeCore(Delegate getter, Delegate setter, TweenCore.ValueKind kind, NVector4 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent(endValue, duration);
        core.Values = kind;
        core.Getter = getter;
        core.Setter = setter;
        return core;
    }

    private static TweenCore Rent(NVector4 endValue, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        var core = TweenEngine.Current.Rent(TweenCore.CoreKind.Value);
        core.Duration = duration;
        core.EndValue = endValue;
        return core;
    }
}
