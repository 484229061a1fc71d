namespace Kavo;

/// <summary>Gearbox tuning.</summary>
[Serializable]
public sealed class GearboxConfig
{
    /// <summary>Seconds without drive after an up-shift.</summary>
    public float ChangeUpGearTime = 0.3f;

    /// <summary>Seconds without drive after a down-shift.</summary>
    public float ChangeDownGearTime = 0.2f;

    public bool AutomaticGearBox = true;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearsRatio = Array.Empty<float>();

    public float MainRatio = 1f;

    public bool HasRGear = true;

    public float ReversGearRatio = 1f;

    /// <summary>Copies every field of <paramref name="other"/> (the ratio array is shared).</summary>
    public void Initialize(GearboxConfig other)
    {
        ChangeUpGearTime = other.ChangeUpGearTime;
        ChangeDownGearTime = other.ChangeDownGearTime;
        AutomaticGearBox = other.AutomaticGearBox;
        GearsRatio = other.GearsRatio;
        MainRatio = other.MainRatio;
        HasRGear = other.HasRGear;
        ReversGearRatio = other.ReversGearRatio;
    }

    /// <summary>[0] reverse (negative), [1] neutral (0), [k + 2] forward gear k + 1, all times the main ratio.</summary>
    public float[] BuildAllGearsRatio()
    {
        var all = new float[GearsRatio.Length + 2];
        all[0] = -(ReversGearRatio * MainRatio);
        all[1] = 0f;
        for (int k = 0; k < GearsRatio.Length; k++)
        {
            all[k + 2] = GearsRatio[k] * MainRatio;
        }

        return all;
    }
}
