/*
 * Raises E_UnlockAllAcceleration without a payload and touches no control directly, so the
 * throttle opens only through the event's listeners.
 */
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;

namespace Redline.Game.Ride.Flow;

/// <summary>Unlocks the HUD's throttle.</summary>
public class DispatchUnlockAccelerationHudCommand : BaseCommand
{
    private static readonly object UnlockKey = EventGlobal.E_UnlockAllAcceleration;

    public override void Execute() => dispatcher.Dispatch(UnlockKey);
}
