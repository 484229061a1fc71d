/*
 * Shows screens through the base show command and checks what the controller pools, which page it
 * calls active and which previous. Two small templates stand in for real screens: one whose object
 * name matches the requested name and one whose name differs, which separates the pool's key from
 * the page name. Failed shows must log and leave the active page alone. The last tests cover scene
 * loads, which drop pooled screens but spare the loading screen.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.Loading;
using Redline.Game.Frontend.Screens;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Frontend.Screens;

public class ScreenManagerTests : BootedFixture
{
    public ScreenManagerTests()
    {
        Resources.RegisterFactory("Templates/UI/CanvasTest", () => Resources.BuildTemplate(() =>
        {
            var root = new GameObject("CanvasTest", typeof(RectTransform));
            root.AddComponent<Canvas>();
            return root;
        }));
        // Requested as "Renamed" but builds an object called "CanvasOther", so the two names can
        // be told apart.
        Resources.RegisterFactory("Templates/UI/Renamed", () => Resources.BuildTemplate(() =>
        {
            var root = new GameObject("CanvasOther", typeof(RectTransform));
            root.AddComponent<Canvas>();
            return root;
        }));
    }

    /// <summary>
    /// Makes the inherited show methods callable from a test and keeps the object they return,
    /// which is null when the show fails.
    /// </summary>
    private sealed class ShowCommand : UIScreenShowCommand
    {
        public string Screen = string.Empty;
        public bool WithCamera;
        public GameObject? Shown;

        public override void Execute() => Shown = WithCamera ? ShowScreenWithCamera(Screen) : ShowScreenOverlay(Screen);
    }

    private GameObject? Show(string name, bool camera = false) => Run(new ShowCommand { Screen = name, WithCamera = camera }).Shown;

    [Fact]
    public void The_same_overlay_twice_is_one_instance_and_becomes_its_own_previous_page()
    {
        GameObject? first = Show("CanvasTest");
        // Hidden first, so the second show has to switch the pooled instance back on and not
        // merely return it.
        first!.SetActive(false);
        GameObject? second = Show("CanvasTest");
        Assert.Same(first, second);
        Assert.True(second!.ActiveSelf);
        Assert.Equal("CanvasTest", second.Name);
        // A show moves the active name to previous before setting the new one, so showing the same
        // screen twice leaves its name in both.
        Assert.Equal(("CanvasTest", "CanvasTest"), (UIController.Controller.ActivePanelName, UIController.Controller.PreviousPanelName));
        Assert.Equal(1, second.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_template_named_otherwise_is_pooled_under_its_own_name_while_the_page_takes_the_requested_one()
    {
        GameObject? shown = Show("Renamed");
        Assert.Equal("CanvasOther", shown!.Name);
        // The pool goes by the object's own name, while the active page below keeps the name that
        // was asked for.
        Assert.Same(shown, UIController.Controller.TryGetUIPanel("CanvasOther"));
        Assert.Equal("Renamed", UIController.Controller.ActivePanelName);
    }

    [Fact]
    public void Empty_names_and_missing_templates_log_and_change_nothing()
    {
        // Read beforehand, because the point is that the name stays as it was, whatever it is.
        string active = UIController.Controller.ActivePanelName;
        Assert.Null(Show(""));
        Assert.Null(Show("CanvasNowhere"));
        Assert.True(Log.Contains("Screen name is null or empty"));
        Assert.True(Log.Contains("Screen template is null"));
        Assert.Equal(active, UIController.Controller.ActivePanelName);
    }

    [Fact]
    public void Camera_screens_find_the_camera_by_tag_then_by_name_and_need_one()
    {
        foreach (Camera c in EngineObject.FindObjectsOfType<Camera>())
        {
            // Immediate destruction, so the show that follows finds no camera in the scene.
            EngineObject.DestroyImmediate(c.GameObject);
        }

        Assert.Null(Show("CanvasTest", camera: true));
        Assert.True(Log.Contains("Camera not found"));

        // Nothing gives this object a tag, so the search by tag fails and the name has to lead to
        // the camera.
        var named = new GameObject("Main Camera");
        Camera camera = named.AddComponent<Camera>();
        GameObject? shown = Show("CanvasTest", camera: true);
        Canvas canvas = shown!.GetComponent<Canvas>()!;
        Assert.Same(camera, canvas.WorldCamera);
        Assert.Equal(100f, canvas.PlaneDistance);
    }

    [Fact]
    public void A_scene_load_forgets_screens_but_keeps_the_loading_screen()
    {
        GameObject? before = Show("CanvasTest");
        GameObject preloader = UIController.Controller.preloader!;
        SceneManager.LoadScene("Garage");
        // The load needs frames to complete; before that the old screen could still be found.
        Frames(2);
        GameObject? after = Show("CanvasTest");
        Assert.NotSame(before, after);
        Assert.Same(preloader, UIController.Controller.TryGetUIPanel(UIController.PreloaderName));
        // An engine object converts to false once destroyed, so this checks that the loading
        // screen is still alive and not just still referenced.
        Assert.True(preloader);
    }

    [Fact]
    public void The_loading_screen_is_drawn_above_everything_and_survives_loads()
    {
        PreloaderView view = EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)!;
        // 100 lies far above the orders of 1 to 6 that the tests of the other screens expect.
        Assert.Equal(100, view.GetComponent<Canvas>()!.SortingOrder);
        // Objects in this scene are not unloaded with the others, which is why the loading screen
        // outlives a load.
        Assert.Equal("DontDestroyOnLoad", view.GameObject.Scene.Name);
    }
}
