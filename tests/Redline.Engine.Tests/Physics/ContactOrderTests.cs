using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

/// <summary>
/// Collision callbacks come in an order a run can count on: a body touching several colliders of another body in
/// the same step hears of them in the order those colliders were made, whatever order the physics world happens to
/// keep its contacts in. (A car's damage follows these callbacks, so another order is another ride.)
/// </summary>
public class ContactOrderTests : PhysicsFixture
{
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 2, 0, 3, 1 })]
    [InlineData(new[] { 1, 3, 0, 2 })]
    public void A_body_hears_of_the_parts_it_touches_in_the_order_they_were_made(int[] madeOrder)
    {
        Physics.Gravity = Vector3.Zero;
        var journal = new List<string>();

        // A long slab resting on four parts of one body, all touching from the first step.
        Rigidbody slab = Box(new Vector3(0f, 1f, 0f), mass: 5f, size: new Vector3(9f, 1f, 1f), name: "slab");
        slab.GameObject.AddComponent<CollisionRecorder>().Journal = journal;
        var truck = new GameObject("truck");
        truck.AddComponent<Rigidbody>().Mass = 50f;
        var made = new List<string>();
        foreach (int slot in madeOrder)
        {
            var part = new GameObject("part " + slot);
            part.Transform.SetParent(truck.Transform, false);
            part.Transform.LocalPosition = new Vector3(-3f + 2f * slot, 0.05f, 0f);
            part.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1f);
            made.Add("slab CollisionEnter part " + slot);
        }

        Steps(1);

        Assert.Equal(made, journal.FindAll(e => e.Contains("CollisionEnter", StringComparison.Ordinal)));
    }
}
