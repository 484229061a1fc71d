using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Core.Start;

/// <summary>
/// The start scene's splash: after one second of game time, or earlier once the remote configuration is ready,
/// it loads the scene with build index 1.
/// </summary>
public class Splash : MonoBehaviour
{
    public Image? splashTexture;
    public float animationTime = 1f;
    public float stayTime = 1f;
    public Color color = Color.White;
    public bool Initialized;

    public IEnumerator? TimerRoutine { get; private set; }

    public IEnumerator? ExampleRoutine { get; private set; }

    protected override void Start()
    {
        TimerRoutine = Timer();
        ExampleRoutine = WaitForReady();
        StartCoroutine(TimerRoutine);
        StartCoroutine(ExampleRoutine);
    }

    /// <summary>Loads the scene with build index 1, replacing the loaded scenes.</summary>
    public void LoadMenu() => SceneManager.LoadScene(1);

    /// <summary>Fades the picture's alpha; nothing starts it at present.</summary>
    public async Task FadeIcon(float startValue, float endValue)
    {
        float timer = 0f;
        while (timer <= animationTime)
        {
            timer += Time.DeltaTime;
            color.A = startValue + (endValue - startValue) * Mathf.Clamp(timer / animationTime, 0f, 1f);
            if (splashTexture is not null)
            {
                splashTexture.Color = color;
            }

            await Awaitables.NextFrame();
        }
    }

    private IEnumerator Timer()
    {
        yield return new WaitForSeconds(1f);
        Initialized = true;
    }

    private IEnumerator WaitForReady()
    {
        Time.TimeScale = 1f;
        float started = Time.RealtimeSinceStartup;
        while (!Initialized && !RemoteConfigReady())
        {
            yield return null;
        }

        Debug.Log("Perfomance   " + (long)((Time.RealtimeSinceStartup - started) * 1000f) + " ms");
        LoadMenu();
    }

    // The controller is created by the start sequence in the root view's first frame; before that it is not ready.
    private static bool RemoteConfigReady() => RemoteConfigController.appController.Initialized;
}
