using Kavo;
using Redline.Engine.Audio;

namespace Redline.Game.Content.Vehicles.Sound;

/// <summary>Every vehicle sound, made once per process on first use (or read from the audio cache) and shared by all vehicles.</summary>
public sealed class VehicleSoundLibrary
{
    private static readonly Lazy<VehicleSoundLibrary> shared = new(static () => new VehicleSoundLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<GroundType, AudioClip> rolling = new();
    private readonly Dictionary<GroundType, AudioClip> slipping = new();

    private VehicleSoundLibrary()
    {
        EngineLow = Cached("EngineLow", static () => EngineSounds.Low());
        EngineMedium = Cached("EngineMedium", static () => EngineSounds.Medium());
        EngineHigh = Cached("EngineHigh", static () => EngineSounds.High());
        EngineStart = Cached("EngineStart", static () => EngineSounds.Start());
        EngineStop = Cached("EngineStop", static () => EngineSounds.Stop());

        AudioClip roar = Cached("TyreRollingAsphalt", static () => TyreSounds.Rolling(GroundType.Asphalt));
        AudioClip dirt = Cached("TyreRollingDirt", static () => TyreSounds.Rolling(GroundType.Dirt));
        AudioClip sand = Cached("TyreRollingSand", static () => TyreSounds.Rolling(GroundType.Sand));
        AudioClip squeal = Cached("TyreSlipAsphalt", static () => TyreSounds.Slip(GroundType.Asphalt));
        AudioClip scrub = Cached("TyreSlipDirt", static () => TyreSounds.Slip(GroundType.Dirt));
        rolling[GroundType.Default] = roar;
        rolling[GroundType.Asphalt] = roar;
        rolling[GroundType.Ground] = dirt;
        rolling[GroundType.Dirt] = dirt;
        rolling[GroundType.Gravel] = Cached("TyreRollingGravel", static () => TyreSounds.Rolling(GroundType.Gravel));
        rolling[GroundType.Sand] = sand;
        rolling[GroundType.Desert] = sand;
        foreach (GroundType type in Enum.GetValues<GroundType>())
        {
            slipping[type] = type is GroundType.Asphalt or GroundType.Default ? squeal : scrub;
        }

        Wind = Cached("TyreWind", static () => TyreSounds.Wind());
        Scrape = Cached("ImpactScrape", static () => ImpactSounds.Scrape());
        KnockLight = Cached("KnockLight", static () => ImpactSounds.Knock("KnockLight", 0f, 81));
        KnockMedium = Cached("KnockMedium", static () => ImpactSounds.Knock("KnockMedium", 0.5f, 82));
        KnockHeavy = Cached("KnockHeavy", static () => ImpactSounds.Knock("KnockHeavy", 1f, 83));
        CrashLight = Cached("CrashLight", static () => ImpactSounds.Crash("CrashLight", 0.1f, 91));
        CrashMedium = Cached("CrashMedium", static () => ImpactSounds.Crash("CrashMedium", 0.5f, 92));
        CrashHeavy = Cached("CrashHeavy", static () => ImpactSounds.Crash("CrashHeavy", 1f, 93));
        GlassEasy = Cached("GlassEasy", static () => ImpactSounds.Glass("GlassEasy", 0f, 101));
        GlassMedium = Cached("GlassMedium", static () => ImpactSounds.Glass("GlassMedium", 0.5f, 102));
        GlassHard = Cached("GlassHard", static () => ImpactSounds.Glass("GlassHard", 1f, 103));
        Backfires = new[]
        {
            Cached("Backfire1", static () => ImpactSounds.Backfire("Backfire1", 111)),
            Cached("Backfire2", static () => ImpactSounds.Backfire("Backfire2", 112)),
        };
    }

    /// <summary>A sound from the audio cache, made and stored when it is not there.</summary>
    private static AudioClip Cached(string key, Func<AudioClip> make) => Redline.Game.Content.Sound.ClipCache.GetOrMake("Vehicle_" + key, make);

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
