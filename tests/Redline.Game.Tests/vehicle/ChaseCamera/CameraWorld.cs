/*
 * Builds the riding scene for camera tests: Ride creates the bike, the input and a tagged main
 * camera, hands the last two to a new rig, binds it to the bike and runs one frame before
 * returning.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.ChaseCamera;

namespace Redline.Game.Tests.Vehicle.ChaseCamera;

/// <summary>A road, a bike and the chase camera rig from the content, bound to the bike.</summary>
public abstract class CameraWorld : VehicleWorld
{
    protected (BikeController Bike, CameraController Rig, CarControllerInput Input) Ride(float speed = 0f)
    {
        (BikeController bike, ScriptedControl _) = Bike("bike_3", speed);
        var inputObject = new GameObject("Input");
        CarControllerInput input = inputObject.AddComponent<CarControllerInput>();
        var cameraObject = new GameObject("Main Camera") { Tag = Redline.Engine.Camera.MainCameraTag };
        Redline.Engine.Camera camera = cameraObject.AddComponent<Redline.Engine.Camera>();
        // Differs from the 60 degrees a new CameraPreset gives at standstill, so a change by the
        // rig can be seen.
        camera.FieldOfView = 50f;
        CameraController rig = ChaseCameraRig.Create(input, camera);
        rig.Initialize(bike);
        Frames(1);
        return (bike, rig, input);
    }
}
