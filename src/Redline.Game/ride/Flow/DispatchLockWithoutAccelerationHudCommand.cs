/*
 * Raises E_LockAllWithoutAcceleration without a payload; the command holds no HUD reference, so
 * the locking is left to the event's listeners.
 */
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;

namespace Redline.Game.Ride.Flow;

/// <summary>Locks every HUD control except the throttle.</summary>
public class DispatchLockWithoutAccelerationHudCommand : BaseCommand
{
    private static readonly object LockKey = EventGlobal.E_LockAllWithoutAcceleration;

    public override void Execute() => dispatcher.Dispatch(LockKey);
}
