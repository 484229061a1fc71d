using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Flow;

/// <summary>Kept for the HUD's set-up; does nothing. No event is bound to it.</summary>
public class InitializeGameHUDCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
