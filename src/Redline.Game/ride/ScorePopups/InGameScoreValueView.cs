using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Engine.UI;

namespace Redline.Game.Ride.ScorePopups;

/// <summary>
/// The close-pass score text: shows at a HUD position, drifts by <see cref="offset"/>, pauses 0.1 s, fades out and
/// goes back to its pool. The animation runs in scaled time, so it stands still while the ride is frozen.
/// </summary>
public class InGameScoreValueView : InGameCanvasObjectView
{
    /// <summary>Pause between the drift and the fade, in seconds.</summary>
    public const float PauseBeforeFade = 0.1f;

    public RectTransform? rectTr;

    public UIText? textGui;

    /// <summary>Length of the drift, in seconds.</summary>
    public float durationMove = 0.6f;

    /// <summary>Length of the fade-out, in seconds.</summary>
    public float durationFade = 0.4f;

    /// <summary>Drift from the start position, in canvas units.</summary>
    public Vector2 offset = new(0f, 80f);

    /// <summary>The running animation, if any.</summary>
    public Tween? tweenMove;

    private Sequence? ownSequence;

    private Func<Vector2>? getAnchored;
    private Action<Vector2>? setAnchored;
    private Action? onAnimationEnd;
    private Func<float>? getAlpha;
    private Action<float>? setAlpha;

    /// <summary>Shows <paramref name="txt"/> in <paramref name="color"/> at <paramref name="screenPos"/> (canvas units) and starts the animation.</summary>
    public void Show(string txt, Color color, Vector2 screenPos)
    {
        if (tweenMove != null)
        {
            // A restart must not hand the object back: kill without completing, so its end handler does not run.
            tweenMove.Kill(false);
            tweenMove = null;
        }

        if (textGui != null)
        {
            textGui.Text = txt;
            textGui.Color = color;
        }

        if (rectTr != null)
        {
            rectTr.AnchoredPosition = screenPos;
        }

        getAnchored ??= GetAnchored;
        setAnchored ??= SetAnchored;
        onAnimationEnd ??= AnimationHandler;
        getAlpha ??= GetAlpha;
        setAlpha ??= SetAlpha;
        // The pop-up's sequence handle is its own, so each showing takes it up again: a pass makes no garbage.
        Sequence sequence = Tween.Sequence(ownSequence);
        sequence.Append(getAnchored, setAnchored, screenPos + offset, durationMove);
        sequence.AppendInterval(PauseBeforeFade);
        sequence.Append(getAlpha, setAlpha, 0f, durationFade);

        sequence.OnComplete(onAnimationEnd);
        ownSequence = sequence;
        tweenMove = sequence;
    }

    /// <summary>End of the animation: back to the pool.</summary>
    public void AnimationHandler()
    {
        tweenMove = null;
        ReturnToPool();
    }

    private float GetAlpha() => textGui != null ? textGui.Alpha : 0f;

    private void SetAlpha(float value)
    {
        if (textGui != null)
        {
            textGui.Alpha = value;
        }
    }

    private Vector2 GetAnchored() => rectTr != null ? rectTr.AnchoredPosition : Vector2.Zero;

    private void SetAnchored(Vector2 value)
    {
        if (rectTr != null)
        {
            rectTr.AnchoredPosition = value;
        }
    }
}
