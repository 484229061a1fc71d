/*
 * Runs the scripted scene from start to finish with real physics and judges the ride by speed,
 * lean, roll and contacts. The scene supplies the key input; the test only advances time and
 * samples the bike.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.TestScene;

namespace Redline.Game.Tests.Vehicle;

/// <summary>The test road scene run headless with its scripted keys: the bike accelerates, leans into the turn
/// and stays up.</summary>
public class TestSceneTests : VehicleTestBase
{
    [Theory]
    [InlineData("bike_1")]
    [InlineData("bike_7")]
    public void The_scripted_test_ride_accelerates_leans_into_the_turn_and_stays_up(string name)
    {
        // The scene reads this static name when it builds its bike, so it has to be set before
        // LoadScene.
        VehicleTestScene.BikeName = name;
        VehicleContent.Register();
        SceneManager.LoadScene(VehicleTestScene.ScriptedName);
        Frames(1);
        BikeController bike = EngineObject.FindObjectOfType<BikeController>()!;
        int contacts = 0;
        bike.CollisionAction += (_, _) => contacts++;

        Seconds(5.9f);
        Assert.True(bike.CurrentSpeed > 15f, "accelerated to " + bike.CurrentSpeed);
        float maxLean = 0f;
        // Samples lean on each of 50 frames (one second), since the peak could fall between two
        // coarser checks. Positive lean is to the left.
        for (int i = 0; i < 50; i++)
        {
            Frames(1);
            maxLean = MathF.Max(maxLean, bike.CurrentLean);
        }

        Assert.True(maxLean > 5f, "leaned left into the turn, " + maxLean);
        Seconds(6f);
        Assert.False(bike.InCrash, name + " crashed at " + bike.CurrentSpeed + " m/s, roll " + bike.RollAngle + ", contacts " + contacts + ", at " + bike.Transform.Position);
        Assert.True(MathF.Abs(bike.RollAngle) < 3f, "upright, " + bike.RollAngle);
        Assert.Equal(0, contacts);
        // Lets go of keys the script may still hold in the shared input state, so they do not
        // carry over.
        Input.State.ReleaseAll();
    }
}
