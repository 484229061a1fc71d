/*
 * Runs the loading screen's visibility through one shared background tween and a dots coroutine.
 * Show and HideFade go through ResetShow, which kills the running fade and makes the object active
 * and opaque; ShowFade builds on Show and then fades in from transparent. HideFade ends in HideObj
 * before it calls back, while Hide kills the fade and switches the object off at once.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.Loading;

/// <summary>The loading screen: an opaque background and a label whose dots cycle ".", "..", "...".</summary>
public class PreloaderView : BaseView
{
    public float fadeDuration = 1f;
    public GameObject? panel;
    public UIText? dotsTxt;
    public Image? background;
    private Tween? tweenFade;
    private Coroutine? dotsAnimRoutine;
    private readonly WaitForSeconds _delay = new(0.3f);

    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    public void Show()
    {
        ResetShow();
        panel?.SetActive(true);
        dotsAnimRoutine = StartCoroutine(DotsAnimation());
    }

    public void ResetShow()
    {
        tweenFade?.Kill();
        tweenFade = null;
        GameObject.SetActive(true);
        SetBackgroundAlpha(1f);
    }

    public void HideFade(Action? callback)
    {
        ResetShow();
        SetBackgroundAlpha(1f);
        panel?.SetActive(false);
        // The callback runs after the object is set inactive, so code it starts finds the screen
        // already gone.
        tweenFade = FadeBackground(0f).OnComplete(() =>
        {
            HideObj();
            callback?.Invoke();
        });
    }

    public void HideObj()
    {
        if (dotsAnimRoutine is not null)
        {
            StopCoroutine(dotsAnimRoutine);
        }

        GameObject.SetActive(false);
    }

    public void ShowFade(Action? callback)
    {
        Show();
        // Must follow Show, whose reset leaves the background opaque; otherwise there would be
        // nothing to fade in.
        SetBackgroundAlpha(0f);
        tweenFade = FadeBackground(1f);
        if (callback is not null)
        {
            tweenFade.OnComplete(callback);
        }
    }

    public void Hide()
    {
        if (dotsAnimRoutine is not null)
        {
            StopCoroutine(dotsAnimRoutine);
        }

        tweenFade?.Kill();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// A missing background reads as 0 and ignores writes, so the fade can be started without one.
    /// </summary>
    private Tween FadeBackground(float to) =>
        Tween.To(() => background is null ? 0f : background.Alpha, SetBackgroundAlpha, to, fadeDuration);

    private void SetBackgroundAlpha(float alpha)
    {
        if (background is not null)
        {
            background.Alpha = alpha;
        }
    }

    private IEnumerator DotsAnimation()
    {
        while (true)
        {
            // Tested once per round of three waits, about 0.9 s, so an inactive object ends the
            // loop at the next round rather than mid-cycle.
            if (!GameObject.ActiveSelf)
            {
                yield return null;
                yield break;
            }

            SetDots(".");
            yield return _delay;
            SetDots("..");
            yield return _delay;
            SetDots("...");
            yield return _delay;
        }
    }

    private void SetDots(string text)
    {
        if (dotsTxt is not null)
        {
            dotsTxt.Text = text;
        }
    }
}
