using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.TestScene;

namespace Redline.Game.Tests.Vehicle.Effects;

/// <summary>The scripted test road with every vehicle's hazard lights blinking, exhausts puffing and damage watching.</summary>
public class EffectsAllocationTests : VehicleTestBase
{
    [Fact]
    public void Effects_lamps_and_damage_allocate_nothing_per_frame_once_warmed_up()
    {
        VehicleContent.Register();
        SceneManager.LoadScene(VehicleTestScene.ScriptedName);
        Frames(1);
        CarLighting[] sets = EngineObject.FindObjectsOfType<CarLighting>();
        Assert.Equal(7, sets.Length);
        foreach (CarLighting set in sets)
        {
            set.TurnsEnable(TurnsStates.Alarm);
        }

        // Warm-up: particle buffers and routine lists reach their working size.
        Frames(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(250);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Any per-frame allocation would show as at least 24 bytes × 250 frames; a one-off of a few bytes is not one.
        Assert.True(allocated < 1024, allocated + " bytes in 250 frames");
        Input.State.ReleaseAll();
    }
}
