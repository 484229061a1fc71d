/*
 * Checks the way from a collision to dents, part damage and repair. HitFront sends contacts
 * through OnContact, which filters them; other tests put DamageData straight into the queue. The
 * queue is worked off by ChecDamageQueue, called directly or by running frames, and the handler
 * collects what was applied. The fixture's root starts inactive, so meshes and options are set
 * before Wake.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Damage;

public class VehicleDamageControllerTests : DamageFixture
{
    private readonly List<DamageData> applied = new();

    /// <summary>
    /// Subscribed while the vehicle is still inactive, so no damage is missed.
    /// </summary>
    public VehicleDamageControllerTests() => Controller.OnDamageAction += applied.Add;

    /// <summary>
    /// The threshold is 1 and must be exceeded. For a lasting contact the impulse divided by the
    /// body's 1000 kg can reach it too: 1200 gives 1.2 and counts, 900 gives 0.9 and does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 0)]
    [InlineData(1.01f, 0f, false, 1)]
    [InlineData(0.5f, 1200f, true, 1)]
    [InlineData(0.5f, 900f, true, 0)]
    [InlineData(0.9f, 0f, true, 0)]
    public void A_contact_counts_only_above_the_threshold(float speed, float impulse, bool stay, int queuedOrApplied)
    {
        Wake();
        HitFront(speed, stay, impulse: new Vector3(0f, 0f, -impulse));
        // A contact may be applied at once or wait in the queue, so both are counted.
        Assert.Equal(queuedOrApplied, applied.Count + Controller.DamageQueue.Count);
    }

    /// <summary>
    /// The 0.6 for a straight hit returns as a factor in the part damage checked further down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0.6f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f)]
    public void The_damage_amount_is_largest_straight_into_the_surface(float x, float y, float z, float expected)
    {
        // The surface faces +Z, the centre lies behind it.
        float a = VehicleDamageController.DamageAmount(Vector3.Back, new Vector3(x, y, z), Vector3.Back);
        Assert.Equal(expected, a, 4);
    }

    [Fact]
    public void A_force_pointing_away_from_the_surface_is_dropped_without_an_event()
    {
        Wake();
        // The force points to +Z, out of the front, while a real frontal hit pushes towards -Z.
        Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 20f), Vector3.Back, 1f, 1f));
        Controller.ChecDamageQueue();
        Assert.Empty(applied);
        Assert.Equal(100f, FrontPart.Health);
    }

    /// <summary>
    /// Contacts after the third are left out, and the three kept share the hit, so together they
    /// weigh 3 × 1/3 = 1.
    /// </summary>
    [Fact]
    public void Five_contacts_queue_three_damages_of_a_third_each()
    {
        Wake();
        HitFront(10f, stay: true, contacts: 5);
        Assert.Equal(3, Controller.DamageQueue.Count);
        foreach (DamageData d in Controller.DamageQueue)
        {
            Assert.Equal(1f / 3f, d.DamageMultiplier, 5);
        }

        // One step is enough, as it takes up to three entries.
        Frames(1);
        Assert.Empty(Controller.DamageQueue);
        Assert.Equal(3, applied.Count);
    }

    /// <summary>
    /// The length is checked once per hit, before its contacts are added: at 200 all three still go
    /// in and make 203, at 201 none do.
    /// </summary>
    [Theory]
    [InlineData(200, 203)]
    [InlineData(201, 201)]
    public void A_full_queue_ignores_new_contacts_only_beyond_two_hundred(int waiting, int after)
    {
        Wake();
        for (int i = 0; i < waiting; i++)
        {
            Controller.AddDamageToQueue(default);
        }

        HitFront(10f, stay: true, contacts: 3);
        Assert.Equal(after, Controller.DamageQueue.Count);
    }

    /// <summary>
    /// 0.3162 is the square root of 0.1, which matches 100 kg against the body's 1000 kg. The
    /// reduction is gone at 110 kg, and a kinematic body or no body at all gives the full factor.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0.3162f)]
    [InlineData(110f, false, 1f)]
    [InlineData(10f, true, 1f)]
    public void Light_bodies_do_less_damage(float mass, bool kinematic, float factor)
    {
        Wake();
        var other = new GameObject("Other").AddComponent<Rigidbody>();
        other.Mass = mass;
        other.IsKinematic = kinematic;
        Assert.Equal(factor, Controller.MassFactor(other), 3);
        Assert.Equal(1f, Controller.MassFactor(null));
    }

    /// <summary>
    /// The radius is 0.06 m per unit of force, capped at 3 m: 25 gives 1.5, while 80 would give 4.8
    /// and stays at 3.
    /// </summary>
    [Theory]
    [InlineData(50f, 3f)]
    [InlineData(25f, 1.5f)]
    [InlineData(80f, 3f)]
    public void The_dent_radius_grows_with_the_force_up_to_the_cap(float force, float radius)
    {
        // Swapped before Wake, so the controller starts with this mesh.
        Filter.SharedMesh = Line();
        Wake();
        Vector3[] before = Filter.Mesh!.Vertices;
        Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -force), Vector3.Back, 1f, 1f));
        Controller.ChecDamageQueue();
        Vector3[] after = Filter.Mesh!.Vertices;
        for (int i = 0; i < before.Length; i++)
        {
            float distance = 2f - before[i].Z;
            bool moved = (after[i] - before[i]).SqrMagnitude > 1e-10f;
            // The comparison with the radius binds tighter than ==, so this reads as moved ==
            // (distance < limit). Vertices lie exactly at 1.5 m and 3 m and must stay put; the
            // small margin keeps rounding from counting them as inside.
            Assert.True(moved == distance < radius - 1e-3f, $"vertex at {distance} m, moved {moved}");
        }

        Assert.True(after[0].Z < before[0].Z, "dented inwards");
    }

    [Fact]
    public void A_mesh_within_the_dent_radius_but_outside_half_of_it_is_dented()
    {
        // A short strip 1.06 m to 1.56 m behind a hit of radius 1.5: its near end lies inside the dent.
        var vertices = new Vector3[5];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(0f, 0f, 0.94f - i * 0.125f);
        }

        Filter.SharedMesh = new Mesh("Strip") { Vertices = vertices, Triangles = new[] { 0, 1, 2, 1, 2, 3, 2, 3, 4 } };
        Wake();
        Vector3 near = Filter.Mesh!.Vertices[0];
        Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -25f), Vector3.Back, 1f, 1f));
        Controller.ChecDamageQueue();

        Assert.True(Filter.Mesh!.Vertices[0].Z < near.Z, "the near end was dented");
        // The last vertex is at z = 0.44, 1.56 m from the hit and so just outside the radius of 25
        // × 0.06 = 1.5.
        Assert.Equal(vertices[4], Filter.Mesh.Vertices[4]);
    }

    [Fact]
    public void Two_damages_on_one_part_in_a_step_apply_only_the_larger()
    {
        Wake();
        Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -10f), Vector3.Back, 1f, 1f));
        // If both hits counted, the part would lose 6 + 18 = 24. The larger one comes second, so
        // keeping just the first would fail as well.
        Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -30f), Vector3.Back, 1f, 1f));
        Controller.ChecDamageQueue();

        // s × curve(0) × a × multiplier for the stronger hit: 30 × 1 × 0.6 × 1.
        Assert.Equal(100f - 18f, FrontPart.Health, 3);
    }

    [Fact]
    public void At_most_three_damages_are_applied_per_step()
    {
        Wake();
        for (int i = 0; i < 7; i++)
        {
            Controller.AddDamageToQueue(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -10f), Vector3.Back, 1f, 1f));
        }

        Frames(1);
        Assert.Equal(3, applied.Count);
        // Seven entries take three steps: 3, then 3, then the last 1.
        Frames(2);
        Assert.Equal(7, applied.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_repair_returns_vertices_parts_and_mass(bool smooth, bool lift)
    {
        Controller.SmoothMeshRestore = smooth;
        Controller.MoveCarWhileRestoring = lift;
        Wake();
        // A moved and tilted pose makes errors between local and world space show up. The body
        // gets the same pose so that it agrees with the transform.
        Root.Transform.SetPositionAndRotation(new Vector3(5f, 2f, 3f), Quaternion.Euler(20f, 70f, 10f));
        Body.Position = Root.Transform.Position;
        Body.Rotation = Root.Transform.Rotation;
        Vector3[] initial = Filter.Mesh!.Vertices;
        HitFront(40f);
        // Lowered by hand, as a loosened part would do; the repair has to bring back the 1000 kg
        // from the start.
        Body.Mass = 700f;
        Assert.NotEqual(initial, Filter.Mesh.Vertices);
        Assert.True(FrontPart.Health < 100f);

        Controller.RestoreCar();
        // Smooth restoring and lifting take time, so the checks wait for 1.5 s.
        Seconds(1.5f);

        Assert.Equal(initial, Filter.Mesh.Vertices);
        Assert.Equal(100f, FrontPart.Health);
        Assert.Equal(1000f, Body.Mass);
        if (lift)
        {
            // The lift raises the car by 1 m, from 2 to 3. It keeps the heading of 70 degrees and
            // takes out the tilt.
            Assert.Equal(3f, Root.Transform.Position.Y, 2);
            Assert.Equal(70f, Root.Transform.EulerAngles.Y, 1);
            Assert.Equal(0f, Vector3.Angle(Root.Transform.Up, Vector3.Up), 1);
        }
    }

    [Fact]
    public void Without_a_dentable_mesh_the_error_is_logged_and_parts_still_take_damage()
    {
        // Removed before Wake, because the missing mesh is noticed and logged while the controller
        // starts up.
        Filter.SharedMesh = null;
        Wake();
        Assert.Contains(Log.Lines, l => l.Contains("DeformMeshes not found (Maybe the mesh is not readable)"));
        HitFront(20f);
        Assert.True(FrontPart.Health < 100f);
    }

    /// <summary>Vertices every 0.25 m from the front edge (z = 2) back to z = -2, on the centre line.</summary>
    private static Mesh Line()
    {
        // Seventeen vertices make 16 steps of 0.25 m, which covers the 4 m length. The 15
        // overlapping triangles use each vertex at least once, the last being 14, 15, 16. They
        // have no area, as all points lie on one line, but the test reads only vertices.
        var vertices = new Vector3[17];
        var triangles = new int[15 * 3];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(0f, 0f, 2f - i * 0.25f);
        }

        for (int i = 0; i < 15; i++)
        {
            triangles[3 * i] = i;
            triangles[3 * i + 1] = i + 1;
            triangles[3 * i + 2] = i + 2;
        }

        var mesh = new Mesh("Line") { Vertices = vertices, Triangles = triangles };
        return mesh;
    }
}
