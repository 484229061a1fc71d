using Kavo;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Rider;

/// <summary>Base of the commands that set the chase camera's view at the start and the end of a ride.</summary>
public abstract class CameraCommand : BaseCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    /// <summary>The scene's chase camera rig, or null (logged) when the scene has none.</summary>
    protected CameraController? Rig()
    {
        CameraController? rig = InGameSceneModel.CameraController;
        if (rig is null || !rig)
        {
            LogError("cameraController is null");
            return null;
        }

        return rig;
    }
}
