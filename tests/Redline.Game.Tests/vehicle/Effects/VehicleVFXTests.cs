/*
 * Checks a bike's effects component on a flat road: skid marks, engine smoke, collision sparks,
 * backfire and boost flames, and exhaust puffs. The constructor builds a camera and one bike, runs
 * a frame, then keeps the component that the tests call directly. A skid mark goes from a wheel's
 * active slot to fading under a shared parent, then to a free pool, and tests step time to watch
 * each move. The counts of made, orphaned and shared free marks are static, so they span vehicles,
 * while the active, free and fading marks are read per component.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Effects;

/// <summary>The bike template's effects on the flat road, watched by a camera so the bike counts as visible.</summary>
public class VehicleVFXTests : VehicleWorld
{
    private readonly BikeController bike;
    private readonly CarVFX vfx;

    public VehicleVFXTests()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        (bike, _) = Bike("bike_3");
        // The bike is built by now, and this frame lets its components start, so the effects are
        // already initialised when a test body begins.
        Frames(1);
        vfx = bike.GetComponentInChildren<CarVFX>()!;
    }

    private Wheel Front => bike.Wheels[0];

    private Wheel Rear => bike.Wheels[1];

    [Fact]
    public void The_effects_find_their_vehicle_and_make_their_parents()
    {
        Assert.True(vfx.IsInitialized);
        Assert.Same(bike, vfx.Car);
        // The template stays inactive because it is only there to be copied; active, it would draw
        // a mark of its own.
        Assert.False(vfx.TrailRef!.GameObject.ActiveSelf);
        Assert.Equal("Effects for " + bike.Name, vfx.ParentForEffects!.Name);
        Assert.Equal(VehicleVFX.EffectsHolderName, vfx.ParentForEffects.Transform.Parent!.Name);
        // Both wheels have an entry before any skid. A wheel that lays no mark holds null, so the
        // tests index by wheel and check for null instead of a missing key.
        Assert.Equal(2, vfx.ActiveTrails.Count);
    }

    [Fact]
    public void Effects_without_a_vehicle_log_and_switch_off()
    {
        var lone = new GameObject("Lone");
        VehicleVFX orphan = lone.AddComponent<VehicleVFX>();
        Assert.False(orphan.Enabled);
        Assert.Contains(Log.Lines, l => l.Contains("[Lone] VehicleVFX without VehicleController in parent"));
    }

    [Fact]
    public void An_ended_trail_stays_in_the_world_for_its_fade_time_then_serves_the_next_slipping_wheel()
    {
        vfx.UpdateTrail(Rear, true);
        TrailRenderer trail = vfx.ActiveTrails[Rear]!;
        Assert.Same(Rear.Transform, trail.Transform.Parent);
        Assert.True(trail.GameObject.ActiveSelf);

        // Ending the skid empties the wheel's slot and moves the mark from the wheel to the
        // effects parent, so it stops following the bike while it fades.
        vfx.UpdateTrail(Rear, false);
        Assert.Null(vfx.ActiveTrails[Rear]);
        Assert.Same(vfx.ParentForEffects!.Transform, trail.Transform.Parent);
        // The two waits add up to the trail's time plus 0.2 s. The first stops 0.2 s short, when
        // the mark must still be visible and not yet free; the second passes the end by the same
        // margin.
        Seconds(trail.Time - 0.2f);
        Assert.True(trail.GameObject.ActiveSelf);
        Assert.Empty(vfx.FreeTrails);

        Seconds(0.4f);
        Assert.False(trail.GameObject.ActiveSelf);
        Assert.Single(vfx.FreeTrails);

        vfx.UpdateTrail(Front, true);
        Assert.Same(trail, vfx.ActiveTrails[Front]);
        Assert.True(trail.GameObject.ActiveSelf);
        // A reused mark must start without points, or it would draw a line from the old skid to
        // the new wheel.
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Two_wheels_slipping_at_once_take_two_new_trails()
    {
        vfx.UpdateTrail(Front, true);
        vfx.UpdateTrail(Rear, true);
        TrailRenderer front = vfx.ActiveTrails[Front]!;
        TrailRenderer rear = vfx.ActiveTrails[Rear]!;
        Assert.NotSame(front, rear);
        Assert.NotSame(vfx.TrailRef, front);
    }

    [Fact]
    public void A_wheel_that_slips_on_and_off_takes_up_its_oldest_fading_mark_instead_of_making_ever_more()
    {
        var seen = new List<TrailRenderer>();
        // Ten skids of two frames each exceed the limit of six marks. The first six each add a
        // trail to the list, and the last four get one that is already in it.
        for (int i = 0; i < 10; i++)
        {
            vfx.UpdateTrail(Rear, true);
            TrailRenderer trail = vfx.ActiveTrails[Rear]!;
            // Holds for new and reused marks alike, as both must begin empty.
            Assert.Equal(0, trail.PositionCount);
            if (!seen.Contains(trail))
            {
                seen.Add(trail);
            }

            Frames(2);
            vfx.UpdateTrail(Rear, false);
        }

        // Two wheels, three fading marks each: the seventh skid reuses the first mark.
        Assert.Equal(2 * VehicleVFX.FadingTrailsPerWheel, seen.Count);
        // The tenth skid has just ended, so its mark is fading again and the count is back at the
        // limit, not one above it.
        Assert.Equal(2 * VehicleVFX.FadingTrailsPerWheel, vfx.FadingTrailCount);
    }

    [Fact]
    public void Marks_fading_behind_a_vehicle_that_was_put_away_come_back_to_the_shared_pool_once_faded()
    {
        // A second vehicle keeps running frames while the first one is parked, as the bike does among pooled cars.
        (BikeController other, _) = Bike("bike_3");
        other.Transform.Position = new Vector3(0f, 0.02f, 20f);
        CarVFX otherVfx = other.GetComponentInChildren<CarVFX>()!;
        Frames(1);
        // The loop ends because each call takes a mark from the vehicle's own free list or the
        // shared one until both are empty.
        while (otherVfx.FreeTrails.Count > 0 || VehicleVFX.SharedFreeTrailCount > 0)
        {
            // Use up every free mark, so the next one the other vehicle takes can only be a given-back one.
            otherVfx.GetTrail(Vector3.Zero);
        }

        vfx.UpdateTrail(Rear, true);
        TrailRenderer trail = vfx.ActiveTrails[Rear]!;
        vfx.UpdateTrail(Rear, false);
        // Putting the bike away passes its fading mark from the bike's own count to the static
        // orphan count, since an inactive vehicle no longer runs the frames that would time the
        // fade.
        bike.GameObject.SetActive(false);
        Assert.Equal(0, vfx.FadingTrailCount);
        Assert.Equal(1, VehicleVFX.OrphanedTrailCount);
        // Checked through the hierarchy, since a mark still hanging under the inactive bike would
        // be active itself and yet not be drawn.
        Assert.True(trail.GameObject.ActiveInHierarchy);

        Seconds(trail.Time + 0.2f);
        Assert.Equal(0, VehicleVFX.OrphanedTrailCount);
        Assert.False(trail.GameObject.ActiveSelf);
        // Getting this very object proves the return to the shared pool: the other vehicle had no
        // free marks left, so a fresh copy would be a different one.
        Assert.Same(trail, otherVfx.GetTrail(Vector3.Zero));
    }

    [Fact]
    public void Past_the_mark_budget_a_vehicle_takes_up_its_oldest_mark_instead_of_copying_the_template()
    {
        vfx.UpdateTrail(Rear, true);
        TrailRenderer first = vfx.ActiveTrails[Rear]!;
        vfx.UpdateTrail(Rear, false);
        var taken = new List<TrailRenderer>();
        // Marks taken directly belong to no wheel and so never start to fade. No frame runs in
        // this test either, which leaves the first mark as the only one lying when the budget is
        // reached.
        while (VehicleVFX.MadeTrailCount < VehicleVFX.TrailBudget)
        {
            taken.Add(vfx.GetTrail(Vector3.Zero)!);
        }

        // Its own oldest lying mark comes back; with none lying, a traffic vehicle lays no mark, the player's does.
        vfx.UpdateTrail(Rear, true);
        Assert.Same(first, vfx.ActiveTrails[Rear]);
        // The rear wheel has just taken the only lying mark, so there is nothing to reuse for the
        // front one and its slot stays null.
        vfx.UpdateTrail(Front, true);
        Assert.Null(vfx.ActiveTrails[Front]);
        Assert.Equal(VehicleVFX.TrailBudget, VehicleVFX.MadeTrailCount);

        // Only the player flag changes between the two calls, so the one mark above the budget
        // comes from it.
        bike.IsPlayerVehicle = true;
        vfx.UpdateTrail(Front, true);
        Assert.NotNull(vfx.ActiveTrails[Front]);
        Assert.Equal(VehicleVFX.TrailBudget + 1, VehicleVFX.MadeTrailCount);
    }

    [Fact]
    public void A_vehicle_reset_frees_every_laid_trail_at_once()
    {
        vfx.UpdateTrail(Front, true);
        vfx.UpdateTrail(Rear, true);
        bike.ResetVehicle();
        Assert.Null(vfx.ActiveTrails[Front]);
        Assert.Null(vfx.ActiveTrails[Rear]);
        // The reset ends both skids but does not remove the marks: they leave the wheels and count
        // as fading.
        Assert.Equal(2, vfx.FadingTrailCount);
    }

    [Fact]
    public void A_trail_lies_just_above_the_road_under_its_wheel()
    {
        // These frames let the bike settle on its wheels. The call below passes the real ground
        // contact, so a rear wheel in the air would lay no mark and fail the null check.
        Frames(20);
        vfx.UpdateTrail(Rear, Rear.IsGrounded);
        Assert.NotNull(vfx.ActiveTrails[Rear]);
        Vector3 at = vfx.ActiveTrails[Rear]!.Transform.Position;
        // The road is at height 0, so the mark's height is the offset itself, compared to one
        // decimal place.
        Assert.Equal(VehicleVFX.OffsetHitHeightForTrail, at.Y, 1);
    }

    [Fact]
    public void A_vehicle_put_away_leaves_its_trails_lying_where_they_were()
    {
        vfx.UpdateTrail(Rear, true);
        TrailRenderer trail = vfx.ActiveTrails[Rear]!;
        // Unlike a mark that was already fading, this one still hangs on the wheel, so it must be
        // moved out before the bike's inactive state hides it.
        bike.GameObject.SetActive(false);
        Assert.Null(vfx.ActiveTrails[Rear]);
        Assert.Same(vfx.ParentForEffects!.Transform, trail.Transform.Parent);
        Assert.True(trail.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Engine_smoke_thickens_in_stages_as_the_engine_health_falls()
    {
        DamageableObject engine = bike.EngineDamageableObject!;
        float start = engine.Health;
        var stages = new List<(bool, bool, bool)>();
        foreach (float percent in new[] { 0.6f, 0.4f, 0.2f })
        {
            // The damage is the gap between the present health and the wanted share. With a start
            // of 100 the hits are 40, 20 and 20, leaving 60, 40 and 20.
            engine.SetDamage(engine.Health - start * percent);
            stages.Add((vfx.EngineHealth75Particles!.GameObject.ActiveSelf, vfx.EngineHealth50Particles!.GameObject.ActiveSelf,
                vfx.EngineHealth25Particles!.GameObject.ActiveSelf));
        }

        // The 50 stage replaces the 75 stage, while the 25 stage burns on top of the 50 one.
        Assert.Equal(new[] { (true, false, false), (false, true, false), (false, true, true) }, stages);
        engine.RestoreObject();
        Assert.False(vfx.EngineHealth50Particles!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_collision_effect_within_a_tenth_of_a_second_of_the_last_is_dropped()
    {
        ParticleSystem sparks = vfx.DefaultCollisionParticles!;
        ContactPoint[] contact = { new() { Point = new Vector3(0f, 0.5f, 1f), Normal = Vector3.Back } };
        // Waits well past the tenth of a second, so no earlier effect can cause the first call to
        // be dropped.
        Seconds(0.5f);
        vfx.PlayCollisionParticles(0, new Vector3(0f, 0f, -10f), contact);
        Assert.True(sparks.IsEmitting);
        // The sparks hang under the bike, so the point comes back through the bike's pose: equal to float rounding.
        Assert.True((sparks.Transform.Position - new Vector3(0f, 0.5f, 1f)).Magnitude < 1e-5f, "sparks at " + sparks.Transform.Position);

        sparks.Stop();
        // Four frames are 0.08 s, inside the limit, so the next call is dropped. Two more make
        // 0.12 s, and the same call then plays.
        Frames(4);
        contact[0].Point = new Vector3(0f, 0.5f, 2f);
        vfx.PlayCollisionParticles(3, new Vector3(0f, 0f, -10f), contact);
        Assert.False(sparks.IsEmitting);

        Frames(2);
        vfx.PlayCollisionParticles(3, new Vector3(0f, 0f, -10f), contact);
        Assert.True(sparks.IsEmitting);
    }

    /// <summary>
    /// One strength on each side of the change from light to full sparks; the exact threshold
    /// between 2 and 10 is not pinned.
    /// </summary>
    [Theory]
    [InlineData(2f, "SparksLight")]
    [InlineData(10f, "Sparks")]
    public void Collision_particles_are_chosen_by_strength(float strength, string expected)
    {
        Assert.Equal(expected, vfx.GetParticlesForCollision(0, strength)!.Name);
    }

    [Fact]
    public void All_wheels_share_the_frames_random_factor()
    {
        ParticleSystem puffs = new GameObject("Puffs").AddComponent<ParticleSystem>();
        // With no start on awake and no emission rate, the system holds only particles emitted by
        // the wheels, and the 10 s lifetime keeps them countable.
        puffs.PlayOnAwake = false;
        puffs.EmissionRate = 0f;
        puffs.StartLifetime = 10f;
        Frames(10);
        // The particles are set through the front wheel alone, so the test depends on the rear
        // wheel sharing the same config object.
        Assert.Same(Front.CurrentGroundConfig, Rear.CurrentGroundConfig);
        Front.CurrentGroundConfig.IdleParticles = puffs;
        Front.CurrentGroundConfig.TemperatureDependent = false;
        Frames(1);

        // One frame gives one puff per wheel. Equal lifetimes then show that both were scaled by
        // the same random factor.
        Assert.Equal(2, puffs.ParticleCount);
        Assert.Equal(puffs.Particles[0].StartLifetime, puffs.Particles[1].StartLifetime);
        Assert.True(puffs.Particles[0].StartSize >= 1f);
    }

    [Fact]
    public void A_backfire_bursts_once_from_each_outlet()
    {
        ParticleSystem flame = vfx.BackFireParticles[0];
        flame.Clear();
        // A probability of 1 takes chance out of the test.
        bike.PlayBackfireWithProbability(1f);
        Assert.Equal(1, flame.ParticleCount);
    }

    [Fact]
    public void Boost_flames_burn_only_while_boosting_on_the_throttle()
    {
        ParticleSystem flame = vfx.BoostParticles[0];
        flame.Clear();
        Frames(5);
        Assert.Equal(0, flame.ParticleCount);

        bike.InBoost = true;
        bike.CurrentAcceleration = 1f;
        // Calls the update directly, so it reads the boost and throttle values just set, without a
        // whole frame of the bike running in between.
        vfx.FrameUpdate();
        Assert.Equal(1, flame.ParticleCount);
    }

    [Fact]
    public void The_exhaust_puffs_through_the_second_half_of_an_engine_start()
    {
        ParticleSystem exhaust = vfx.ExhaustParticles[0];
        // The long lifetime means no puff dies during the test, so the particle count equals the
        // number emitted.
        exhaust.StartLifetime = 10f;
        bike.EngineIsOn = false;
        bike.EngineLoad = 0f;
        exhaust.Clear();
        vfx.OnStartEngine(1f);
        // At 0.4 s of a 1 s start the first half is not over, so nothing may have puffed. The next
        // wait ends at 1.2 s, past the end, and 0.5 s / 0.02 s gives 25 puffs, with one frame of
        // slack either way.
        Seconds(0.4f);
        Assert.Equal(0, exhaust.ParticleCount);
        Seconds(0.8f);

        // One puff per 0.02 s frame through the second half second.
        Assert.InRange(exhaust.ParticleCount, 24, 26);
    }
}
