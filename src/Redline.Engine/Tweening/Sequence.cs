namespace Redline.Engine.Tweening;

/// <summary>
/// Tweens, waits and callbacks laid out on one timeline and played as one tween. Add to it right after making it
/// (before it first plays); the tweens it takes in must be fresh ones that have not started playing yet.
/// </summary>
public sealed class Sequence : Tween
{
    internal Sequence(TweenCore core)
        : base(core)
    {
    }

    /// <summary>Adds <paramref name="tween"/> after everything so far (its delay included).</summary>
    public Sequence Append(Tween tween) => Place(tween, Core.Duration);

    /// <summary>Adds <paramref name="tween"/> at the same time as the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, Core.LastInsertAt);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atPosition);
        return Place(tween, atPosition);
    }

    /// <summary>Adds a wait of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(interval);
        if (Live)
        {
            Core.Duration += interval;
        }

        return this;
    }

    /// <summary>Adds a call of <paramref name="callback"/> at the end (as far as the sequence has come so far).</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Core.Duration, callback);

    /// <summary>Adds a call of <paramref name="callback"/> at <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(atPosition);
        if (!Live)
        {
            return this;
        }

        var child = Core.Engine.Rent(TweenCore.CoreKind.Callback);
        child.Callback = callback;
        Core.Engine.Adopt(child);
        Attach(child, atPosition);
        return this;
    }

    /// <summary>
    /// Adds, after everything so far, a float moving to <paramref name="endValue"/> over <paramref name="duration"/>
    /// seconds: the same as appending <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>, without a
    /// handle for the step.
    /// </summary>
    public Sequence Append(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        PlaceCore(MakeCore(getter, setter, TweenCore.ValueKind.Float, new System.Numerics.Vector4(endValue, 0f, 0f, 0f), duration), Core.Duration);

    /// <summary>Adds, after everything so far, a 2D vector moving to <paramref name="endValue"/>, without a handle for the step.</summary>
    public Sequence Append(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        PlaceCore(MakeCore(getter, setter, TweenCore.ValueKind.Vector2, new System.Numerics.Vector4(endValue.X, endValue.Y, 0f, 0f), duration), Core.Duration);

    private Sequence Place(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!Live || !tween.Live)
        {
            return this;
        }

        return PlaceCore(tween.Core, at);
    }

    private Sequence PlaceCore(TweenCore child, float at)
    {
        if (!Live)
        {
            child.Engine.KillSafely(child, false);
            return this;
        }

        if (ReferenceEquals(child, Core) || child.IsNested || child.Started)
        {
            throw new InvalidOperationException("Only a fresh tween that is not playing yet can go into a sequence.");
        }

        if (child.Loops < 0)
        {
            throw new InvalidOperationException("A tween with endless loops cannot go into a sequence.");
        }

        Core.Engine.Adopt(child);
        Attach(child, at);
        return this;
    }

    private void Attach(TweenCore child, float at)
    {
        child.Parent = Core;
        child.Offset = at + child.Delay;
        child.Unscaled = false;
        Core.Children.Add(child);
        Core.LastInsertAt = at;
        Core.Duration = Math.Max(Core.Duration, at + child.Span);
    }
}
