using Redline.Game.Core.Constants;

namespace Redline.Game.Frontend.Screens;

/// <summary>Shows the bike-setup panel "CanvasBikeSetup" over the frozen ride.</summary>
public class UIBikeSetupCommand : UIScreenShowCommand
{
    public override void Execute() => ShowScreenOverlay(DialogNamesConst.BIKE_SETUP);
}
