/*
 * Drives the yard scene by keyboard and checks what each press changes in the player's car, the
 * time scale, the selected car or the scene. The constructor opens the scene for each test, and
 * Tap feeds a key to the shared input state and runs a frame so the game's own input code can read
 * it. Results are read through GameController.Instance, which holds the current car. Time scale,
 * input and that instance are global, so a test relies on the scene having been loaded first.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Demo;

namespace Redline.Game.Tests.Vehicle.Demo;

/// <summary>The keyboard reaches each action that the demo scenes wire: lights, turn signals, hazard lights, trailer,
/// time scale, next car and restart, through the real input holder of the yard's player controller.</summary>
public sealed class DemoKeysTests : VehicleTestBase
{
    /// <summary>
    /// Content is registered before the scene is opened by name, and the half second lets the
    /// player and its input holder be set up before the first key.
    /// </summary>
    public DemoKeysTests()
    {
        VehicleContent.Register();
        SceneManager.LoadScene(DemoScenes.GameName);
        Seconds(0.5f);
    }

    /// <summary>
    /// Looked up again at each use through PlayerCar1, so it follows the current car and must not
    /// be read before that car exists.
    /// </summary>
    private static CarLighting Lights => GameController.Instance!.PlayerCar1!.GetComponentInChildren<CarLighting>()!;

    /// <summary>
    /// The frame after the tap is what lets polling code see the key; without it nothing would
    /// react.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Input.State.TapKey(key);
        Frames(1);
    }

    [Fact]
    public void L_switches_the_main_lights()
    {
        bool before = Lights.MainLightsIsOn;

        Tap(KeyCode.L);
        Assert.NotEqual(before, Lights.MainLightsIsOn);
        Tap(KeyCode.L);
        Assert.Equal(before, Lights.MainLightsIsOn);
    }

    [Theory]
    [InlineData(KeyCode.Q, TurnsStates.Left)]
    [InlineData(KeyCode.E, TurnsStates.Right)]
    [InlineData(KeyCode.X, TurnsStates.Alarm)]
    public void Q_E_and_X_start_the_turn_signals_and_hazard_lights_and_a_second_press_ends_them(KeyCode key, TurnsStates state)
    {
        Tap(key);
        Assert.Equal(state, Lights.CurrentTurnsState);

        Tap(key);
        Assert.Equal(TurnsStates.Off, Lights.CurrentTurnsState);
    }

    [Fact]
    public void T_hooks_the_trailer_behind_the_car_and_lets_it_go_again()
    {
        CarController car = GameController.Instance!.PlayerCar1!;
        Assert.True(car.CanConnectTrailer, "the trailer's connector is within reach");

        Tap(KeyCode.T);
        Assert.NotNull(car.ConnectedTrailer);
        Assert.Same(car.ConnectedTrailer!.CarLighting, Lights.AdditionalLighting);
        Assert.NotNull(car.GetComponent<ConfigurableJoint>());

        Tap(KeyCode.T);
        // With the frame inside Tap this makes three frames, so removal of the joint has completed
        // when its absence is checked.
        Frames(2);
        Assert.Null(car.ConnectedTrailer);
        Assert.Null(Lights.AdditionalLighting);
        Assert.Null(car.GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void Equals_and_minus_change_the_time_scale_and_the_label_shows_it_until_it_is_back_at_1()
    {
        UIText label = GameController.Instance!.TimeScaleText!;
        Assert.False(label.GameObject.ActiveSelf);

        // One press adds 0.1, so 1 becomes 1.1; Minus takes it back to 1, where the label hides.
        Tap(KeyCode.Equals);
        Assert.Equal(1.1f, Time.TimeScale, 4);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("Time scale: 1.1", label.Text);

        Tap(KeyCode.Minus);
        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void N_puts_the_player_on_the_next_car()
    {
        GameController demo = GameController.Instance!;
        // The yard starts on index 0, so index 1 is the next car; it is read before the press.
        CarController second = demo.AllCars[1];

        Tap(KeyCode.N);
        Assert.Same(second, demo.PlayerCar1);
        Assert.Same(second, PlayerController.Instance!.Vehicle);
        Assert.True(Log.Contains("Player for " + second.GameObject.Name + " is initialized"));
    }

    [Fact]
    public void F3_restarts_the_scene()
    {
        // Keeping the old controller lets the test tell a reloaded scene from one that merely
        // carried on.
        GameController demo = GameController.Instance!;
        Tap(KeyCode.F3);
        Frames(2);
        Assert.NotSame(demo, GameController.Instance);
        Assert.Equal(DemoScenes.GameName, SceneManager.GetActiveScene().Name);
        Assert.Same(GameController.Instance!.AllCars[0], GameController.Instance.PlayerCar1);
    }
}
