using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Damage;

/// <summary>
/// A 1000 kg body with a 2 × 1 × 4 m box mesh centred on it, a damageable part at the front and a damage controller
/// with a linear falloff and no noise, so dents can be measured.
/// </summary>
public abstract class DamageFixture : VehicleTestBase
{
    protected DamageFixture()
    {
        Root = new GameObject("Vehicle");
        Root.SetActive(false);
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = 1000f;
        Body.UseGravity = false;
        var view = new GameObject("Body");
        view.Transform.SetParent(Root.Transform, false);
        Filter = view.AddComponent<MeshFilter>();
        Filter.SharedMesh = MeshBuilder.Plane(2f, 4f, 8, 16);
        view.AddComponent<MeshRenderer>().SharedMaterial = new Material("Paint", Color.Red);

        var front = new GameObject("Front");
        front.Transform.SetParent(Root.Transform, false);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        FrontPart = front.AddComponent<DamageableObject>();

        Controller = Root.AddComponent<VehicleDamageController>();
        Controller.UseNoise = false;
        Controller.DamageDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        Controller.SmoothMeshRestore = false;
        Controller.MoveCarWhileRestoring = false;
    }

    protected GameObject Root { get; }

    protected Rigidbody Body { get; }

    protected MeshFilter Filter { get; }

    protected DamageableObject FrontPart { get; }

    protected VehicleDamageController Controller { get; }

    protected void Wake()
    {
        Root.SetActive(true);
        Frames(1);
    }

    /// <summary>A head-on hit at the front edge: the other side comes from ahead at <paramref name="speed"/>.</summary>
    protected void HitFront(float speed, bool stay = false, int contacts = 1, Vector3 impulse = default, Rigidbody? other = null)
    {
        var points = new ContactPoint[contacts];
        for (int i = 0; i < contacts; i++)
        {
            points[i] = new ContactPoint { Point = Root.Transform.TransformPoint(new Vector3(0f, 0f, 2f)), Normal = Root.Transform.TransformDirection(Vector3.Back) };
        }

        Controller.OnContact(points, Root.Transform.TransformDirection(new Vector3(0f, 0f, -speed)), impulse, other, stay);
    }
}
