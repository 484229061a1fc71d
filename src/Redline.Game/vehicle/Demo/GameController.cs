using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// The package's own scene controller for its demo scenes: collects the scene's cars (or makes one from the
/// package settings), puts the player on the selected car, switches to the next car, restarts the scene and changes
/// the time scale. No game scene holds one.
/// </summary>
public class GameController : Singleton<GameController>
{
    /// <summary>Shows the time scale while it is not 1.</summary>
    public UIText? TimeScaleText;

    /// <summary>Where a made car is placed (the first entry).</summary>
    public Transform[]? StartPositions;

    public List<CarController> AllCars = new();

    /// <summary>Editor flag of split screen; nothing reads it.</summary>
    public bool m_SplitScreen;

    public InitializePlayer? Player1 { get; set; }

    public InitializePlayer? Player2 { get; set; }

    public CarController? PlayerCar1 { get; set; }

    public CarController? PlayerCar2 { get; set; }

    public List<VehicleController> AllVehicles = new();

    /// <summary>Split screen is never on.</summary>
    public static bool SplitScreen => false;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (TimeScaleText is not null && TimeScaleText)
        {
            TimeScaleText.GameObject.SetActive(false);
        }

        if (StartPositions is null || StartPositions.Length == 0)
        {
            GameObject[] spawns = GameObject.FindGameObjectsWithTag("Respawn");
            StartPositions = new Transform[spawns.Length];
            for (int i = 0; i < spawns.Length; i++)
            {
                StartPositions[i] = spawns[i].Transform;
            }
        }

        AllCars.RemoveAll(static car => car is null || !car);
        AllVehicles = new List<VehicleController>(FindObjectsOfType<VehicleController>());
        CarController[] cars = FindObjectsOfType<CarController>();
        for (int i = 0; i < cars.Length; i++)
        {
            if (!AllCars.Contains(cars[i]))
            {
                AllCars.Add(cars[i]);
            }
        }

        if ((PlayerCar1 is not null && PlayerCar1) || AllCars.Count > 0)
        {
            PlayerCar1 ??= AllCars[0];
        }
        else
        {
            CreateCarFromSettings();
        }

        UpdateSelectedCars();
        Screen.SleepTimeout = Screen.NeverSleep;
    }

    private void CreateCarFromSettings()
    {
        List<VehicleController> available = B.GameSettings.AvailableVehicles;
        for (int i = 0; i < available.Count; i++)
        {
            if (available[i] is not CarController template || !template)
            {
                continue;
            }

            CarController car = Instantiate(template);
            if (StartPositions is { Length: > 0 } && StartPositions[0] is { } start && start)
            {
                car.Transform.SetPositionAndRotation(start.Position, start.Rotation);
            }

            PlayerCar1 = car;
            AllVehicles.Add(car);
            AllCars.Add(car);
            return;
        }

        Debug.LogError("GameController: no car in the scene and none among the package settings' vehicles");
    }

    public void UpdateSelectedCars() => Player1 = UpdateSelectedCar(Player1, PlayerCar1);

    /// <summary>Binds <paramref name="player"/> (made from the player-controller template when missing) to the car.</summary>
    public InitializePlayer? UpdateSelectedCar(InitializePlayer? player, CarController? car)
    {
        // A missing car would fail the binding, and a player controller destroys itself on a failed binding.
        if (car is null || !car)
        {
            Debug.LogWarning("GameController: the selected car is missing; the player stays where it is");
            return player is not null && player ? player : null;
        }

        if (player is null || !player)
        {
            ResourcesSettings resources = B.ResourcesSettings;
            PlayerController? template = B.GameSettings.IsMobilePlatform
                ? resources.PlayerControllerTemplate_ForMobile
                : resources.PlayerControllerTemplate;
            if (template is null || !template)
            {
                Debug.LogError("GameController: the player-controller template is not set");
                return null;
            }

            player = Instantiate(template);
        }

        if (player.Initialize(car))
        {
            player.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "PlayerController_{0}", car.GameObject.Name);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Player for {0} is initialized", car.GameObject.Name));
        }

        return player ? player : null;
    }

    /// <summary>The next car of <see cref="AllCars"/> (wrapping); nothing with no car to go to.</summary>
    public void SetNextCar()
    {
        if (PlayerCar1 is not null && PlayerCar1)
        {
            PlayerCar1.VehicleSFX?.RemoveAudioListiner();
        }

        AllCars.RemoveAll(static car => car is null || !car);
        int count = AllCars.Count;
        if (count == 0)
        {
            Debug.LogWarning("GameController: there is no car to switch to");
            return;
        }

        int next = PlayerCar1 is not null && PlayerCar1 ? AllCars.IndexOf(PlayerCar1) + 1 : 1;
        next = ((next % count) + count) % count;
        PlayerCar1 = AllCars[next];
        UpdateSelectedCars();
    }

    /// <summary>Loads the active scene again (by build index when it has one, else by name).</summary>
    public void RestartScene()
    {
        Scene scene = SceneManager.GetActiveScene();
        if (scene.BuildIndex >= 0)
        {
            SceneManager.LoadScene(scene.BuildIndex);
        }
        else
        {
            SceneManager.LoadScene(scene.Name);
        }
    }

    /// <summary>Time scale += <paramref name="delta"/>, kept within 0.1..2; the label shows it while it is not 1.</summary>
    public void ChangeTimeScale(float delta)
    {
        Time.TimeScale = Mathf.Clamp(Time.TimeScale + delta, 0.1f, 2f);
        if (TimeScaleText is not null && TimeScaleText)
        {
            TimeScaleText.GameObject.SetActive(!Mathf.Approximately(Time.TimeScale, 1f));
            TimeScaleText.Text = string.Format(CultureInfo.InvariantCulture, "Time scale: {0}", Time.TimeScale);
        }
    }
}
