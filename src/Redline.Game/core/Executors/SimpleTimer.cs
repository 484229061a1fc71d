namespace Redline.Game.Core.Executors;

/// <summary>
/// A one-shot or repeating timer advanced by the timer worker every frame. It fires in the first update in which
/// its time left drops below zero (not at exactly zero).
/// </summary>
public sealed class SimpleTimer
{
    private readonly Delegate action;
    private readonly Action<Delegate, object?[]?> invoker;

    /// <summary>Declared for the shared vocabulary; nothing reads or writes it.</summary>
    public Type? type1;

    private readonly object?[]? callParams;
    private float leftTime;
    private readonly float basicTime;
    private readonly bool isInterval;
    private bool onPause;
    private bool isGlobal;
    private int startedTime;
    private bool complete;
    private float lastTime;
    private int hours;
    private int minutes;
    private int seconds;

    // Whole intervals already fired by a global repeating timer; its start moves on by one interval per fire.
    private float globalIntervalsFired;

    internal SimpleTimer(Delegate action, Action<Delegate, object?[]?> invoker, object?[]? callParams, float delayInSeconds, bool isInterval)
    {
        this.action = action;
        this.invoker = invoker;
        this.callParams = callParams;
        leftTime = delayInSeconds;
        basicTime = delayInSeconds;
        this.isInterval = isInterval;
        startedTime = GetUnixTime();
    }

    /// <summary>Raised on every update of a running timer with the split of the whole seconds left.</summary>
    public event Action<int, int, int> OnTimerUpdate = static (_, _, _) => { };

    /// <summary>A paused timer keeps its place and its time left.</summary>
    public bool OnPause
    {
        set => onPause = value;
    }

    /// <summary>Count by the wall clock (whole seconds since creation) instead of frame time.</summary>
    public bool IsGlobal
    {
        set => isGlobal = value;
    }

    public bool Complete => complete;

    public bool IsInterval => isInterval;

    /// <summary>The delay or interval given at creation, in seconds.</summary>
    public float BasicTime => basicTime;

    /// <summary>Seconds left until the timer fires.</summary>
    public float LeftTime => leftTime;

    /// <summary>Wall-clock source (UTC); tests replace it.</summary>
    internal static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>Advances the timer by <paramref name="deltaTime"/> seconds (ignored for a global timer).</summary>
    public void UpdateTimer(float deltaTime)
    {
        if (onPause || complete)
        {
            return;
        }

        lastTime = leftTime;
        if (isGlobal)
        {
            leftTime = basicTime + (startedTime - GetUnixTime()) + globalIntervalsFired;
        }
        else
        {
            leftTime -= deltaTime;
        }

        if (leftTime < 0)
        {
            invoker(action, callParams);
            if (isInterval)
            {
                if (isGlobal)
                {
                    globalIntervalsFired += basicTime;
                }

                leftTime = basicTime;
            }
            else
            {
                complete = true;
            }
        }

        var s = (int)leftTime;
        if ((int)lastTime != s)
        {
            hours = s / 3600;
            minutes = s % 3600 / 60;
            seconds = s % 60;
        }

        OnTimerUpdate(hours, minutes, seconds);
    }

    /// <summary>Whole seconds from 1970-01-01 UTC to now, truncated to 32 bits.</summary>
    public int GetUnixTime() => unchecked((int)(long)(UtcNow() - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Replaces "SS", then "MM", then "HH" in <paramref name="timeFormat"/> by the seconds, minutes and hours left.</summary>
    public string GetTimeString(string timeFormat)
    {
        return timeFormat
            .Replace("SS", TwoDigits(seconds), StringComparison.Ordinal)
            .Replace("MM", TwoDigits(minutes), StringComparison.Ordinal)
            .Replace("HH", TwoDigits(hours), StringComparison.Ordinal);
    }

    private static string TwoDigits(int value)
        => value <= 9 ? "0" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
