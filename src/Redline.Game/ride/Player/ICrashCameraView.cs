namespace Redline.Game.Ride.Player;

/// <summary>The crash camera's behaviour on the object tagged "CrashCamera".</summary>
public interface ICrashCameraView
{
    /// <summary>Back to its rest pose after a crash.</summary>
    void Reset();

    /// <summary>Follows this rider and becomes its ragdoll's crash camera (once per rider).</summary>
    void SetRider(IRiderRagdoll? ragdoll);
}
