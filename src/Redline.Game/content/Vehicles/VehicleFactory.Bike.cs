using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Content.Vehicles.Sound;

namespace Redline.Game.Content.Vehicles;

public static partial class VehicleFactory
{
    /// <summary>An inactive bike tree: body, rider, handlebar with the front fork and wheel, swing arm with the rear
    /// wheel, two <see cref="BikeWheel"/>s (front first) and a <see cref="BikeController"/> with the tuning's configs.</summary>
    public static GameObject BuildBike(VehicleTuning tuning)
    {
        var root = new GameObject(tuning.VehicleName);
        root.SetActive(false);
        Transform t = root.Transform;
        AddBody(root, tuning);
        var g = new BikeGeometry(tuning);
        var material = new Material(tuning.VehicleName, Color.White);

        Transform com = Marker(t, "COM", tuning.Body.CenterOfMass);
        Transform frontCom = Marker(t, "FrontCOM", tuning.Body.FrontCenterOfMass);
        Transform rearCom = Marker(t, "RearCOM", tuning.Body.RearCenterOfMass);

        AddView(t, "Body", Vector3.Zero, BikeMeshes.Body(tuning, g), material);
        AddView(t, "Rider", Vector3.Zero, RiderMesh.Build(tuning, g), material);

        BikeWheel front = AddWheel<BikeWheel>(t, tuning.Wheels[0]);
        BikeWheel rear = AddWheel<BikeWheel>(t, tuning.Wheels[1]);

        // The handlebar turns about the raked steering axis; the fork hangs from it down to the front axle.
        Quaternion rake = Quaternion.Euler(-g.Rake, 0f, 0f);
        MeshRenderer bars = AddView(t, "Handlebar", g.Head, BikeMovingMeshes.Handlebar(tuning, g), material);
        bars.Transform.LocalRotation = rake;
        Vector3 forkAt = Quaternion.Inverse(rake) * (front.Transform.LocalPosition - g.Head);
        MeshRenderer fork = AddView(bars.Transform, "FrontFork", forkAt, BikeMovingMeshes.FrontFork(tuning, g), material);
        float width = g.Style == "cruiser" ? 0.16f : 0.13f;
        MeshRenderer frontView = AddView(fork.Transform, "FrontWheelView", Vector3.Zero,
            BikeMovingMeshes.Wheel(tuning.VehicleName + "_FrontWheel", g.FrontRadius, width, tuning.Look.AccentColor), material);
        front.WheelView = frontView.Transform;

        // The swing arm reaches the rear wheel object; its rest pose is measured from there at creation.
        Vector3 axle = rear.Transform.LocalPosition - g.Pivot;
        MeshRenderer arm = AddView(t, "RearFork", g.Pivot, BikeMovingMeshes.SwingArm(tuning, axle), material);
        MeshRenderer rearView = AddView(arm.Transform, "RearWheelView", axle,
            BikeMovingMeshes.Wheel(tuning.VehicleName + "_RearWheel", g.RearRadius, width + 0.04f, tuning.Look.AccentColor), material);
        rear.WheelView = rearView.Transform;

        BikeController bike = root.AddComponent<BikeController>();
        bike.Wheels = new Wheel[] { front, rear };
        bike.COM = com;
        bike.FrontComPosition = frontCom;
        bike.RearComPosition = rearCom;
        bike.Handlebar = bars.Transform;
        bike.FrontFork = fork.Transform;
        bike.RearFork = arm.Transform;
        bike.FirstPersonCameraPos = Marker(t, "FirstPersonCameraPos", g.Seat + new Vector3(0f, 0.75f, 0.25f));
        bike.Bike = tuning.Bike ?? new BikeConfig();
        ApplyConfigs(bike, tuning);
        Effects.VehicleEffects.DressBike(root, tuning, g);
        VehicleSoundRig.Add(root, isBike: true);
        VehicleLayers.Apply(root.Transform, VehicleLayers.Bike);
        return root;
    }
}
