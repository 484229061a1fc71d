using Kavo;
using Redline.Engine.Audio;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>Every vehicle sound, made once per process on first use and shared by all vehicles.</summary>
public sealed class VehicleSoundLibrary
{
    private static readonly Lazy<VehicleSoundLibrary> shared = new(static () => new VehicleSoundLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<GroundType, AudioClip> rolling = new();
    private readonly Dictionary<GroundType, AudioClip> slipping = new();

    private VehicleSoundLibrary()
    {
        EngineLow = EngineSounds.Low();
        EngineMedium = EngineSounds.Medium();
        EngineHigh = EngineSounds.High();
        EngineStart = EngineSounds.Start();
        EngineStop = EngineSounds.Stop();

        AudioClip roar = TyreSounds.Rolling(GroundType.Asphalt);
        AudioClip dirt = TyreSounds.Rolling(GroundType.Dirt);
        AudioClip sand = TyreSounds.Rolling(GroundType.Sand);
        AudioClip squeal = TyreSounds.Slip(GroundType.Asphalt);
        AudioClip scrub = TyreSounds.Slip(GroundType.Dirt);
        rolling[GroundType.Default] = roar;
        rolling[GroundType.Asphalt] = roar;
        rolling[GroundType.Ground] = dirt;
        rolling[GroundType.Dirt] = dirt;
        rolling[GroundType.Gravel] = TyreSounds.Rolling(GroundType.Gravel);
        rolling[GroundType.Sand] = sand;
        rolling[GroundType.Desert] = sand;
        foreach (GroundType type in Enum.GetValues<GroundType>())
        {
            slipping[type] = type is GroundType.Asphalt or GroundType.Default ? squeal : scrub;
        }

        Wind = TyreSounds.Wind();
        Scrape = ImpactSounds.Scrape();
        KnockLight = ImpactSounds.Knock("KnockLight", 0f, 81);
        KnockMedium = ImpactSounds.Knock("KnockMedium", 0.5f, 82);
        KnockHeavy = ImpactSounds.Knock("KnockHeavy", 1f, 83);
        CrashLight = ImpactSounds.Crash("CrashLight", 0.1f, 91);
        CrashMedium = ImpactSounds.Crash("CrashMedium", 0.5f, 92);
        CrashHeavy = ImpactSounds.Crash("CrashHeavy", 1f, 93);
        GlassEasy = ImpactSounds.Glass("GlassEasy", 0f, 101);
        GlassMedium = ImpactSounds.Glass("GlassMedium", 0.5f, 102);
        GlassHard = ImpactSounds.Glass("GlassHard", 1f, 103);
        Backfires = new[] { ImpactSounds.Backfire("Backfire1", 111), ImpactSounds.Backfire("Backfire2", 112) };
    }

    private static int preparing;

    /// <summary>Starts making the sounds on a worker thread, once per process, so the first vehicle finds them ready
    /// (or waits only for the rest).</summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref preparing, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(static _ =>
            {
                try
                {
                    _ = shared.Value;
                }
                catch (Exception)
                {
                    // The first vehicle meets the same error on the main thread, where it is reported.
                }
            });
        }
    }

    /// <summary>The shared library (built on first use, on whichever thread asks first).</summary>
    public static VehicleSoundLibrary Shared => shared.Value;

    public AudioClip EngineLow { get; }
    public AudioClip EngineMedium { get; }
    public AudioClip EngineHigh { get; }
    public AudioClip EngineStart { get; }
    public AudioClip EngineStop { get; }
    public AudioClip Wind { get; }
    public AudioClip Scrape { get; }
    public AudioClip KnockLight { get; }
    public AudioClip KnockMedium { get; }
    public AudioClip KnockHeavy { get; }
    public AudioClip CrashLight { get; }
    public AudioClip CrashMedium { get; }
    public AudioClip CrashHeavy { get; }
    public AudioClip GlassEasy { get; }
    public AudioClip GlassMedium { get; }
    public AudioClip GlassHard { get; }
    public IReadOnlyList<AudioClip> Backfires { get; }

    /// <summary>The rolling loop of a ground type.</summary>
    public AudioClip Rolling(GroundType type) => rolling[type];

    /// <summary>The skid loop of a ground type (a squeal on asphalt).</summary>
    public AudioClip Slip(GroundType type) => slipping[type];
}
