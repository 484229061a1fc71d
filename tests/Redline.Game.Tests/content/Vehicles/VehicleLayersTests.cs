/*
 * Checks the layer names on vehicle colliders, since layer masks find objects by them. The first
 * test reads the loaded templates directly, while the second needs a live instance because it
 * looks at the detection collider after two frames.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Content.Vehicles;

public class VehicleLayersTests : GameFixture
{
    public VehicleLayersTests() => VehicleContent.Register();

    [Fact]
    public void Bikes_and_cars_sit_on_the_layers_the_traffic_drivers_look_for()
    {
        GameObject bike = Resources.Load<GameObject>(VehicleFactory.BikeTemplatePath("bike_1"))!;
        GameObject car = Resources.Load<GameObject>(VehicleFactory.TrafficTemplatePath("Truck"))!;

        // Inactive children are included, so a collider on a switched-off part cannot sit on a
        // wrong layer unnoticed.
        Assert.All(bike.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.Equal("Bike", LayerMask.LayerToName(c.GameObject.Layer)));
        Assert.All(car.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.Equal("Car", LayerMask.LayerToName(c.GameObject.Layer)));
        // A mask has one bit per layer number: layers 8 and 9, for example, would give 256 + 512 =
        // 768.
        Assert.Equal((1 << VehicleLayers.Car) | (1 << VehicleLayers.Bike), LayerMask.GetMask("Car", "Bike"));
    }

    [Fact]
    public void A_vehicles_detection_box_is_on_its_own_layer()
    {
        GameObject car = EngineObject.Instantiate(Resources.Load<GameObject>(VehicleFactory.TrafficTemplatePath("Truck"))!);
        Frames(2);
        VehicleController vehicle = car.GetComponent<VehicleController>()!;
        Assert.NotNull(vehicle.AiDetectionCollider);
        Assert.Equal("AIDetection", LayerMask.LayerToName(vehicle.AiDetectionCollider!.GameObject.Layer));
    }
}
