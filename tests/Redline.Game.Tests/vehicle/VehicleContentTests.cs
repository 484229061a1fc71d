/*
 * Checks that VehicleContent.Register makes the settings, ground configs and vehicle templates
 * loadable through Resources, and that a bike copied from a template stands on its own.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle;

public class VehicleContentTests : VehicleTestBase
{
    [Fact]
    public void Registered_content_gives_the_settings_ground_registry_and_templates()
    {
        VehicleContent.Register();
        Assert.Same(Resources.Load<Kavo.Settings>(B.SettingsPath), B.Settings);

        GroundConfig asphalt = GroundDetection.GetDefaultGroundConfig;
        Assert.Equal(GroundType.Asphalt, asphalt.GroundType);
        Assert.Equal(0.6f, GroundDetection.GetGroundConfig(GroundType.Sand).WheelStiffness);

        BikeController? template = Resources.Load<BikeController>(VehicleFactory.BikeTemplatePath("bike_7"));
        Assert.NotNull(template);
        BikeController bike = EngineObject.Instantiate(template!, new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        Assert.Equal("bike_7", bike.VehicleName);
        // Wheels must be copied with the bike; shared ones would let one bike's state leak into
        // the template and its other copies.
        Assert.NotSame(template!.Wheels[0], bike.Wheels[0]);
        // The wheel's back reference has to point to the copy, not to the template.
        Assert.Same(bike, bike.Wheels[0].Vehicle);

        foreach (string type in VehicleTunings.TrafficTypeNames)
        {
            Assert.NotNull(Resources.Load<CarController>(VehicleFactory.TrafficTemplatePath(type)));
        }

        // The log is captured from the start of the test, so this also catches failed lookups that
        // no assertion above would notice.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("not found", StringComparison.Ordinal));
    }
}
