namespace Redline.Game.Ride.Rider;

/// <summary>The active view orbits with the bike (ride start, restart and the end of a ride).</summary>
public class EnableRotationCameraCommand : CameraCommand
{
    public override void Execute()
    {
        Kavo.CameraPreset? preset = Rig()?.ActivePreset;
        if (preset is not null)
        {
            preset.EnableRotation = true;
        }
    }
}
