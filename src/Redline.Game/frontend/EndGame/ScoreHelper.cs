using System.Globalization;
using Redline.Engine.Tweening;
using Redline.Engine.UI;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Number count-ups on text labels: a float tween with the default easing whose value is written into the label.</summary>
public static class ScoreHelper
{
    /// <summary>Counts <paramref name="text"/> from <paramref name="fromValue"/> up to <paramref name="addScore"/>, showing whole numbers (rounded down).</summary>
    public static Tween CountUp(int addScore, UIText? text, float duration, Action? onComplete, float fromValue) =>
        Start(new Counter(text, null, fromValue), addScore, duration, onComplete);

    /// <summary>Counts <paramref name="text"/> from 0 up to <paramref name="addScore"/>, showing whole numbers (rounded down).</summary>
    public static Tween CountUp(float addScore, UIText? text, float duration, Action? onComplete) =>
        Start(new Counter(text, null, 0f), addScore, duration, onComplete);

    /// <summary>Counts from 0 up to <paramref name="addScore"/>, writing <paramref name="format"/> with the value as "0.00".</summary>
    public static Tween CountUp(float addScore, UIText? text, string format, float duration, Action? onComplete) =>
        Start(new Counter(text, format, 0f), addScore, duration, onComplete);

    private static Tween Start(Counter counter, float to, float duration, Action? onComplete)
    {
        Tween tween = Tween.To(counter.Get, counter.Set, to, duration);
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }

        return tween;
    }

    // The tween's value and its label; the text is rebuilt only when the shown number changes.
    private sealed class Counter
    {
        private readonly UIText? text;
        private readonly string? format;
        private float value;
        private long shown = long.MinValue;

        public Counter(UIText? text, string? format, float from)
        {
            this.text = text;
            this.format = format;
            value = from;
            Write();
        }

        public float Get() => value;

        public void Set(float v)
        {
            value = v;
            Write();
        }

        private void Write()
        {
            if (text is null || !text)
            {
                return;
            }

            if (format is not null)
            {
                text.Text = string.Format(CultureInfo.CurrentCulture, format, value.ToString("0.00", CultureInfo.CurrentCulture));
                return;
            }

            long whole = (long)MathF.Floor(value);
            if (whole != shown)
            {
                shown = whole;
                text.Text = whole.ToString(CultureInfo.CurrentCulture);
            }
        }
    }
}
