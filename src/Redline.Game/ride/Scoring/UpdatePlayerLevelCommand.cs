using Kavo;
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Player;

namespace Redline.Game.Ride.Scoring;

/// <summary>
/// The one-second tick of the ride record: adds the distance along the road axis since the last tick (backwards
/// counts too), tells the HUD, and keeps the top speed.
/// </summary>
public class UpdatePlayerLevelCommand : BaseCommand
{
    private static readonly object DistanceKey = EventGlobal.E_UpdateCurrentLevelTotalDistance;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public override void Execute()
    {
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        PlayerControllerView? view = player?.ControllerView;
        PlayerCurrentLevelModel? level = player?.Level;
        if (view is null || !view || level is null)
        {
            return;
        }

        BikeController? bike = view.bikeController;
        Vector3 position = bike is not null && bike ? bike.Transform.Position : view.Transform.Position;
        float d = MathF.Abs(position.X - level.LastPositionBySecond.X);
        level.LastUnitDistance = d;
        level.TotalUnitDistance += d;
        level.LastPositionBySecond = position;
        dispatcher.Dispatch(DistanceKey, level);

        if (bike is not null && bike && bike.SpeedInHour >= level.MaxSpeedInHour)
        {
            level.MaxSpeedInHour = bike.SpeedInHour;
        }
    }
}
