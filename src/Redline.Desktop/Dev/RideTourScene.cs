/*
 * Registers three scenes that share one boot path and one scripted player. Boot creates a driver
 * object that outlives the scene change and then loads scene 0, so the script runs against the
 * normally started game. The driver's coroutine, Run, moves forward by watching game state and
 * on-screen views, and acts through button clicks, a simulated touch and context events. Pictures
 * cross from the coroutine to the service through a static queue: the driver enqueues paths and
 * the service's Update saves them, because only the service is handed the host.
 */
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
/// "ride-pause" and "ride-setup" end the run on the pause screen or the bike-setup panel
/// (<c>--scene ride-pause --frames 3000 --screenshot pause.png</c>); "ride-tour" pauses and resumes, restarts from
/// the pause screen, tunes the bike, goes home and ends, saving a picture at each step beside the --screenshot path
/// (tour-01-riding.png, …).
/// </summary>
public sealed class RideTourScene : IDesktopService
{
    public const string PauseScene = "ride-pause";
    public const string SetupScene = "ride-setup";
    public const string TourScene = "ride-tour";

    /// <summary>
    /// Paths waiting to be saved. It is static because the driver is a component that holds no
    /// reference to the service.
    /// </summary>
    private static readonly Queue<string> Pictures = new();

    public void Start(DesktopHost host)
    {
        // Read once here and captured by the three scene callbacks; when it is null the tour still
        // runs but queues no pictures.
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
        // Loading scene 0 below would otherwise take the driver away with the scene it was created
        // in.
        EngineObject.DontDestroyOnLoad(driverObject);
        TourDriver driver = driverObject.AddComponent<TourDriver>();
        // Setting these after AddComponent is early enough, since Run reads them only after its
        // first waits.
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

        /// <summary>
        /// Null until the main context exists, so a comparison such as Game?.GameStatus ==
        /// GameStatus.InGame is simply false during boot.
        /// </summary>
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
            // A button must exist, pass the engine's own truth test and be active in the
            // hierarchy, so the script cannot click what a player could not see. A failed press
            // only logs a warning and the run carries on.
            if (button is not null && button && button.GameObject.ActiveInHierarchy)
            {
                button.OnClick.Invoke();
            }
            else
            {
                Debug.LogWarning("RideTour: a button to press is missing or hidden");
            }
        }

        // The picture is taken at the end of this frame, so the next press waits for the frame after.
        private IEnumerator Picture(string name)
        {
            if (shot is not null)
            {
                // The path is made absolute first so that a bare file name still yields a folder.
                // With shot.png, the first picture named riding becomes shot-01-riding.png in that
                // folder.
                string folder = Path.GetDirectoryName(Path.GetFullPath(shot)) ?? ".";
                picture++;
                Pictures.Enqueue(Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(shot)}-{picture:00}-{name}.png"));
            }

            yield return null;
            yield return null;
        }

        /// <summary>
        /// Polls once a frame until the condition holds or the timeout passes. A timeout is not
        /// reported: the caller continues either way, and a later press logs the missing button.
        /// The limit counts real time, so it does not depend on the game clock while the game is
        /// paused.
        /// </summary>
        private static IEnumerator Until(Func<bool> done, float timeout = 30f)
        {
            float end = Time.RealtimeSinceStartup + timeout;
            while (!done() && Time.RealtimeSinceStartup < end)
            {
                yield return null;
            }
        }

        // A finger on the HUD's accelerate button for a while; the log tells the speed gained.
        private static IEnumerator Throttle(GameHUDView? hud, float seconds, string what)
        {
            Kavo.ButtonCustom? pedal = hud?.CustomButtonControls?.RightAccelerationBtn;
            Kavo.BikeController? bike = EngineObject.FindObjectOfType<Kavo.BikeController>();
            if (pedal is null || bike is null)
            {
                Debug.LogWarning("RideTour: no accelerate button or bike");
                yield break;
            }

            // Taken before the touch begins, so the log compares the speed before and after the
            // hold.
            float from = bike.SpeedInHour;
            Vector3 at = pedal.RectTransform.WorldCenter;
            // The touch lands on the pedal's centre and stays down across the wait. The id 7 must
            // be the same in BeginTouch and EndTouch, or the pedal would stay held.
            Input.State.BeginTouch(7, new Vector2(at.X, at.Y));
            yield return new WaitForSecondsRealtime(seconds);
            Input.State.EndTouch(7);
            Debug.Log(FormattableString.Invariant($"RideTour: {what}: {from:F0} -> {bike.SpeedInHour:F0} km/h in {seconds} s of full throttle"));
        }

