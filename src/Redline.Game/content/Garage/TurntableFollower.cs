using Redline.Engine;

namespace Redline.Game.Content.Garage;

/// <summary>
/// Turns the garage's turntable disc with the showroom holder, so the disc turns under the bike whoever turns the
/// holder (the main menu's stand rotation and drag), and stays in the room while the showroom is hidden.
/// </summary>
public sealed class TurntableFollower : MonoBehaviour
{
    /// <summary>The transform whose yaw the disc copies; none leaves the disc still.</summary>
    public Transform? target;

    protected override void LateUpdate()
    {
        Transform? t = target;
        if (t is null || !t)
        {
            return;
        }

        Transform.Rotation = Quaternion.Euler(0f, t.EulerAngles.Y, 0f);
    }
}
