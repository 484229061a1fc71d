/*
 * Forwards registration and removal to the ride canvas view, after the base class's own step; both
 * view methods are empty, so neither call changes the canvas.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.InGame;

public class CanvasInGameMediator : BaseMediator
{
    [Inject]
    public CanvasInGameView ViewLoader { get; set; } = null!;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ViewLoader?.RemoveView();
    }
}
