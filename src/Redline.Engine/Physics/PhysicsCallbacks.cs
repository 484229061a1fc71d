namespace Redline.Engine;

/// <summary>The physics callbacks a behaviour type overrides.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    JointBreak = 64,
}
