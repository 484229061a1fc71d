namespace Redline.Game.Ride.Rider;

/// <summary>The active view stops orbiting and turns to the side (90 degrees). No event runs it.</summary>
public class DisableRotationCameraCommand : CameraCommand
{
    public override void Execute()
    {
        Kavo.CameraController? rig = Rig();
        if (rig?.ActivePreset is null)
        {
            return;
        }

        rig.ActivePreset.EnableRotation = false;
        rig.TargetHorizontalRotation = 90f;
    }
}
