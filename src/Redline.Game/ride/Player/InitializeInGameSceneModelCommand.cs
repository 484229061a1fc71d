/*
 * Prepares the player's bike and shared ride state when an event brings an InGameSceneModel.
 * Execute applies the race's parameters, calls SetupBike, then hands the scene's model to the
 * injected one, whose Player becomes the main player's ControllerView. SetupBike gets its prefab
 * from SelectedBikeTemplate and calls CreateRider twice, for the full rider and for the hands. The
 * order matters throughout, because later steps read what earlier ones stored: the ragdoll, the
 * cameras and the player view.
 */
using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Ride.Player;

/// <summary>
/// First step of a ride scene's start: takes the map's ride parameters, spawns the garage's bike with its rider and
/// hands, binds the player controller to it and fills the shared scene model from the scene's own.
/// </summary>
public class InitializeInGameSceneModelCommand : BaseCommand
{
    [Inject]
    public InGameSceneModel GameSceneModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        // A payload of another type, or none, is only logged: the method returns without calling
        // Fail and leaves the models untouched.
        if (eventData.Data is not InGameSceneModel model)
        {
            LogError("InGameSceneModel is null");
            return;
        }

        RaceMapParamsData? entry = RideParameters.Resolve(model.RaceId);
        if (entry is null)
        {
            // The map's density and traffic types stay as they are; the ride still runs.
            LogError("No ride parameters for race " + model.RaceId);
        }
        else
        {
            GameSettingsModel.SetConfig(entry);
            model.SetupTrafficType(entry.traffic_types);
        }

        // SetupBike must run first: its last step stores the new view in this model through
        // SetPlayer, and the two steps below pass that player on to the shared model and to the
        // main player.
        SetupBike(model);
        GameSceneModel.Initialize(model);
        PlayerModel? main = PlayersHolderModel.MainPlayer;
        if (main is not null)
        {
            main.ControllerView = GameSceneModel.Player;
        }
    }

    /// <summary>Spawns the selected bike, its rider and hands, puts it at the start and binds the player controller.</summary>
    public void SetupBike(InGameSceneModel model)
    {
        GameObject? template = SelectedBikeTemplate();
        if (template is null)
        {
            LogError("The game settings hold no bike templates; no bike rides");
            return;
        }

        // The bike is spawned at the origin and moved only after its riders are attached, because
        // CreateRider places the full rider at zero and the hands at the holder's position at that
        // moment. Moving the bike earlier would leave the rider's spawn point behind at the
        // origin.
        GameObject bike = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        PlayerControllerView? view = bike.GetComponent<PlayerControllerView>();
        if (view is null)
        {
            LogError("There is no PlayerController on bike");
            return;
        }

        BikeController? controller = view.BikeController;
        CreateRider(GameSettingsModel.Rider, view.BikeBody, Vector3.Zero, view, controller);
        // Without a holder the hands are still created, at the origin and with no parent, so they
        // would not move along with the bike.
        Vector3 handsAt = view.FirstHandsHolder is not null && view.FirstHandsHolder ? view.FirstHandsHolder.Position : Vector3.Zero;
        CreateRider(GameSettingsModel.RiderHands, view.FirstHandsHolder, handsAt, view, controller);

        Transform? start = model.StartPositionRotation;
        // Without a start transform the bike stays at the origin with no rotation, and the rest of
        // the setup still runs.
        if (start is not null && start)
        {
            bike.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        }

        PlayerModel? main = PlayersHolderModel.MainPlayer;
        // A view without a controller skips the name, the back reference and the input binding,
        // but its cameras are still set up and it still becomes the scene's player.
        if (controller is not null)
        {
            if (main is not null)
            {
                main.CurrentBikeName = controller.VehicleName;
            }

            controller.SetPlayerView(view);
            PlayerController? player = PlayerController.Instance;
            if (player is not null && player)
            {
                player.Initialize(controller);
            }
            else
            {
                LogWarning("The ride scene has no player controller; the bike gets no input");
            }
        }

        // SetupCameras has to come before LinkCrashCamera, since it finds the crash camera view
        // that the link calls. The link also passes on the ragdoll, so both follow the CreateRider
        // call that stores it.
        view.SetupCameras();
        view.LinkCrashCamera();
        model.SetPlayer(view);
    }

    private GameObject? SelectedBikeTemplate()
    {
        GameObject[]? bikes = GameSettingsModel.GameBikes;
        if (bikes is null || bikes.Length == 0)
        {
            return null;
        }

        int index = BikesGarageModel.SelectedBikeIndex;
        // An index outside the list falls back to the first bike instead of throwing. With three
        // bikes the valid indexes are 0 to 2, so a selection of 3 or -1 logs the warning and gives
        // bike 0.
        if (index < 0 || index >= bikes.Length)
        {
            LogWarning("Selected bike " + index + " is not in the game's bike list; the first bike rides");
            index = 0;
        }

        return bikes[index];
    }

    private void CreateRider(GameObject? template, Transform? parent, Vector3 at, PlayerControllerView view, BikeController? bike)
    {
        if (template is null || !template)
        {
            return;
        }

        GameObject rider = EngineObject.Instantiate(template, at, Quaternion.Identity, parent);
        IRiderAnimController? animation = rider.GetComponent<IRiderAnimController>();
        if (animation is not null && bike is not null)
        {
            animation.SetupRider(view.RiderRightHand, view.RiderLeftHand, bike);
        }

        // Only the full rider supplies the view's ragdoll. The hands come through this method too,
        // and without this check the second call would replace the rider's ragdoll with whatever
        // the hands carry.
        if (ReferenceEquals(template, GameSettingsModel.Rider))
        {
            view.SetupRagdoll(rider.GetComponent<IRiderRagdoll>());
        }
    }
}
