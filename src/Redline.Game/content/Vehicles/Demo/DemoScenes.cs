using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The vehicle package's demo scenes (no build index; open them with --scene NAME).</summary>
public static class DemoScenes
{
    /// <summary>The menu of demo scenes.</summary>
    public const string MenuName = "PackageMenu";

    /// <summary>Several vehicles, next car, restart, time scale, the trailer, the dashboard and the scene scripts.</summary>
    public const string GameName = "PackageDemo";

    /// <summary>The same yard as a phone sees it: touch schemes and the buttons panel.</summary>
    public const string TouchName = "PackageDemoTouch";

    /// <summary>On foot: walk to a car and get in and out.</summary>
    public const string WalkName = "PackageWalk";

    /// <summary>The motorcycle with its own drive model, cameras and display, among wind turbines.</summary>
    public const string MotorcycleName = "MotorcycleDemo";

    /// <summary>The yard played by a script (trailer hooked, lights, driving out through the barrier).</summary>
    public const string GameScriptedName = "PackageDemoScripted";

    /// <summary>The motorcycle ridden by a script (throttle, a bend, indicator, headlight, on-board view).</summary>
    public const string MotorcycleScriptedName = "MotorcycleDemoScripted";

    /// <summary>The scenes the menu lists, with their button labels.</summary>
    public static readonly (string Scene, string Label)[] Menu =
    {
        (GameName, "Cars and trailer"),
        (TouchName, "Touch controls"),
        (WalkName, "On foot"),
        (MotorcycleName, "Motorcycle"),
    };

    public static void Register()
    {
        // The motorcycle seats the game's jointed rider; the vehicle content alone (tests) has not registered it.
        if (!Resources.Exists(Ride.RiderTemplates.RiderPath))
        {
            Ride.RiderTemplates.Register();
        }

        SceneManager.Register(MenuName, -1, static _ => Prepare(touch: false, PackageMenuScene.Build));
        SceneManager.Register(GameName, -1, static _ => Prepare(touch: false, PackageDemoScene.Build));
        SceneManager.Register(TouchName, -1, static _ => Prepare(touch: true, PackageDemoScene.Build));
        SceneManager.Register(WalkName, -1, static _ => Prepare(touch: false, WalkDemoScene.Build));
        SceneManager.Register(MotorcycleName, -1, static _ => Prepare(touch: false, MotorcycleDemoScene.Build));
        SceneManager.Register(GameScriptedName, -1, static _ => Prepare(touch: false, static () =>
        {
            PackageDemoScene.Build();
            new GameObject("DemoYardScript").AddComponent<DemoYardScript>();
        }));
        SceneManager.Register(MotorcycleScriptedName, -1, static _ => Prepare(touch: false, static () =>
        {
            MotorcycleDemoScene.Build();
            new GameObject("DemoRideScript").AddComponent<DemoRideScript>();
        }));
    }

    private static void Prepare(bool touch, Action build)
    {
        // Only the touch scene plays the phone; every other scene is the desktop again.
        B.GameSettings.IsMobilePlatform = touch;
        Time.TimeScale = 1f;
        DemoPlayer.Install();
        build();
    }
}
