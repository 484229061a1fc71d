using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.Screens;

/// <summary>Start-sequence step kept for its place; it sets nothing up.</summary>
public class SetupCanvasDebugCommand : UIScreenShowCommand
{
    public GameObject? screen;

    [Inject]
    public GameSettingsModel Settings { get; set; } = null!;

    public override int CanvasOrderLayer => 101;

    public override void Execute()
    {
    }
}
