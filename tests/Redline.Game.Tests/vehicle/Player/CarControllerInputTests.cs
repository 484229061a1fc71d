/*
 * Checks the CarControllerInput holder: how steering follows its target, what blocking does, and
 * how the holder takes and gives back control of a vehicle. Holder makes an unbound one, and
 * BoundHolder ties it to a traffic car so that it survives its first frame. The last test goes one
 * level up, where PlayerController passes a bike on to the objects in its InitializeObjects list.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Player;

public class CarControllerInputTests : VehicleTestBase
{
    /// <summary>
    /// A control that does nothing. Only its presence as IAiCarControl and its identity matter to
    /// the binding test.
    /// </summary>
    private sealed class AiDriver : MonoBehaviour, IAiCarControl
    {
        public float Acceleration => 0f;
        public float BrakeReverse => 0f;
        public float Horizontal => 0f;
        public float Pitch => 0f;
        public bool HandBrake => false;
        public bool Boost => false;
    }

    private static CarControllerInput Holder()
    {
        var go = new GameObject("PlayerInput");
        return go.AddComponent<CarControllerInput>();
    }

    /// <summary>A holder bound to a car, as in a ride (an unbound holder hides itself at its first frame).</summary>
    private static CarControllerInput BoundHolder()
    {
        CarController car = VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic("S34_Stock"), Vector3.Zero, Quaternion.Identity);
        CarControllerInput input = Holder();
        input.Initialize(car);
        return input;
    }

    /// <summary>
    /// The rate is 10 per second, so each 0.02 s frame adds 0.2: 0.2, 0.4 and so on up to 1 after
    /// five frames.
    /// </summary>
    [Fact]
    public void Steering_follows_its_wish_at_the_follow_rate()
    {
        CarControllerInput input = BoundHolder();
        input.TargetHorizontal = 1f;
        // The keyboard step rewrites the wish every frame; hold it the way the ride's controls do.
        for (int i = 0; i < 5; i++)
        {
            Frames(1);
            Assert.Equal(MathF.Min(1f, (i + 1) * 10f * Step), input.Horizontal, 4);
            input.TargetHorizontal = 1f;
        }

        Assert.Equal(1f, input.Horizontal, 4);
    }

    [Fact]
    public void Blocked_input_zeroes_only_the_steering()
    {
        CarControllerInput input = BoundHolder();
        // Steering starts off centre with a target of 1, so a result of 0 shows that blocking
        // resets it at once instead of letting it follow the target. Throttle and handbrake keep
        // what was set.
        input.Horizontal = 0.7f;
        input.TargetHorizontal = 1f;
        input.SetAcceleration(0.8f);
        input.SetHandBrake(true);
        input.BlockInput = true;
        Frames(1);
        Assert.Equal(0f, input.Horizontal);
        Assert.Equal(0.8f, input.Acceleration);
        Assert.True(input.HandBrake);
    }

    [Fact]
    public void Binding_takes_the_cars_control_unless_an_ai_drives_it()
    {
        VehicleTuning tuning = VehicleTunings.LoadTraffic("Kavo86_Stock");
        CarController free = VehicleFactory.CreateCar<CarController>(tuning, Vector3.Zero, Quaternion.Identity);
        CarControllerInput input = Holder();
        Assert.True(input.Initialize(free));
        Assert.Same(input, free.CarControl);
        Assert.True(input.IsFirstPlayer);

        GameObject aiRoot = VehicleFactory.BuildCar<CarController>(tuning);
        // The AI is added while the root is still inactive, because the car picks up its control
        // when it is activated.
        AiDriver ai = aiRoot.AddComponent<AiDriver>();
        aiRoot.SetActive(true);
        CarController driven = aiRoot.GetComponent<CarController>()!;
        Assert.Same(ai, driven.CarControl);
        // Binding to an AI car still succeeds and releases the previous car, but the AI remains in
        // control.
        Assert.True(input.Initialize(driven));
        Assert.Same(ai, driven.CarControl);
        Assert.Null(free.CarControl);

        // Unbinding clears only a control that the holder itself had taken, so the AI stays. The
        // holder then hides its object.
        input.Uninitialize();
        Assert.Same(ai, driven.CarControl);
        Assert.False(input.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A null car gives false and a log line, not an exception, so callers have to check the
    /// result.
    /// </summary>
    [Fact]
    public void Binding_nothing_is_logged_and_refused()
    {
        CarControllerInput input = Holder();
        Assert.False(input.Initialize(null));
        Assert.Contains("Error initialize player: Car is null", Log.Lines);
    }

    [Fact]
    public void The_player_controller_binds_its_listed_parts_and_marks_the_player_vehicle()
    {
        VehicleTuning tuning = VehicleTunings.LoadBike("bike_1");
        BikeController bike = VehicleFactory.CreateBike(tuning, Vector3.Zero, Quaternion.Identity);
        var go = new GameObject("PlayerController");
        // Kept inactive until the input is listed, so the controller wakes with its list complete.
        // Instance is checked only after activation.
        go.SetActive(false);
        PlayerController player = go.AddComponent<PlayerController>();
        CarControllerInput input = new GameObject("Input").AddComponent<CarControllerInput>();
        player.InitializeObjects.Add(input);
        go.SetActive(true);
        Assert.Same(player, PlayerController.Instance);

        Assert.True(player.Initialize(bike));
        Assert.True(bike.IsPlayerVehicle);
        Assert.Same(input, bike.CarControl);

        // Unbinding undoes everything the binding did: the player mark, the control and the
        // running engine.
        player.Uninitialize();
        Assert.False(bike.IsPlayerVehicle);
        Assert.Null(bike.CarControl);
        Assert.False(bike.EngineIsOn);
    }
}
