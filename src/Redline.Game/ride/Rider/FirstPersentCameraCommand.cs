namespace Redline.Game.Ride.Rider;

/// <summary>At the ride start: the chase camera's last view, the one the ride scene puts last.</summary>
public class FirstPersentCameraCommand : CameraCommand
{
    public override void Execute() => Rig()?.SetFirstPersenCamera();
}
