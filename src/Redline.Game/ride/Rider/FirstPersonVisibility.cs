using Kavo;
using Redline.Engine;

namespace Redline.Game.Ride.Rider;

/// <summary>
/// Shows a figure's meshes only in the chase views or only in the first-person view of the scene's camera rig: the
/// full rider would fill a first-person camera sitting in its helmet, and the first-person arms would double the
/// rider's own arms from behind.
/// </summary>
public class FirstPersonVisibility : MonoBehaviour
{
    public bool shownInFirstPerson;

    private Renderer[] renderers = Array.Empty<Renderer>();
    private CameraController? rig;
    private bool? shown;

    /// <inheritdoc/>
    protected override void Awake() => renderers = GetComponentsInChildren<Renderer>(includeInactive: true);

    /// <inheritdoc/>
    protected override void Start() => rig = FindObjectOfType<CameraController>();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        bool firstPerson = rig is not null && rig && rig.ActivePreset is { IsFirstPerson: true };
        bool show = firstPerson == shownInFirstPerson;
        if (shown == show)
        {
            return;
        }

        shown = show;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i])
            {
                renderers[i].Enabled = show;
            }
        }
    }
}
