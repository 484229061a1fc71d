/*
 * Holds an injected start-screen view and overrides the registration, removal and back-key hooks
 * with empty bodies that call no base version, so none of them acts here.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.MainMenu;

/// <summary>The mediator of <see cref="StartScreenView"/>; it does nothing.</summary>
public class StartScreenMediator : BaseMediator
{
    [Inject]
    public StartScreenView view { get; set; } = null!;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
    }

    public override void OnRemove()
    {
    }

    public override void onAppBackButton()
    {
    }
}
