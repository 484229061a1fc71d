using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

public partial class CarSFX
{
    /// <summary>Engine-speed span (0..1) over which a loop fades in below its lower neighbour's bound.</summary>
    public const float EngineFadeIn = 0.2f;

    /// <summary>Engine-speed span (0..1) over which a loop fades out above its own bound.</summary>
    public const float EngineFadeOut = 0.3f;

    private readonly List<AudioClip> engineClips = new(3);

    /// <summary>One loop per engine clip (low, middle, high), each a copy of the template unless it is the template's clip.</summary>
    private void BuildEngineLoops(AudioSource template)
    {
        engineClips.Clear();
        AddClip(LowEngineClip);
        AddClip(MediumEngineClip);
        AddClip(HighEngineClip);
        EngineSourcesRanges = engineClips.Count switch
        {
            3 => new[] { 0.3f, 0.6f, 1f },
            2 => new[] { 0.3f, 1f },
            _ => new[] { 1f },
        };

        bool templateUsed = false;
        Transform? parent = template.Transform.Parent;
        for (int i = 0; i < engineClips.Count; i++)
        {
            AudioClip clip = engineClips[i];
            AudioSource loop;
            if (!templateUsed && ReferenceEquals(template.Clip, clip))
            {
                loop = template;
                templateUsed = true;
                loop.Transform.SetAsLastSibling();
                if (IsMute)
                {
                    loop.Mute = true;
                    loop.Stop();
                }
            }
            else
            {
                GameObject copy = Instantiate(template.GameObject, parent!);
                loop = copy.GetComponent<AudioSource>()!;
                RouteToMaster(loop);
                loop.Clip = clip;
                loop.Mute = IsMute;
                if (!IsMute)
                {
                    loop.Play();
                }
            }

            loop.GameObject.Name = "Engine source (" + i + ")";
            EngineSources.Add(loop);
        }

        if (!templateUsed && engineClips.Count > 0)
        {
            if (ReferenceEquals(template.GameObject, GameObject))
            {
                Destroy(template);
            }
            else
            {
                Destroy(template.GameObject);
            }
        }

        if (Car is not null && !Car.EngineIsOn)
        {
            if (EngineSources.Count == 0)
            {
                template.Pitch = 0f;
            }

            for (int i = 0; i < EngineSources.Count; i++)
            {
                EngineSources[i].Pitch = 0f;
            }
        }
    }

    private void AddClip(AudioClip? clip)
    {
        if (clip is not null)
        {
            engineClips.Add(clip);
        }
    }

    /// <summary>Loudness (0..1) of engine loop <paramref name="index"/> at engine-speed fraction <paramref name="t"/>.</summary>
    public static float EngineLoopVolume(int index, float t, float[] ranges)
    {
        if (index > 0 && t < ranges[index - 1])
        {
            return Mathf.Clamp01((t - (ranges[index - 1] - EngineFadeIn)) / EngineFadeIn);
        }

        if (t > ranges[index])
        {
            return Mathf.Clamp01(1f - (t - ranges[index]) / EngineFadeOut);
        }

        return 1f;
    }

    /// <summary>Each frame: engine loops follow the engine speed in pitch and cross-fade; off, they glide down.</summary>
    public void UpdateEngine()
    {
        CarController? car = Car;
        if (isMute || car is null)
        {
            return;
        }

        float r = car.EngineRPM;
        float minRpm = car.Engine.MinRPM;
        float maxRpm = car.Engine.MaxRPM;
        AudioSource? template = EngineSourceRef;
        bool templateLive = EngineSources.Count == 0 && template is not null && template && template.IsActiveAndEnabled;
        if (car.EngineIsOn)
        {
            float t = Mathf.Clamp01((r - minRpm) / (maxRpm - minRpm));
            float pitch = MinEnginePitch + (MaxEnginePitch - MinEnginePitch) * t;
            if (templateLive)
            {
                template!.Pitch = pitch;
            }
            else if (EngineSources.Count == 1)
            {
                // A single loop carries the whole range by its pitch alone.
                EngineSources[0].Pitch = pitch;
                SetPlaying(EngineSources[0], true);
            }
            else if (EngineSources.Count >= 2)
            {
                for (int i = 0; i < EngineSources.Count; i++)
                {
                    AudioSource loop = EngineSources[i];
                    loop.Pitch = pitch;
                    loop.Volume = EngineLoopVolume(i, t, EngineSourcesRanges);
                    SetPlaying(loop, !Mathf.Approximately(loop.Volume, 0f));
                }
            }

            return;
        }

        float idle = MinEnginePitch * Mathf.Clamp01(r / minRpm);
        float step = Time.DeltaTime;
        if (templateLive)
        {
            template!.Pitch = Mathf.MoveTowards(template.Pitch, idle, step);
        }
        else if (EngineSources.Count >= 1)
        {
            AudioSource low = EngineSources[0];
            low.Pitch = Mathf.MoveTowards(low.Pitch, idle, step);
            if (low.Pitch <= 0f && low.IsPlaying)
            {
                // A loop at pitch 0 holds one sample: no sound, only an offset in the mix. The next start restarts it.
                low.Stop();
            }

            for (int i = 1; i < EngineSources.Count; i++)
            {
                AudioSource loop = EngineSources[i];
                loop.Pitch = idle;
                if (loop.IsPlaying)
                {
                    loop.Stop();
                }
            }
        }
    }

    /// <summary>Engine start: the start one-shot (the delay is not used).</summary>
    public void StartEngine(float startDellay) => PlayOther(StartEngineClip);

    /// <summary>Engine stop: the stop one-shot.</summary>
    public void StopEngine() => PlayOther(StopEngineClip);

    private void PlayOther(AudioClip? clip)
    {
        AudioSource? source = OtherEffectsSource;
        if (clip is not null && source is not null && source && source.GameObject.ActiveInHierarchy)
        {
            source.PlayOneShot(clip);
        }
    }
}
