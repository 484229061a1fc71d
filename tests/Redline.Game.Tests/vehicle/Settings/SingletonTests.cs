/*
 * Checks the one-instance rule of GroundDetection and the values B gives when no settings asset
 * was registered. The base class builds a new EngineRuntime for each test, so static state starts
 * empty.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Settings;

public class SingletonTests : VehicleTestBase
{
    [Fact]
    public void A_second_singleton_destroys_itself_and_the_first_stays()
    {
        GroundDetection first = new GameObject("first").AddComponent<GroundDetection>();
        GroundDetection second = new GameObject("second").AddComponent<GroundDetection>();
        // A frame has to run before the check, so the duplicate's destruction has taken effect; a
        // destroyed object then converts to false.
        Frames(1);
        Assert.Same(first, GroundDetection.Instance);
        Assert.False(second);
        Assert.True(first);
    }

    [Fact]
    public void A_new_runtime_forgets_the_old_instance()
    {
        new GameObject("first").AddComponent<GroundDetection>();
        Assert.True(GroundDetection.HasInstance);
        // Constructing the runtime is enough to clear the static instance; no frame runs.
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });
        Assert.False(GroundDetection.HasInstance);
    }

    [Fact]
    public void Missing_settings_asset_gives_defaults()
    {
        Assert.Equal(MeasurementSystem.KM, B.GameSettings.EnumMeasurementSystem);
        Assert.False(B.GameSettings.IsMobilePlatform);
        Assert.Same(B.Settings, B.Settings);
    }
}
