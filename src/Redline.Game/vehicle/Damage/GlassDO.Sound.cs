using Redline.Engine;

namespace Kavo;

public partial class GlassDO
{
    /// <summary>Which breaking-glass sound the pane plays.</summary>
    public VehicleSFX.GlassShardsType SoundShardsType = VehicleSFX.GlassShardsType.None;

    /// <summary>The sound component of the vehicle the pane belongs to (found at set-up; may be none).</summary>
    public VehicleSFX? VehicleSFX;

    partial void InitSound()
    {
        CarController? car = GetComponentInParent<CarController>();
        VehicleSFX = car is not null ? car.VehicleSFX : null;
    }

    partial void PlayShardsSound()
    {
        if (VehicleSFX is not null && VehicleSFX)
        {
            VehicleSFX.PlayGlassShards(SoundShardsType, Transform.Position);
        }
    }
}
