namespace Redline.Game.Frontend.Screens;

/// <summary>Covers the display with the loading screen.</summary>
public class UIPreloaderShowCommand : UIPreloaderCommand
{
    public override void Execute() => ShowScreen()?.Show();
}
