namespace Kavo;

/// <summary>The camera a ragdoll starts when the rider turns physical (the game's crash camera).</summary>
public interface IRagdollCamera
{
    /// <summary>Starts following the thrown rider.</summary>
    void SetCrash();
}
