using Redline.Engine;
using Redline.Game.Frontend.Garage;

namespace Redline.Game.Content.Garage;

/// <summary>
/// Turns the garage's turntable disc with the showroom holder, so the disc turns under the bike whoever turns the
/// holder (the main menu's stand rotation and drag), and stays in the room while the showroom is hidden. With no
/// target given, it looks for the scene's <see cref="GarageBikesHolderView"/> twice a second until one appears (the
/// view is created when the garage scene starts).
/// </summary>
public sealed class TurntableFollower : MonoBehaviour
{
    private const float SearchInterval = 0.5f;

    /// <summary>The transform whose yaw the disc copies; none leaves the disc still until a holder view is found.</summary>
    public Transform? target;

    private float nextSearch;

    protected override void LateUpdate()
    {
        Transform? t = target;
        if (t is null || !t)
        {
            t = FindHolder();
            if (t is null)
            {
                return;
            }
        }

        Transform.Rotation = Quaternion.Euler(0f, t.EulerAngles.Y, 0f);
    }

    private Transform? FindHolder()
    {
        if (Time.UnscaledTime < nextSearch)
        {
            return null;
        }

        nextSearch = Time.UnscaledTime + SearchInterval;
        GarageBikesHolderView? view = FindObjectOfType<GarageBikesHolderView>();
        GameObject? holder = view ? view!.CurrentBikeHolder : null;
        target = holder ? holder!.Transform : null;
        return target;
    }
}
