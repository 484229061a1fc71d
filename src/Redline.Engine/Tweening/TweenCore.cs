using NVector4 = System.Numerics.Vector4;

namespace Redline.Engine.Tweening;

/// <summary>
/// The pooled working state of one tween, interval, callback or sequence. Game code holds a <see cref="Tween"/>
/// handle instead, which goes dead when the tween is killed, so a handle kept after its tween ended can never reach
/// a recycled core that now runs someone else's tween.
/// </summary>
internal sealed partial class TweenCore
{
    // Durations that come out a hair short after summing float frame times still count as reached.
    internal const double TimeTolerance = 1e-5;

    public TweenCore(TweenEngine engine)
    {
        Engine = engine;
    }

    public enum CoreKind
    {
        Value,
        Interval,
        Callback,
        Sequence,
    }

    public enum ValueKind
    {
        Float,
        Vector2,
        Vector3,
        Color,
    }

    public TweenEngine Engine { get; }

    /// <summary>Bumped whenever the core dies; a handle is live only while its generation matches.</summary>
    public int Generation;
    public CoreKind Kind;
    public ValueKind Values;
    public bool Killed;
    public bool Paused;
    public bool Started;
    public int CreatedFrame;

    // Timing (seconds).
    public float Duration;
    public int Loops = 1;
    public LoopType LoopType;
    public float Delay;
    public bool Unscaled;
    public Ease Ease;
    public AnimationCurve? EaseCurve;
    public double DelayElapsed;
    public double Position;
    public int CompletedLoops;

    // Sequence membership.
    public TweenCore? Parent;
    public float Offset;
    public bool NestedDone;
    // Room for a few steps from the start: a pooled core first used as a sequence grows no list mid-game.
    public readonly List<TweenCore> Children = new(4);
    public float LastInsertAt;
    public int LastLoop;
    public float LastEffective;

    // Values: either plain getter/setter delegates, or allocation-free target accessors.
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public Func<object, NVector4>? TargetGetter;
    public Action<object, NVector4>? TargetSetter;
    public bool ShortestAngles;
    public NVector4 StartValue;
    public NVector4 EndValue;
    public NVector4 Change;

    // Callbacks.
    public Action? Callback;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnStepComplete;
    public Action? OnComplete;
    public Action? OnKill;

    /// <summary>One pass through all loops; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Room the core takes in a sequence: its delay and all its loops.</summary>
    public float Span => Delay + (float)FullDuration;

    public bool IsNested => Parent != null;

    /// <summary>Clears everything for reuse; the generation moves on so old handles stay dead.</summary>
    public void Reset()
    {
        Generation++;
        Kind = CoreKind.Value;
        Values = ValueKind.Float;
        Killed = false;
        Paused = false;
        Started = false;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Delay = 0f;
        Unscaled = false;
        Ease = Ease.Linear;
        EaseCurve = null;
        DelayElapsed = 0d;
        Position = 0d;
        CompletedLoops = 0;
        Parent = null;
        Offset = 0f;
        NestedDone = false;
        Children.Clear();
        LastInsertAt = 0f;
        LastLoop = 0;
        LastEffective = 0f;
        Target = null;
        Getter = null;
        Setter = null;
        TargetGetter = null;
        TargetSetter = null;
        ShortestAngles = false;
        StartValue = default;
        EndValue = default;
        Change = default;
        Callback = null;
        OnStart = null;
        OnUpdate = null;
        OnStepComplete = null;
        OnComplete = null;
        OnKill = null;
    }
}
