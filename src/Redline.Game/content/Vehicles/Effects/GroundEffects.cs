/*
 * Creates four particle systems under the ground registry's transform and hands them to its
 * configs by ground type. Configs of the same kind share a system, so a change to its colour or
 * lifetime shows on each ground that uses it. Dress fills just the configs present when it is
 * called, so the registry needs its list beforehand.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>The ground registry's puffs: tyre smoke when a wheel slips on asphalt, dust on loose ground.</summary>
internal static class GroundEffects
{
    public static void Dress(GroundDetection registry)
    {
        Transform t = registry.Transform;
        ParticleSystem smoke = EffectParticles.Ground(t, "TyreSmoke", new Color(0.86f, 0.86f, 0.88f, 0.42f), 1.1f, 3f);
        ParticleSystem dust = EffectParticles.Ground(t, "Dust", new Color(0.62f, 0.5f, 0.36f, 0.3f), 1f, 0.6f);
        ParticleSystem dustSlip = EffectParticles.Ground(t, "DustSlip", new Color(0.58f, 0.46f, 0.32f, 0.42f), 1.3f, 1f);
        ParticleSystem sand = EffectParticles.Ground(t, "SandSlip", new Color(0.86f, 0.72f, 0.48f, 0.42f), 1.3f, 1f);
        for (int i = 0; i < registry.Configs.Count; i++)
        {
            GroundConfig config = registry.Configs[i];
            switch (config.GroundType)
            {
                // Asphalt has its slip slot filled and nothing else; IdleParticles keeps the value
                // it had.
                case GroundType.Asphalt:
                    config.SlipParticles = smoke;
                    break;
                case GroundType.Sand:
                case GroundType.Desert:
                    config.IdleParticles = dust;
                    config.SlipParticles = sand;
                    break;
                default:
                    config.IdleParticles = dust;
                    config.SlipParticles = dustSlip;
                    break;
            }
        }
    }
}
