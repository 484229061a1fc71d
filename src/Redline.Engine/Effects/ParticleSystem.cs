namespace Redline.Engine;

/// <summary>
/// Simulation data for small effects (exhaust puffs, dust, sparks, glass shards): particles live in world space,
/// fly with their velocity under optional gravity, shrink or grow and fade over their life. The desktop draws each
/// particle as a camera-facing square or a small cube (<see cref="RenderMode"/>) with <see cref="Material"/>.
/// Randomness is seeded, so runs repeat exactly.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] particles = new Particle[16];
    private Random random = new(0);
    private int seed;
    private float emitDebt;
    private float playTime;
    private bool awoken;

    public ParticleSystem()
    {
        RenderRegistry.Add(this);
    }

    /// <summary>Seconds one emission cycle lasts; without <see cref="Loop"/> emission stops after it.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Start playing when the object first becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Metres per second along the emitter's forward (spread by <see cref="Spread"/>).</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Edge length in metres.</summary>
    public float StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Size at the end of a particle's life, as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Fade the alpha to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Multiples of 9.81 m/s² pulling particles down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>0 emits straight along forward; 1 scatters over a half sphere.</summary>
    public float Spread { get; set; } = 0.2f;

    /// <summary>Particles are born within this many metres of the emitter.</summary>
    public float ShapeRadius { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Largest <see cref="MaxParticles"/> a copy makes room for at once; bigger systems grow as they fill.</summary>
    public const int MaxReservedParticles = 1000;

    /// <summary>Camera-facing squares (the default) or small cubes.</summary>
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>
    /// How the particles are drawn; null draws them unlit in their own colour (billboards as soft round puffs).
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Seed of the system's random numbers; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>The live particles without a copy (valid until the next simulation step or emit).</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, ParticleCount);

    /// <summary>Starts emitting (this system and, by default, those of its children).</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps =>
        {
            ps.IsEmitting = true;
            ps.playTime = 0f;
        });
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (clear)
        {
            ForEach(withChildren, static ps =>
            {
                ps.IsEmitting = false;
                ps.ParticleCount = 0;
            });
        }
        else
        {
            ForEach(withChildren, static ps => ps.IsEmitting = false);
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static ps => ps.ParticleCount = 0);

    /// <summary>Copies the live particles into <paramref name="target"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> target)
    {
        int n = Math.Min(target.Length, ParticleCount);
        new ReadOnlySpan<Particle>(particles, 0, n).CopyTo(target);
        return n;
    }

    /// <summary>Instantiate copies the settings (not the live particles).</summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        if (source is not ParticleSystem o)
        {
            return;
        }

        Duration = o.Duration;
        Loop = o.Loop;
        PlayOnAwake = o.PlayOnAwake;
        StartLifetime = o.StartLifetime;
        StartSpeed = o.StartSpeed;
        StartSize = o.StartSize;
        StartColor = o.StartColor;
        EndSizeFactor = o.EndSizeFactor;
        FadeOut = o.FadeOut;
        GravityModifier = o.GravityModifier;
        EmissionRate = o.EmissionRate;
        Spread = o.Spread;
        ShapeRadius = o.ShapeRadius;
        MaxParticles = o.MaxParticles;

        // A copy is a system in use (a vehicle's effects): room for all its particles now, so emitting never grows it.
        if (particles.Length < MaxParticles && MaxParticles <= MaxReservedParticles)
        {
            particles = new Particle[MaxParticles];
        }

        Material = o.Material;
        RenderMode = o.RenderMode;
        Seed = o.Seed;
    }

    /// <inheritdoc/>
    internal override void OnEngineAwake()
    {
        if (!awoken)
        {
            awoken = true;
            if (PlayOnAwake)
            {
                Play(withChildren: false);
            }
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        ParticleSystem[] all = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        for (int i = 0; i < all.Length; i++)
        {
            action(all[i]);
        }
    }
}
