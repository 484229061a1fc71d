using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Flow;

/// <summary>Kept for the traffic pool; does nothing. No event is bound to it.</summary>
public class ReleaseCarToPoolCommand : BaseCommand
{
    public override void Execute()
    {
    }
}
