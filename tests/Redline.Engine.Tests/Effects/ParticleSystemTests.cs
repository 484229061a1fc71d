/*
 * Checks particle emission, ageing and playback, mostly by calling Simulate with fixed steps so
 * that expected values follow from steps times step length. MakeSystem builds a system at (1, 2,
 * 3) with no spread, which makes positions and velocities predictable. One test lets Frames drive
 * the systems instead, to show that the runtime steps those on active objects. Others cover
 * repeatable seeds and how Play and Stop reach children.
 */
using Redline.Engine;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Effects;

public class ParticleSystemTests : EngineFixture
{
    private static ParticleSystem MakeSystem(bool playOnAwake = false, bool active = true)
    {
        var go = new GameObject("fx");
        // Set before the component is added, so on an inactive object Awake does not run and the
        // system stays asleep.
        go.SetActive(active);
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        // On an active object this comes too late to affect Awake, which has already run with the
        // default value.
        ps.PlayOnAwake = playOnAwake;
        if (!playOnAwake)
        {
            // Awake already ran (and started it) when the component was added to an active object.
            ps.Stop();
        }

        ps.Spread = 0f;
        return ps;
    }

    [Fact]
    public void Emit_params_replace_only_the_values_they_set_and_the_cap_holds()
    {
        ParticleSystem ps = MakeSystem();
        ps.StartSize = 0.5f;
        ps.StartLifetime = 2f;
        ps.StartColor = Color.Red;
        ps.MaxParticles = 3;

        ps.Emit(new EmitParams { Position = new Vector3(9f, 0f, 0f), StartSize = 1f, Velocity = Vector3.Up }, 1);
        ps.Emit(5);

        // One particle plus five requested would be six; the cap of 3 leaves room for only two of
        // the five.
        Assert.Equal(3, ps.ParticleCount);
        Particle first = ps.Particles[0];
        Assert.Equal(new Vector3(9f, 0f, 0f), first.Position);
        Assert.Equal(1f, first.StartSize);
        Assert.Equal(2f, first.StartLifetime);
        Assert.Equal(Color.Red, first.StartColor);
        Particle plain = ps.Particles[1];
        Assert.Equal(new Vector3(1f, 2f, 3f), plain.Position);
        // With zero spread and an unrotated object, the default velocity points straight along Z.
        Assert.Equal(new Vector3(0f, 0f, 2f), plain.Velocity);
        Assert.Equal(0.5f, plain.StartSize);
    }

    [Fact]
    public void Particles_fly_fall_fade_and_die_at_the_end_of_their_life()
    {
        ParticleSystem ps = MakeSystem();
        ps.GravityModifier = 1f;
        ps.EndSizeFactor = 3f;
        ps.Emit(new EmitParams { Velocity = new Vector3(1f, 0f, 0f), StartLifetime = 1f, StartSize = 1f }, 1);

        // 25 steps of 0.02 s make 0.5 s, half of the one-second life, so the values below are all
        // midway ones.
        for (int i = 0; i < 25; i++)
        {
            ps.Simulate(0.02f);
        }

        Particle p = ps.Particles[0];
        Assert.Equal(1f + 0.5f, p.Position.X, 4);
        // Under gravity of about 9.8, half a second of fall is roughly 1.2 units, which clears the
        // 1 unit asked for.
        Assert.True(p.Position.Y < 2f - 1f, $"no fall: {p.Position}");
        Assert.Equal(0.5f, ps.CurrentColor(p).A, 3);
        // Size runs from 1 to 3 times the start size over the life, so halfway it is 2.
        Assert.Equal(2f, ps.CurrentSize(p), 3);

        // One step past the full second (float steps of 0.02 s leave a sliver of life at exactly 1 s).
        for (int i = 0; i < 26; i++)
        {
            ps.Simulate(0.02f);
        }

        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_playing_system_emits_at_its_rate_and_a_one_shot_stops_after_its_duration()
    {
        ParticleSystem ps = MakeSystem();
        ps.EmissionRate = 10f;
        ps.StartLifetime = 100f;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.Play();
        for (int i = 0; i < 100; i++)
        {
            ps.Simulate(0.02f);
        }

        // The loop covers 2 s, but emission ends after the 1 s duration: 10 per second gives 10,
        // with one extra allowed for rounding at the edges.
        Assert.InRange(ps.ParticleCount, 10, 11);
        Assert.False(ps.IsEmitting);
        // Emission is over, but the particles live for 100 s, and a system counts as playing while
        // any remain.
        Assert.True(ps.IsPlaying);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void The_runtime_steps_systems_on_active_objects_and_play_on_awake_starts_them()
    {
        ParticleSystem running = MakeSystem(playOnAwake: true);
        running.StartLifetime = 10f;
        ParticleSystem asleep = MakeSystem(playOnAwake: true, active: false);
        Assert.True(running.IsEmitting);
        Assert.False(asleep.IsEmitting);

        Frames(50);
        Assert.InRange(running.ParticleCount, 9, 11);
        Assert.Equal(0, asleep.ParticleCount);

        running.GameObject.SetActive(false);
        // Switching the object off keeps its particles; it only stops them from being stepped, so
        // this position must not change.
        Vector3 before = running.Particles[0].Position;
        Frames(10);
        Assert.Equal(before, running.Particles[0].Position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            // A new system for each run means that equal results can come only from the seed, not
            // from state carried over.
            ParticleSystem ps = MakeSystem();
            ps.Spread = 0.8f;
            ps.ShapeRadius = 0.5f;
            ps.Seed = 42;
            ps.Emit(20);
            var result = new Vector3[ps.ParticleCount];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = ps.Particles[i].Position + ps.Particles[i].Velocity;
            }

            return result;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        ParticleSystem parent = MakeSystem();
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        ParticleSystem childSystem = child.AddComponent<ParticleSystem>();
        childSystem.PlayOnAwake = false;
        // The child woke on an active object and started itself, so it is stopped first; otherwise
        // the check after Play would prove nothing.
        childSystem.Stop();

        parent.Play();
        Assert.True(childSystem.IsEmitting);
        parent.Stop(withChildren: false);
        Assert.False(parent.IsEmitting);
        Assert.True(childSystem.IsEmitting);
    }
}
