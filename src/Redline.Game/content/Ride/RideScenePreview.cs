using System.Collections;
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Ride.Flow;

namespace Redline.Game.Content.Ride;

/// <summary>
/// A ride scene opened on its own (a tool's --scene, no game context running) has no one to start the ride: after a
/// few frames this puts the bike from the first ride template at the start and binds the player controller, so the
/// map can be looked at and ridden. In the game it does nothing.
/// </summary>
public sealed class RideScenePreview : MonoBehaviour
{
    public InGameSceneStartView? StartView;

    public PlayerController? Player;

    /// <summary>The bike ridden in a preview.</summary>
    public static string BikeName { get; set; } = "bike_1";

    /// <inheritdoc/>
    protected override void Start() => StartCoroutine(WaitForContext());

    private IEnumerator WaitForContext()
    {
        yield return null;
        yield return null;
        yield return null;
        if (StartView is null || !StartView || StartView.registeredWithContext)
        {
            yield break;
        }

        Transform? start = StartView.model.startPosition;
        GameObject? template = Resources.Load<GameObject>(RideBikeTemplates.TemplatePath(BikeName));
        if (template is null || start is null)
        {
            yield break;
        }

        GameObject bike = Instantiate(template, start.Position, start.Rotation);
        BikeController? controller = bike.GetComponent<BikeController>();
        Redline.Game.Ride.Player.PlayerControllerView? view = bike.GetComponent<Redline.Game.Ride.Player.PlayerControllerView>();
        GameObject? rider = Resources.Load<GameObject>(RiderTemplates.RiderPath);
        if (view is not null && rider is not null && controller is not null)
        {
            // The ride bike carries no rider of its own; the game spawns one, and so does the preview.
            Instantiate(rider, Vector3.Zero, Quaternion.Identity, view.BikeBody)
                .GetComponent<Redline.Game.Ride.Rider.CustomRiderAnimController>()?.SetupRider(view.RiderRightHand, view.RiderLeftHand, controller);
        }

        if (Player is not null && Player && controller is not null)
        {
            Player.Initialize(controller);
        }
    }
}
