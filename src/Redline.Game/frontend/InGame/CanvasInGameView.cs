using Redline.Game.Core.Bases;
using Redline.Game.Core.Utils;

namespace Redline.Game.Frontend.InGame;

/// <summary>The ride canvas: the root of the in-ride HUD's widgets.</summary>
public class CanvasInGameView : BaseView
{
    public LandscapeInGameView? landscapeView;

    public override void LoadView()
    {
    }

    public override void RemoveView()
    {
    }

    /// <summary>Shows the landscape score label (when there is one).</summary>
    public void Landscape() => PlatformUtil.SetActive(landscapeView, true);
}
