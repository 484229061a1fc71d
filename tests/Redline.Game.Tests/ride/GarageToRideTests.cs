using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Loading;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride;

/// <summary>Choosing a map in the garage, as the map screen does it, with the game's own bindings.</summary>
public sealed class GarageToRideTests : BootedFixture
{
    [Fact]
    public void A_chosen_map_loads_places_the_bike_on_the_road_and_takes_the_loading_screen_down()
    {
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        Frames(20);
        Assert.Equal("desert", SceneManager.GetActiveScene().Name);
        var scene = Binder.GetInstance<InGameSceneModel>();
        Transform bike = scene.Player!.BikeController!.Transform;

        Frames(250); // 5 s

        // Upright on the first segment, on the road and not fallen through it.
        Assert.InRange(bike.Position.X, 0f, 512f);
        Assert.InRange(bike.Position.Y, -0.5f, 2f);
        Assert.True(Vector3.Angle(bike.Up, Vector3.Up) < 20f, $"the bike leans {Vector3.Angle(bike.Up, Vector3.Up)} degrees");
        Assert.False(EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Empty(Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.Contains("VehicleDamageController", StringComparison.Ordinal))
            .Select(e => e.Message));
    }
}