        /// <summary>
        /// False when there is no countdown view or it has no label, so a negated call is also true
        /// before the countdown appears.
        /// </summary>
        private static bool Counting(string text) =>
            EngineObject.FindObjectOfType<StartGameTimerView>() is { } timer && timer.text is { } label && label.Text == text;

        private IEnumerator Run()
        {
            yield return Until(() => Game is not null && EngineObject.FindObjectOfType<Redline.Game.Frontend.MainMenu.MainMenuView>() is not null);
            yield return new WaitForSecondsRealtime(1f);
            Raise(EventGlobal.E_LoadGameScene, "desert");
            // The 3 has to be seen first. The two waits after this one test for things being
            // absent, and before the countdown shows they would pass at once.
            yield return Until(() => Game?.GameStatus == GameStatus.InGame && Counting("3"));
            yield return Until(() => Game?.StartGameBikeAutoMove is null && !Counting("3"), 10f);
            yield return Until(() => EngineObject.FindObjectOfType<StartGameTimerView>() is null, 5f);
            yield return new WaitForSecondsRealtime(1.5f);
            GameHUDView? hud = EngineObject.FindObjectOfType<GameHUDView>();
            // The tour plan has no case here and falls through to the longer script below; the
            // other two press one button, give the panel time to open and quit.
            switch (plan)
            {
                case Plan.Pause:
                case Plan.Setup:
                    Press(plan == Plan.Pause ? hud?.PauseBtn : hud?.BikeSetupBtn);
                    yield return new WaitForSecondsRealtime(1.5f);
                    Application.Quit();
                    yield break;
            }

            // The baseline run: the same three-second hold is repeated after the torque change, so
            // the two log lines can be compared.
            yield return Throttle(hud, 3f, "as shipped");
            yield return Picture("riding");
            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(1f);
            yield return Picture("paused");
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.ResumeBtn);
            yield return new WaitForSecondsRealtime(1.5f);
            yield return Picture("resumed");

            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.RestartBtn);
            // As at the first start, the new countdown must be seen before waiting for its view to
            // go away.
            yield return Until(() => Counting("3"), 5f);
            yield return new WaitForSecondsRealtime(0.3f);
            yield return Picture("restarted");
            yield return Until(() => EngineObject.FindObjectOfType<StartGameTimerView>() is null, 10f);
            yield return new WaitForSecondsRealtime(1.5f);

            Press(hud?.BikeSetupBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            BikeSetupView? setup = EngineObject.FindObjectOfType<BikeSetupView>();
            // The panel's text is parsed and written back through the mediator's own helpers, so a
            // shown value of 400 becomes 100. If the panel is missing or the text does not parse,
            // the torque stays as it was.
            if (setup?.MaxMotorTorque is { } torque && BikeSetupMediator.TryReadValue(torque.Text, out float value))
            {
                torque.Text = BikeSetupMediator.ValueText(value / 4f);
            }

            yield return new WaitForSecondsRealtime(0.5f);
            yield return Picture("setup");
            Press(setup?.BackBtn);
            yield return Throttle(hud, 3f, "with a quarter of the torque");
            yield return Picture("tuned");

            Press(hud?.PauseBtn);
            yield return new WaitForSecondsRealtime(0.5f);
            Press(EngineObject.FindObjectOfType<PauseGameView>()?.RouteSectionBtn);
            // Both conditions are needed: the status tells that the ride has ended, the menu view
            // that the garage is on screen again.
            yield return Until(() => Game?.GameStatus == GameStatus.None && EngineObject.FindObjectOfType<Redline.Game.Frontend.MainMenu.MainMenuView>() is not null);
            yield return new WaitForSecondsRealtime(2f);
            yield return Picture("home");
            Debug.Log("RideTour: done");
            Application.Quit();
        }
    }
}
