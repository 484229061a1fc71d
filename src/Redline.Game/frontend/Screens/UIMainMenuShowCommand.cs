using Redline.Framework.Injection;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the main menu "CanvasMainMenu"; its screen event is sent by the garage scene load.</summary>
public class UIMainMenuShowCommand : UIScreenShowCommand
{
    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    public override int CanvasOrderLayer => SortingOrderConst.MAIN_MENU;

    public override void Execute() => ShowScreenOverlay(DialogNamesConst.MAIN_MENU);
}
