using Redline.Engine;

namespace Kavo;

/// <summary>Templates the vehicle code creates on demand.</summary>
public sealed class ResourcesSettings
{
    public PlayerController? PlayerControllerTemplate;

    public PlayerController? PlayerControllerTemplate_ForMobile;

    /// <summary>Chase camera template.</summary>
    public GameObject? TraktonMainCamera;

    /// <summary>Template of the ground registry made when a scene has none.</summary>
    public GroundDetection? DefaultGroundDetection;
}
