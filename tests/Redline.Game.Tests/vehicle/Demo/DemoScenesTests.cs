/*
 * Opens demo scenes by name, lets them run, and judges them by the log and by the state of the
 * objects they built. Open loads a scene and advances time; the tests then read
 * GameController.Instance, PlayerController.Instance or objects found by type. Errors supplies the
 * failure text from the log. Content has to be registered before a scene is opened, which the
 * constructor sees to.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Demo;

namespace Redline.Game.Tests.Vehicle.Demo;

/// <summary>Each demo scene opened the way the desktop's --scene does it and run headless for a few seconds.</summary>
public sealed class DemoScenesTests : VehicleTestBase
{
    public DemoScenesTests() => VehicleContent.Register();

    private void Open(string scene, float seconds)
    {
        SceneManager.LoadScene(scene);
        Seconds(seconds);
    }

    /// <summary>
    /// Collects warnings as well as errors, although the assertions count errors alone, so a
    /// failure message also shows the warnings around it.
    /// </summary>
    private string Errors() => string.Join(" | ", Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));

    [Theory]
    [InlineData(DemoScenes.MenuName)]
    [InlineData(DemoScenes.GameName)]
    [InlineData(DemoScenes.TouchName)]
    [InlineData(DemoScenes.WalkName)]
    [InlineData(DemoScenes.MotorcycleName)]
    [InlineData(DemoScenes.GameScriptedName)]
    [InlineData(DemoScenes.MotorcycleScriptedName)]
    public void Every_demo_scene_runs_for_four_seconds_without_an_error(string scene)
    {
        Open(scene, 4f);

        Assert.True(Log.Count(LogLevel.Error) == 0, Errors());
    }

    /// <summary>
    /// Half a second is enough for the player controller, dashboard and camera to report that they
    /// are initialized; the controller's name carries the name of its car.
    /// </summary>
    [Fact]
    public void The_yard_puts_the_player_on_the_first_car_with_the_chase_camera_and_dashboard()
    {
        Open(DemoScenes.GameName, 0.5f);

        GameController demo = GameController.Instance!;
        Assert.Equal(4, demo.AllCars.Count);
        Assert.Same(demo.AllCars[0], demo.PlayerCar1);
        Assert.True(Log.Contains("Player for S34_Stock is initialized"));
        PlayerController player = PlayerController.Instance!;
        Assert.Equal("PlayerController_S34_Stock", player.GameObject.Name);
        Assert.True(EngineObject.FindObjectOfType<CarStateUI>()!.IsInitialized);
        Assert.True(EngineObject.FindObjectOfType<CameraController>()!.IsInitialized);
    }

    [Fact]
    public void The_scripted_yard_tows_the_trailer_out_upright_through_the_barrier()
    {
        // The script needs these seconds to hook the trailer, pass the gate and get beyond Z 36,
        // so a shorter run would fail the distance check.
        Open(DemoScenes.GameScriptedName, 11f);

        CarController car = GameController.Instance!.PlayerCar1!;
        TrailerController trailer = EngineObject.FindObjectOfType<TrailerController>()!;
        Assert.Same(trailer, car.ConnectedTrailer);
        Assert.Same(car, trailer.ConnectedToCar);
        // Up.Y is the cosine of the tilt: 0.95 allows the car about 18 degrees, and 0.9 allows the
        // trailer about 26.
        Assert.True(car.Transform.Up.Y > 0.95f, "the car is upright, up " + car.Transform.Up);
        Assert.True(trailer.Transform.Up.Y > 0.9f, "the trailer is upright, up " + trailer.Transform.Up);
        Assert.True(car.Transform.Position.Z > 36f, "the car drove out to " + car.Transform.Position);
        // Distance between the two halves of the hitch, which stays near zero only while the joint
        // really pulls the trailer along.
        float gap = (car.TrailerConnectorPosition!.Position - trailer.TrailerConnectorPosition!.Position).Magnitude;
        Assert.True(gap < 0.3f, "the trailer follows on the hitch, gap " + gap);
        List<GameObject> gate = EngineObject.FindObjectOfType<TriggerActivator>()!.TargetGO;
        // The name check fixes the order of the list, so the digits below can be read by position:
        // down off, up on, red off, green on, which is the gate after one toggle.
        Assert.Equal("down up red green", string.Join(" ", gate.Select(g => g.Name.Replace("Barrier", "").Replace("Signal", "").ToLowerInvariant())));
        Assert.Equal("0101", string.Concat(gate.Select(g => g.ActiveSelf ? "1" : "0")));
        Assert.True(Log.Count(LogLevel.Error) == 0, Errors());
    }
}
