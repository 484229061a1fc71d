using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>Puts a two-dial instrument panel in front of the driver's seat (seen from the first-person view).</summary>
internal static class InCarDashboard
{
    private static readonly Color Face = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Needle = new(1f, 0.35f, 0.1f);

    public static DashboardInsideCar Add(CarController car)
    {
        Transform seat = car.FirstPersonCameraPos ?? car.Transform;
        var panel = new GameObject("DashboardInsideCar");
        panel.Transform.SetParent(car.Transform, false);
        // In front of the driver, below the eye line; the dials face back toward the seat (local -Z).
        panel.Transform.LocalPosition = seat.LocalPosition + new Vector3(0f, -0.2f, 0.7f);
        panel.Transform.LocalRotation = Quaternion.Euler(-12f, 0f, 0f);
        var faces = new MeshParts();
        faces.Box(new Vector3(0f, 0f, 0.02f), new Vector3(0.46f, 0.16f, 0.03f), new Color(0.14f, 0.14f, 0.16f));
        faces.Cylinder(new Vector3(-0.11f, 0f, 0f), Vector3.Forward, 0.065f, 0.01f, Face);
        faces.Cylinder(new Vector3(0.11f, 0f, 0f), Vector3.Forward, 0.065f, 0.01f, Face);
        for (int side = -1; side <= 1; side += 2)
        {
            // A pale ring round each dial, so the faces read against the dark panel.
            faces.Cylinder(new Vector3(side * 0.11f, 0f, 0.003f), Vector3.Forward, 0.072f, 0.006f, new Color(0.75f, 0.75f, 0.78f));
        }
        DemoWorld.Spawn("Faces", faces.Bake("DashFaces"), Vector3.Zero, Color.White, panel.Transform);

        DashboardInsideCar dash = panel.AddComponent<DashboardInsideCar>();
        dash.Health = 100f;
        dash.SpeedArrow = Hand(panel.Transform, "SpeedArrow", -0.11f);
        dash.RPMArrow = Hand(panel.Transform, "RPMArrow", 0.11f);
        dash.MaxSpeed = 70f;
        return dash;
    }

    private static Transform Hand(Transform parent, string name, float x)
    {
        var pivot = new GameObject(name);
        pivot.Transform.SetParent(parent, false);
        pivot.Transform.LocalPosition = new Vector3(x, 0f, -0.008f);
        var hand = new MeshParts();
        hand.Box(new Vector3(0f, -0.03f, 0f), new Vector3(0.006f, 0.06f, 0.002f), Needle);
        DemoWorld.Spawn(name + "View", hand.Bake(name), Vector3.Zero, Color.White, pivot.Transform);
        return pivot.Transform;
    }
}
