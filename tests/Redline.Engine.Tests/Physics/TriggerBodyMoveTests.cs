/*
 * Checks when kinematic trigger bodies are moved in the physics world after their transforms
 * change. Carrier builds a solid moving parent and Limb a trigger-only kinematic body.
 * SwingAndLook animates a limb and casts a ray in every frame, while the WorldMoves counter shows
 * how often the body was really moved. The other tests set a transform by hand and then ask
 * through a ray, a step or a change to a dynamic body whether the new place is used.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

using Physics = Redline.Engine.Physics;

/// <summary>
/// Kinematic bodies with trigger colliders only (a rider's limbs carried by the animation) are moved in the world once
/// per step, yet every query that can meet them and every trigger test finds them where their transforms are.
/// </summary>
public class TriggerBodyMoveTests : PhysicsFixture
{
    /// <summary>
    /// A layer of its own lets a query mask pick the limb (1 &lt;&lt; 9) or leave it out (1
    /// &lt;&lt; 3).
    /// </summary>
    private const int LimbLayer = 9;

    /// <summary>Swings its object every frame, then casts a ray from above (as a chase camera does after the pose).</summary>
    private sealed class SwingAndLook : MonoBehaviour
    {
        public QueryTriggerInteraction Triggers = QueryTriggerInteraction.Ignore;
        public int Rays;

        /// <summary>A body whose centre of mass is set in every fixed update (as a bike's pitch control does).</summary>
        public Rigidbody? Shifted;
        private float angle;

        protected override void FixedUpdate()
        {
            if (Shifted is not null)
            {
                // The angle grows by 7 a frame, so angle % 2 alternates between 0 and 1 and the
                // centre shifts by 1 cm in each update. A constant value would not test repeated
                // changes.
                Shifted.CenterOfMass = new Vector3(0f, (angle % 2f) * 0.01f, 0f);
            }
        }

        protected override void Update()
        {
            angle += 7f;
            Transform.LocalRotation = Quaternion.Euler(angle, 0f, 0f);
        }

        protected override void LateUpdate()
        {
            // Cast after Update has turned the limb, so the new pose is already set when the query
            // comes. The hit is thrown away; what counts is whether the query makes the limb move.
            Physics.Raycast(Transform.Position + Vector3.Up * 3f, Vector3.Down, out _, 10f, ~0, Triggers);
            Rays++;
        }
    }

    private static Rigidbody Carrier(Vector3 position)
    {
        var go = new GameObject("carrier");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    private static Rigidbody Limb(Vector3 position, Transform? parent)
    {
        var go = new GameObject("limb") { Layer = LimbLayer };
        go.Transform.SetParent(parent, false);
        // Set after the parenting and in world space, so the position means the same with and
        // without a parent.
        go.Transform.Position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>
    /// The second row also shifts the carrier's centre of mass in each fixed update, which must not
    /// cost the limb an extra move.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, false, 1)]
    [InlineData(QueryTriggerInteraction.Ignore, true, 1)]
    [InlineData(QueryTriggerInteraction.Collide, false, 2)] // the ray can meet the limb: it is moved for the ray as well
    public void An_animated_trigger_limb_on_a_moving_carrier_moves_in_the_world_once_per_step(QueryTriggerInteraction rays, bool shiftCarrier, int movesPerStep)
    {
        Rigidbody carrier = Carrier(new Vector3(0f, 5f, 0f));
        Rigidbody limb = Limb(new Vector3(0f, 5.5f, 0f), carrier.Transform);
        SwingAndLook swing = limb.GameObject.AddComponent<SwingAndLook>();
        swing.Triggers = rays;
        swing.Shifted = shiftCarrier ? carrier : null;
        carrier.Velocity = new Vector3(6f, 0f, 0f);
        Steps(5);
        // Moves made during setup and the first steps are left out by counting from here.
        int before = limb.WorldMoves;

        Steps(20);

        Assert.Equal(20 * movesPerStep, limb.WorldMoves - before);
        // At least one ray for each of the 5 + 20 steps; without this check the move count could
        // pass with no query made.
        Assert.True(swing.Rays >= 25);
        Assert.True((limb.WorldCenterOfMass - limb.Transform.Position).Magnitude < 1e-4f);
    }

    /// <summary>
    /// The ray meets the limb only if it takes triggers and its mask holds bit 9. Each of the last
    /// two rows breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, ~0, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, 1 << LimbLayer, true)]
    [InlineData(QueryTriggerInteraction.Ignore, ~0, false)]
    [InlineData(QueryTriggerInteraction.Collide, 1 << 3, false)]
    public void A_query_that_can_meet_a_moved_trigger_limb_finds_it_at_its_new_place(QueryTriggerInteraction triggers, int mask, bool meets)
    {
        Rigidbody limb = Limb(new Vector3(0f, 5f, 0f), null);
        Steps(2);
        // No step follows before the ray, so the query itself has to see the new pose.
        limb.Transform.SetPositionAndRotation(new Vector3(10f, 5f, 0f), Quaternion.Euler(0f, 30f, 0f));
        Assert.True(Quaternion.Dot(limb.Rotation, Quaternion.Euler(0f, 30f, 0f)) > 0.99999f);

        bool hit = Physics.Raycast(new Vector3(10f, 10f, 0f), Vector3.Down, out RaycastHit info, 20f, mask, triggers);

        Assert.Equal(meets, hit);
        if (meets)
        {
            Assert.Same(limb.GameObject, info.Collider!.GameObject);
            // The limb's top is at 5 + 0.15, so the ray from y = 10 travels 4.85 m. The turn about
            // the vertical axis does not change that height.
            Assert.Equal(4.85f, info.Distance, 3);
        }

        // Whatever the first ray skipped, one that takes triggers finds the limb there afterwards.
        Assert.True(Physics.Raycast(new Vector3(10f, 10f, 0f), Vector3.Down, out info, 20f, ~0, QueryTriggerInteraction.Collide));
        Assert.Equal(4.85f, info.Distance, 3);
        // The old place must be empty, or the limb would be found twice.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, 20f, ~0, QueryTriggerInteraction.Collide));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_detection_finds_a_limb_where_its_transform_was_set_before_the_step(bool onCarrier)
    {
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(10f, 5f, 0f);
        wall.AddComponent<BoxCollider>().Size = Vector3.One;
        Rigidbody? carrier = onCarrier ? Carrier(new Vector3(0f, 3f, 0f)) : null;
        Rigidbody limb = Limb(new Vector3(0f, 5f, 0f), carrier?.Transform);
        CollisionRecorder recorder = limb.GameObject.AddComponent<CollisionRecorder>();
        Steps(2);
        Assert.Equal(0, recorder.Count("TriggerEnter"));

        limb.Transform.Position = new Vector3(10f, 5f, 0f);
        // This ray can't meet a trigger and ends at y = 7, above the wall's top at 5.5, so it
        // misses. It stands between the move and the step to show that such a query does not lose
        // the move.
        Assert.False(Physics.Raycast(new Vector3(10f, 10f, 0f), Vector3.Down, 3f, ~0, QueryTriggerInteraction.Ignore));
        Steps(1);
        Assert.Equal(1, recorder.Count("TriggerEnter"));
        Assert.Same(wall, recorder.TriggerOthers[0].GameObject);

        limb.Transform.Position = new Vector3(0f, 5f, 0f);
        Steps(2);
        Assert.Equal(1, recorder.Count("TriggerExit"));
    }

    [Fact]
    public void A_limb_turned_physical_after_a_move_that_waited_starts_from_its_transform()
    {
        Rigidbody limb = Limb(new Vector3(0f, 5f, 0f), null);
        limb.UseGravity = false;
        Steps(2);
        limb.Transform.Position = new Vector3(10f, 5f, 0f);
        // A ray that ignores triggers has no need of the limb's new place, so the move is still
        // waiting when the body changes its kind.
        Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.Down, 20f, ~0, QueryTriggerInteraction.Ignore);

        limb.GetComponent<BoxCollider>()!.IsTrigger = false;
        // Both switches happen before the next step. With gravity off nothing else moves the body,
        // so a start from the old place would show as an error of 10 m.
        limb.IsKinematic = false;
        Steps(3);

        Assert.True((limb.Position - new Vector3(10f, 5f, 0f)).Magnitude < 1e-3f, limb.Position.ToString());
    }
}
