/*
 * Checks the health rules of a damageable part: how hits are clamped, what is reported, when it
 * dies and what a repair brings back. Part builds the object, and its handlers write to the two
 * fields that the tests compare. The test framework creates a new instance for each test case, so
 * both fields start empty. The last tests cover a part that can be pushed and the centre point
 * taken from a mesh.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Damage;

public class DamageableObjectTests : VehicleTestBase
{
    private readonly List<float> changes = new();
    private int deaths;

    private T Part<T>(float health = 100f, float maxDamage = float.PositiveInfinity) where T : DamageableObject
    {
        var go = new GameObject("part");
        // Activation wakes the part, so the object stays inactive until health, damage cap and
        // handlers are in place.
        go.SetActive(false);
        T part = go.AddComponent<T>();
        part.Health = health;
        part.MaxDamage = maxDamage;
        part.OnChangeHealthAction += changes.Add;
        part.OnDeathAction += () => deaths++;
        go.SetActive(true);
        return part;
    }

    /// <summary>
    /// A hit of 150 with a cap of 30 leaves 70. Negative damage is raised to zero and still
    /// reported, as -0, which compares equal to 0. An infinite cap lets the full 40 through.
    /// </summary>
    [Theory]
    [InlineData(150f, 30f, 70f, -30f)]
    [InlineData(-5f, 30f, 100f, -0f)]
    [InlineData(40f, float.PositiveInfinity, 60f, -40f)]
    public void A_hit_takes_off_the_clamped_damage(float damage, float maxDamage, float health, float reported)
    {
        DamageableObject part = Part<DamageableObject>(100f, maxDamage);
        part.SetDamage(damage);
        Assert.Equal(health, part.Health);
        Assert.Equal(new[] { reported }, changes);
        Assert.Equal(health / 100f, part.HealthPercent, 5);
    }

    [Fact]
    public void A_dead_part_ignores_damage_and_kill_until_restored()
    {
        DamageableObject part = Part<DamageableObject>();
        part.SetDamage(100f);
        Assert.True(part.IsDead);
        Assert.Equal(1, deaths);

        part.SetDamage(10f);
        part.Kill();
        Assert.Equal(1, deaths);
        // Still one entry: the hit and the kill after death raised no event either.
        Assert.Equal(new[] { -100f }, changes);

        part.RestoreObject();
        Assert.False(part.IsDead);
        Assert.Equal(100f, part.Health);
        Assert.Equal(1f, part.HealthPercent);
        Assert.Equal(new[] { -100f, 100f }, changes);
    }

    [Fact]
    public void Kill_reports_the_remaining_health()
    {
        DamageableObject part = Part<DamageableObject>(80f);
        part.SetDamage(30f);
        // 80 - 30 leaves 50, so the kill reports -50 and not the full 80.
        part.Kill();
        Assert.Equal(new[] { -30f, -50f }, changes);
        Assert.Equal(0f, part.HealthPercent);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Restore_of_a_healthy_part_reports_nothing()
    {
        DamageableObject part = Part<DamageableObject>();
        part.RestoreObject();
        Assert.Empty(changes);
    }

    [Fact]
    public void A_moveable_part_is_pushed_and_put_back()
    {
        MoveableDO part = Part<MoveableDO>();
        part.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // Records the position set just above as the one to return to; the part woke while still
        // at zero.
        part.SetupObject();
        part.MoveObject(new Vector3(0f, 0f, -0.1f));
        part.MoveObject(new Vector3(0f, 0f, -0.1f));
        // Pushes add up: 3 - 0.1 - 0.1 = 2.8.
        Assert.Equal(2.8f, part.Transform.LocalPosition.Z, 5);

        part.RestoreObject();
        Assert.Equal(new Vector3(1f, 2f, 3f), part.Transform.LocalPosition);
    }

    [Fact]
    public void The_local_centre_is_the_mean_of_the_mesh_vertices_and_is_cached()
    {
        var go = new GameObject("glass");
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One, new Vector3(1f, 2f, 3f));
        DamageableObject part = go.AddComponent<DamageableObject>();
        go.SetActive(true);
        Assert.Equal(new Vector3(1f, 2f, 3f), part.LocalCenterPoint);
        // The new box has no offset. The old centre coming back shows that even the calculating
        // method returns the stored value.
        go.GetComponent<MeshFilter>()!.SharedMesh = MeshBuilder.Box(Vector3.One);
        Assert.Equal(new Vector3(1f, 2f, 3f), part.CalculateLocalCenterPoint());
    }

    [Fact]
    public void A_part_without_a_mesh_has_its_centre_at_zero()
    {
        DamageableObject part = Part<DamageableObject>();
        Assert.Equal(Vector3.Zero, part.LocalCenterPoint);
    }
}
