/*
 * Exercises the demo scenes through on-screen buttons, a simulated finger and the keys used on
 * foot, then checks the objects those inputs reach. Each test loads its own scene and waits half a
 * second, so that lookups by type find initialized objects. The mouse position and Mouse0 stand
 * for a finger, and frames are run between steps because input is read once per frame. Several
 * tests also follow the audio listener, which has to sit on the car being driven.
 */
using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.UI;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Demo;

namespace Redline.Game.Tests.Vehicle.Demo;

/// <summary>The touch yard's buttons and camera drag, the walking character's way in and out of a car, and the
/// audio listener moving with the player.</summary>
public sealed class DemoTouchAndWalkTests : VehicleTestBase
{
    public DemoTouchAndWalkTests() => VehicleContent.Register();

    [Fact]
    public void In_the_touch_yard_the_extra_buttons_reach_the_lights_signals_trailer_next_car_and_restart()
    {
        SceneManager.LoadScene(DemoScenes.TouchName);
        Seconds(0.5f);
        MobileUI ui = EngineObject.FindObjectOfType<MobileUI>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        // Controller, car and lights are kept from before the next-car and restart buttons, so
        // later checks compare against the old objects.
        GameController demo = GameController.Instance!;
        CarController first = demo.PlayerCar1!;
        CarLighting lights = first.GetComponentInChildren<CarLighting>()!;

        bool main = lights.MainLightsIsOn;
        ui.SwitchLightsBtn!.OnClick.Invoke();
        Assert.NotEqual(main, lights.MainLightsIsOn);
        // The signals are pressed one after another without switching off in between: a different
        // signal replaces the current one directly, from right to left to hazard.
        ui.SwitchRightTurnSignalBtn!.OnClick.Invoke();
        Assert.Equal(TurnsStates.Right, lights.CurrentTurnsState);
        ui.SwitchLeftTurnSignalBtn!.OnClick.Invoke();
        Assert.Equal(TurnsStates.Left, lights.CurrentTurnsState);
        ui.SwitchAlarmBtn!.OnClick.Invoke();
        Assert.Equal(TurnsStates.Alarm, lights.CurrentTurnsState);
        ui.ConnectTrailerBtn!.OnClick.Invoke();
        Assert.NotNull(first.ConnectedTrailer);

        ui.SetNextCarBtn!.OnClick.Invoke();
        Assert.Same(demo.AllCars[1], demo.PlayerCar1);
        ui.RestartSceneBtn!.OnClick.Invoke();
        // The restart takes effect over the following frames, so the instance is compared only
        // after them.
        Frames(2);
        Assert.NotSame(demo, GameController.Instance);
        Assert.Equal(DemoScenes.TouchName, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void On_a_phone_a_finger_off_the_controls_drags_the_camera_until_it_lifts()
    {
        SceneManager.LoadScene(DemoScenes.TouchName);
        Seconds(0.5f);
        CarControllerInput input = EngineObject.FindObjectOfType<CarControllerInput>()!;

        // The finger lands on a spot clear of the controls, and one frame passes so that this
        // point becomes the start of the drag.
        Input.State.MousePosition = new Vector2(640f, 420f);
        Input.State.PressKey(KeyCode.Mouse0);
        Frames(1);
        Input.State.MousePosition = new Vector2(700f, 410f);
        Frames(1);

        Assert.True(input.ManualCameraRotation);
        Assert.Equal(0, input.RotateTouchId);
        // The delta is the movement since the previous frame: 700 − 640 = 60 across and 410 − 420
        // = −10 down. Another frame without movement would lose it, so it is read at once.
        Assert.Equal(new Vector2(60f, -10f), input.ViewDelta);

        Input.State.ReleaseKey(KeyCode.Mouse0);
        Frames(2);
        // −1 means that no finger holds the camera; the first finger is id 0, so zero cannot serve
        // as the empty value.
        Assert.Equal(-1, input.RotateTouchId);
    }

    [Fact]
    public void On_a_phone_a_finger_that_lands_on_a_pedal_does_not_drag_the_camera()
    {
        SceneManager.LoadScene(DemoScenes.TouchName);
        Seconds(0.5f);
        CarControllerInput input = EngineObject.FindObjectOfType<CarControllerInput>()!;
        RectTransform gas = (RectTransform)EngineObject.FindObjectOfType<AccelerometerControls>()!.AccelerationBtn!.Transform;
        // Corners 0 and 2 lie diagonally opposite each other, so their average is the centre of
        // the pedal whatever its size or anchoring.
        Span<Vector3> corners = stackalloc Vector3[4];
        gas.GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) * 0.5f;

        Input.State.MousePosition = new Vector2(centre.X, centre.Y);
        Input.State.PressKey(KeyCode.Mouse0);
        Frames(2);

        // The same touch must give full throttle and leave the camera's finger unset, which shows
        // that the pedal claimed it.
        Assert.Equal(-1, input.RotateTouchId);
        Assert.Equal(1f, input.Acceleration);
        Input.State.ReleaseKey(KeyCode.Mouse0);
        Frames(1);
    }

    [Fact]
    public void On_foot_F_gets_into_the_car_ahead_and_F_again_gets_out_beside_it()
    {
        SceneManager.LoadScene(DemoScenes.WalkName);
        Seconds(0.5f);
        SimpleCharacterController walker = EngineObject.FindObjectOfType<SimpleCharacterController>()!;

        Input.State.TapKey(KeyCode.F);
        // Getting in hides the walker and gives the player a car, and the frames let both happen
        // before they are checked.
        Frames(2);

        PlayerController player = PlayerController.Instance!;
        Assert.False(walker.GameObject.ActiveSelf);
        Assert.NotNull(player.Car);
        Assert.True(player.CanExitFromCar);
        // Kept here because player.Car is null after getting out, while the listener and the
        // distance must still be checked on this car.
        CarController car = player.Car!;
        Assert.NotNull(car.GetComponent<AudioListener>());

        Seconds(0.5f);
        Input.State.TapKey(KeyCode.F);
        Frames(2);

        Assert.True(walker.GameObject.ActiveSelf);
        Assert.Null(player.Car);
        Assert.Null(car.GetComponent<AudioListener>());
        // The walker has to reappear near the car's present position, within 3 units of it.
        Assert.True((walker.Transform.Position - car.Transform.Position).Magnitude < 3f, "beside the car");
        Assert.True(Log.Count(LogLevel.Error) == 0, string.Join(" | ", Log.Lines));
    }

    [Fact]
    public void Walking_moves_the_character_with_the_keys()
    {
        SceneManager.LoadScene(DemoScenes.WalkName);
        Seconds(0.5f);
        SimpleCharacterController walker = EngineObject.FindObjectOfType<SimpleCharacterController>()!;
        Vector3 start = walker.Transform.Position;

        Input.State.PressKey(KeyCode.S);
        Seconds(1f);
        Input.State.ReleaseKey(KeyCode.S);

        Vector3 moved = walker.Transform.Position - start;
        // In this scene the car lies ahead along +X, so walking back gives a negative X; one
        // second on S must cover more than 2 units.
        Assert.True(moved.X < -2f, "walked back (away from the car) by " + moved);
        Assert.True(walker.CharacterController!.IsGrounded);
    }

    [Fact]
    public void Next_car_moves_the_audio_listener_to_the_new_car()
    {
        SceneManager.LoadScene(DemoScenes.GameName);
        Seconds(0.5f);
        GameController demo = GameController.Instance!;
        CarController first = demo.PlayerCar1!;
        Assert.NotNull(first.GetComponent<AudioListener>());

        // Called directly rather than by key; the frame after it lets the listener's removal from
        // the old car take effect.
        demo.SetNextCar();
        Frames(1);

        Assert.Null(first.GetComponent<AudioListener>());
        Assert.NotNull(demo.PlayerCar1!.GetComponent<AudioListener>());
    }

    [Fact]
    public void A_hooked_trailer_widens_what_the_chase_camera_frames()
    {
        SceneManager.LoadScene(DemoScenes.GameName);
        Seconds(0.5f);
        CameraController rig = EngineObject.FindObjectOfType<CameraController>()!;
        CarController car = GameController.Instance!.PlayerCar1!;
        // Size framed for the car by itself, read before the trailer adds to it.
        float alone = rig.TargetSize;

        car.TryConnectDisconnectTrailer();

        // No frame runs after hooking, so the new target and the camera's move must both come from
        // the connect call itself. The target is the old size plus the trailer's size.
        Assert.Equal(alone + car.ConnectedTrailer!.Size, rig.TargetSize, 3);
        Assert.NotNull(rig.SoftMoveCameraRoutine);
    }
}
