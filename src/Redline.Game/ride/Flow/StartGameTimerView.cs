using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.Localization;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// The 3-2-1 countdown before a ride: plays "Countdown", counts down in game seconds, raises
/// <see cref="EventGlobal.E_StartGameTimerComplete"/>, shows the closing word for a second and then hides itself.
/// It runs on the view itself, so stopping the executor's routines does not stop it.
/// </summary>
public class StartGameTimerView : BaseView
{
    /// <summary>Numbers counted down.</summary>
    public const int DELAY = 3;

    /// <summary>Seconds of game time per number.</summary>
    public const float WAIT_SECOND = 1.0f;

    /// <summary>Localisation key of the closing word.</summary>
    public const string GoKey = "msg_on_start_go";

    private static readonly object TimerCompleteKey = EventGlobal.E_StartGameTimerComplete;
    private static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The countdown label.</summary>
    public UIText? text;

    private Coroutine? currentRoutine;

    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    /// <summary>True while a countdown runs.</summary>
    public bool IsCounting => currentRoutine is not null;

    /// <summary>True while the closing word shows: the countdown has already handed the bike over.</summary>
    public bool IsClosing { get; private set; }

    /// <inheritdoc/>
    public override void LoadView() => StartDelay();

    /// <inheritdoc/>
    public override void RemoveView()
    {
    }

    /// <summary>Starts the countdown afresh, stopping one that still runs.</summary>
    public virtual void StartDelay()
    {
        if (currentRoutine is not null)
        {
            StopCoroutine(currentRoutine);
            currentRoutine = null;
        }

        IsClosing = false;
        currentRoutine = StartCoroutine(LaunchCountdown(DELAY));
    }

    /// <summary>The countdown routine from <paramref name="time"/> down to 1, then the closing word.</summary>
    public virtual IEnumerator LaunchCountdown(int time)
    {
        SoundController? sound = SoundExecutor?.Controller;
        if (sound is not null && sound)
        {
            sound.PlaySound(SoundController.KEY_SOUND_COUNTDOWN, 1.0f);
        }

        var wait = new WaitForSeconds(WAIT_SECOND);
        for (int current = time; current > 0; current--)
        {
            SetText(current >= 0 && current < Numbers.Length ? Numbers[current] : current.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return wait;
        }

        dispatcher?.Dispatch(TimerCompleteKey);
        IsClosing = true;
        LocalizedManager? texts = LocalizedManager.Instance;
        SetText(texts ? texts!.GetLocalizedString(GoKey) : GoKey);
        yield return wait;
        currentRoutine = null;
        IsClosing = false;
        GameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        currentRoutine = null;
        IsClosing = false;
    }

    private void SetText(string value)
    {
        if (text is not null && text)
        {
            text.Text = value;
        }
    }
}
