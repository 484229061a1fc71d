using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>The particle systems of the vehicle effects: small, short-lived puffs, sparks and shards.</summary>
internal static class EffectParticles
{
    /// <summary>A child particle system that only emits when asked (no emission of its own).</summary>
    public static ParticleSystem Emitter(Transform parent, string name, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = localRotation;
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0f;
        ps.Loop = false;
        return ps;
    }

    /// <summary>Grey-blue puffs from an exhaust outlet, growing as they fade.</summary>
    public static ParticleSystem Exhaust(Transform parent, Vector3 at, Vector3 outward)
    {
        ParticleSystem ps = Emitter(parent, "Exhaust", at, Quaternion.LookRotation(outward));
        ps.StartColor = new Color(0.72f, 0.73f, 0.78f, 0.6f);
        ps.StartSize = 0.2f;
        ps.EndSizeFactor = 2.6f;
        ps.StartLifetime = 0.4f;
        ps.StartSpeed = 1.4f;
        ps.Spread = 0.3f;
        ps.MaxParticles = 60;
        ps.Seed = 11;
        return ps;
    }

    /// <summary>A short orange flash at the outlet.</summary>
    public static ParticleSystem Backfire(Transform parent, Vector3 at, Vector3 outward)
    {
        ParticleSystem ps = Emitter(parent, "Backfire", at, Quaternion.LookRotation(outward));
        ps.StartColor = new Color(1f, 0.55f, 0.12f, 0.95f);
        ps.StartSize = 0.16f;
        ps.EndSizeFactor = 0.3f;
        ps.StartLifetime = 0.12f;
        ps.StartSpeed = 3f;
        ps.Spread = 0.15f;
        ps.MaxParticles = 12;
        ps.Seed = 13;
        return ps;
    }

    /// <summary>A blue-white boost flame at the outlet, one puff per frame while boosting.</summary>
    public static ParticleSystem Boost(Transform parent, Vector3 at, Vector3 outward)
    {
        ParticleSystem ps = Emitter(parent, "Boost", at, Quaternion.LookRotation(outward));
        ps.StartColor = new Color(0.55f, 0.75f, 1f, 0.9f);
        ps.StartSize = 0.12f;
        ps.EndSizeFactor = 0.2f;
        ps.StartLifetime = 0.1f;
        ps.StartSpeed = 4f;
        ps.Spread = 0.08f;
        ps.MaxParticles = 20;
        ps.Seed = 31;
        return ps;
    }

    /// <summary>Yellow-orange sparks that fly off a scrape and fall.</summary>
    public static ParticleSystem Sparks(Transform parent, string name, float strength)
    {
        ParticleSystem ps = Emitter(parent, name, Vector3.Zero, Quaternion.Euler(-60f, 0f, 0f));
        ps.RenderMode = ParticleRenderMode.Cube;
        ps.StartColor = new Color(1f, 0.78f, 0.28f, 1f);
        ps.StartSize = 0.055f;
        ps.EndSizeFactor = 0.4f;
        ps.StartLifetime = 0.35f;
        ps.StartSpeed = 3.5f * strength;
        ps.Spread = 0.9f;
        ps.GravityModifier = 1.2f;
        ps.Duration = 0.12f;
        ps.EmissionRate = 220f * strength;
        ps.MaxParticles = 80;
        ps.Seed = 17;
        return ps;
    }

    /// <summary>Glass shards: pale, glinting cubes that burst out and drop.</summary>
    public static ParticleSystem Shards(Transform parent, Vector3 at)
    {
        ParticleSystem ps = Emitter(parent, "Shards", at, Quaternion.Euler(-45f, 0f, 0f));
        ps.RenderMode = ParticleRenderMode.Cube;
        ps.StartColor = new Color(0.85f, 0.93f, 1f, 0.9f);
        ps.StartSize = 0.03f;
        ps.StartLifetime = 0.7f;
        ps.StartSpeed = 2.4f;
        ps.Spread = 1f;
        ps.GravityModifier = 1f;
        ps.Duration = 0.08f;
        ps.EmissionRate = 300f;
        ps.MaxParticles = 40;
        ps.Seed = 19;
        return ps;
    }

    /// <summary>Engine smoke of one damage stage, rising from the engine while shown.</summary>
    public static ParticleSystem EngineSmoke(Transform parent, Vector3 at, int stage)
    {
        ParticleSystem ps = Emitter(parent, "EngineSmoke" + stage, at, Quaternion.Euler(-90f, 0f, 0f));
        float shade = stage switch { 75 => 0.7f, 50 => 0.45f, _ => 0.2f };
        ps.StartColor = new Color(shade, shade, shade, 0.45f);
        ps.StartSize = stage == 25 ? 0.45f : 0.3f;
        ps.EndSizeFactor = 3f;
        ps.StartLifetime = 1.1f;
        ps.StartSpeed = 1.3f;
        ps.Spread = 0.25f;
        ps.EmissionRate = stage switch { 75 => 5f, 50 => 10f, _ => 16f };
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.MaxParticles = 40;
        ps.Seed = 23 + stage;
        return ps;
    }

    /// <summary>Ground puffs of a ground type (tyre smoke on asphalt, dust elsewhere); position and size are set per puff.</summary>
    public static ParticleSystem Ground(Transform parent, string name, Color color, float size, float lifetime)
    {
        ParticleSystem ps = Emitter(parent, name, Vector3.Zero, Quaternion.Identity);
        ps.StartColor = color;
        ps.StartSize = size;
        ps.EndSizeFactor = 2.2f;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = 0f;
        ps.MaxParticles = 160;
        ps.Seed = 29;
        return ps;
    }
}
