using System.Collections;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.BikeSetup;
using Redline.Game.Frontend.InGame;
using Redline.Game.Frontend.PauseGame;
using Redline.Game.Ride.Flow;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer scenes that boot the game, start the desert ride from the garage as the map screen does and press the
/// HUD's buttons as a player would:
/// "ride-pause" and "ride-setup" stop on the pause screen or the bike-setup panel
/// (<c>--scene ride-pause --frames 900 --screenshot pause.png</c>); "ride-tour" pauses and resumes, restarts from
/// the pause screen, tunes the bike, goes home, and saves a picture at each step beside the --screenshot path
/// (pause-01-riding.png, …).
/// </summary>
public sealed class RideTourScene : IDesktopService
{
    public const string PauseScene = "ride-pause";
    public const string SetupScene = "ride-setup";
    public const string TourScene = "ride-tour";

    private static readonly Queue<string> Pictures = new();

    public void Start(DesktopHost host)
    {
        string? shot = host.Options.ScreenshotPath;
        SceneManager.Register(PauseScene, -1, _ => Boot(TourDriver.Plan.Pause, shot));
        SceneManager.Register(SetupScene, -1, _ => Boot(TourDriver.Plan.Setup, shot));
        SceneManager.Register(TourScene, -1, _ => Boot(TourDriver.Plan.Tour, shot));
    }

    public void Update(DesktopHost host, float deltaTime)
    {
        while (Pictures.Count > 0)
        {
            string path = Pictures.Dequeue();
            host.SaveScreenshot(path);
            Debug.Log("RideTour: saved " + path);
        }
    }

    public void Stop(DesktopHost host)
    {
    }

    private static void Boot(TourDriver.Plan plan, string? shot)
    {
        var driverObject = new GameObject("RideTourDriver");
        EngineObject.DontDestroyOnLoad(driverObject);
        TourDriver driver = driverObject.AddComponent<TourDriver>();
        driver.plan = plan;
        driver.shot = shot;
        SceneManager.LoadScene(0);
    }

    private sealed class TourDriver : MonoBehaviour
    {
        public enum Plan
        {
            Pause,
            Setup,
            Tour,
        }

        public Plan plan;
        public string? shot;
        private int picture;

        protected override void Start() => StartCoroutine(Run());

        private static GameModel? Game =>
            MainContextView.instance?.context is MainContextInput input ? input.injectionBinder.GetInstance<GameModel>() : null;

        private static void Raise(EventGlobal key, object? data = null)
        {
            if (data is null)
            {
                MainContextView.DispatchContextEvent(key);
            }
            else
            {
                MainContextView.DispatchContextEvent(key, data);
            }
        }

        private static void Press(Button? button)
        {
            if (button is not null && button && button.GameObject.ActiveInHierarchy)
            {
                button.OnClick.Invoke();
            }
            else
            {
                Debug.LogWarning("RideTour: a button to press is missing or hidden");
            }
        }

        private void Picture(string name)
        {
            if (shot is null)
            {
                return;
            }

            string folder = Path.GetDirectoryName(Path.GetFullPath(shot)) ?? ".";
            picture++;
            Pictures.Enqueue(Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(shot)}-{picture:00}-{name}.png"));
        }

        private static IEnumerator Until(Func<bool> done, float timeout = 30f)
        {
            float end = Time.RealtimeSinceStartup + timeout;
            while (!done() && Time.RealtimeSinceStartup < end)
            {
                yield return null;
            }
        }

        private static bool Counting(string text) =>
            EngineObject.FindObjectOfType<StartGameTimerView>() is { } timer && timer.text is { } label && label.Text == text;

        private IEnumerator Run()
        {
            yield return Until(() => Game is not null && EngineObject.FindObjectOfType<Redline.Game.Frontend.MainMenu.MainMenuView>() is not null);
            yield return new WaitForSecondsRealtime(1f);
            Raise(EventGlobal.E_LoadGameScene, "desert");
            yield return Until(() => Game?.GameStatus == GameStatus.InGame && Counting("3"));
            yield return Until(() => Game?.StartGameBikeAutoMove is null && !Counting("3"), 10f);
            yield return Until(() => EngineObject.FindObjectOfType<StartGameTimerView>() is null, 5f);
            yield return new WaitForSecondsRealtime(1.5f);
            GameHUDView? hud = EngineObject.FindObjectOfType<GameHUDView>();
            switch (plan)
            {
                case Plan.Pause:
                    Press(hud?.PauseBtn);
                    yield break;
                case Plan.Setup:
                    Press(hud?.BikeSetupBtn);
                    yield break;
            }

            Picture("riding");
            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(1f);
            Picture("paused");
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.ResumeBtn);
            yield return new WaitForSecondsRealtime(1.5f);
            Picture("resumed");

            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.RestartBtn);
            yield return Until(() => Counting("3"), 5f);
            yield return new WaitForSecondsRealtime(0.3f);
            Picture("restarted");
            yield return Until(() => EngineObject.FindObjectOfType<StartGameTimerView>() is null, 10f);
            yield return new WaitForSecondsRealtime(1f);

            Press(hud?.BikeSetupBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            BikeSetupView? setup = EngineObject.FindObjectOfType<BikeSetupView>();
            if (setup?.MaxMotorTorque is { } torque && BikeSetupMediator.TryReadValue(torque.Text, out float value))
            {
                torque.Text = BikeSetupMediator.ValueText(value * 3f);
            }

            yield return new WaitForSecondsRealtime(0.5f);
            Picture("setup");
            Press(setup?.BackBtn);
            yield return new WaitForSecondsRealtime(3f);
            Picture("tuned");

            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.RouteSectionBtn);
            yield return Until(() => Game?.GameStatus == GameStatus.None && EngineObject.FindObjectOfType<Redline.Game.Frontend.MainMenu.MainMenuView>() is not null);
            yield return new WaitForSecondsRealtime(2f);
            Picture("home");
            Debug.Log("RideTour: done");
        }
    }
}
