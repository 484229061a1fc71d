namespace Redline.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Emits <paramref name="count"/> particles with the system's start values at the emitter.</summary>
    public void Emit(int count) => Emit(default, count);

    /// <summary>
    /// Emits <paramref name="count"/> particles, each set value of <paramref name="emit"/> replacing the start value.
    /// None in a run nobody sees (<see cref="Application.IsPresented"/> false).
    /// </summary>
    public void Emit(EmitParams emit, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (!Application.IsPresented)
        {
            return;
        }
        Transform t = Transform;
        Vector3 origin = t.Position;
        Vector3 forward = t.Forward;
        for (int n = 0; n < count; n++)
        {
            if (ParticleCount >= MaxParticles)
            {
                return;
            }

            if (ParticleCount == particles.Length)
            {
                Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 16)));
            }

            Vector3 direction = Scatter(forward);
            float lifetime = emit.StartLifetime ?? StartLifetime;
            particles[ParticleCount++] = new Particle
            {
                Position = emit.Position ?? origin + RandomInBall() * ShapeRadius,
                Velocity = emit.Velocity ?? direction * StartSpeed,
                StartColor = emit.StartColor ?? StartColor,
                StartSize = emit.StartSize ?? StartSize,
                StartLifetime = lifetime,
                RemainingLifetime = lifetime,
            };
        }
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds: emission, motion, ageing.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        if (IsEmitting)
        {
            playTime += deltaTime;
            emitDebt += EmissionRate * deltaTime;
            int due = (int)emitDebt;
            emitDebt -= due;
            if (due > 0)
            {
                Emit(due);
            }

            if (!Loop && playTime >= Duration)
            {
                IsEmitting = false;
            }
        }

        float fall = GravityModifier * Gravity * deltaTime;
        int i = 0;
        while (i < ParticleCount)
        {
            ref Particle p = ref particles[i];
            p.RemainingLifetime -= deltaTime;
            if (p.RemainingLifetime <= 0f)
            {
                // Swap-remove: order does not matter for drawing, and this never allocates.
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity.Y -= fall;
            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }

    /// <summary>Colour of a particle now (alpha fades when <see cref="FadeOut"/>).</summary>
    public Color CurrentColor(in Particle p)
    {
        Color c = p.StartColor;
        if (FadeOut)
        {
            c.A *= 1f - p.Age01;
        }

        return c;
    }

    /// <summary>Edge length of a particle now, in metres.</summary>
    public float CurrentSize(in Particle p) => p.StartSize * Mathf.LerpUnclamped(1f, EndSizeFactor, p.Age01);

    private Vector3 Scatter(Vector3 forward)
    {
        if (Spread <= 0f)
        {
            return forward;
        }

        Vector3 d = forward + RandomInBall() * (Spread * 2f);
        return d.SqrMagnitude > 1e-8f ? d.Normalized : forward;
    }

    private Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3(
                (float)random.NextDouble() * 2f - 1f,
                (float)random.NextDouble() * 2f - 1f,
                (float)random.NextDouble() * 2f - 1f);
            if (v.SqrMagnitude <= 1f)
            {
                return v;
            }
        }
    }
}
