/*
 * Connects the HUD to its two buttons and to five dispatcher events, and takes those links down
 * again. OnRegister calls AddHandlers after the control scheme is set, and OnRemove calls
 * RemoveHandlers; both work with the delegates cached in the fields. Score and distance events end
 * in the view's labels, while the lock and unlock events switch the button scheme's pedals.
 */
using Kavo;
using Redline.Framework.Dispatch;
using Redline.Game.Core.Events;

namespace Redline.Game.Frontend.InGame;

public partial class GameHUDMediator
{
    /// <summary>
    /// The keys are held as objects, so adding and removing hand the dispatcher the same instances.
    /// </summary>
    private static readonly object ScoreKey = EventGlobal.E_UpdateCurrentLevelScore;
    private static readonly object DistanceKey = EventGlobal.E_UpdateCurrentLevelTotalDistance;
    private static readonly object RestartKey = EventGlobal.E_RestartGame;
    private static readonly object LockKey = EventGlobal.E_LockAllWithoutAcceleration;
    private static readonly object UnlockKey = EventGlobal.E_UnlockAllAcceleration;

    private Action? pause, bikeSetup, restart, lockBrakes, unlockPedals;
    private Action<IEvent>? score, distance;

    private void AddHandlers()
    {
        GameHUDView view = ViewLoader;
        if (view.pauseBtn is { } p && p)
        {
            // Removing first keeps a repeated AddHandlers from stacking a second OnPause, which
            // one press would then run twice.
            p.OnClick.RemoveListener(pause ??= OnPause);
            p.OnClick.AddListener(pause);
        }

        if (view.bikeSetupBtnBtn is { } b && b)
        {
            b.OnClick.RemoveListener(bikeSetup ??= OnBikeSetup);
            b.OnClick.AddListener(bikeSetup);
        }

        IEventDispatcher? d = dispatcher;
        if (d is null)
        {
            return;
        }

        d.AddListener(ScoreKey, score ??= OnScore);
        d.AddListener(DistanceKey, distance ??= OnDistance);
        d.AddListener(RestartKey, restart ??= OnRestart);
        d.AddListener(LockKey, lockBrakes ??= OnLockWithoutAcceleration);
        d.AddListener(UnlockKey, unlockPedals ??= OnUnlockAcceleration);
    }

    private void RemoveHandlers()
    {
        // The view is tested apart from the dispatcher, so the event listeners below are still
        // removed when the view is already gone.
        GameHUDView? view = ViewLoader;
        if (view is not null && view)
        {
            if (pause is not null && view.pauseBtn is { } p && p)
            {
                p.OnClick.RemoveListener(pause);
            }

            if (bikeSetup is not null && view.bikeSetupBtnBtn is { } b && b)
            {
                b.OnClick.RemoveListener(bikeSetup);
            }
        }

        IEventDispatcher? d = dispatcher;
        if (d is null)
        {
            return;
        }

        Remove(d, ScoreKey, score);
        Remove(d, DistanceKey, distance);
        Remove(d, RestartKey, restart);
        Remove(d, LockKey, lockBrakes);
        Remove(d, UnlockKey, unlockPedals);
    }

    /// <summary>
    /// A null handler means AddHandlers never reached that subscription, for example because there
    /// was no dispatcher, so there is nothing to remove.
    /// </summary>
    private static void Remove(IEventDispatcher d, object key, Action? handler)
    {
        if (handler is not null)
        {
            d.RemoveListener(key, handler);
        }
    }

    private static void Remove(IEventDispatcher d, object key, Action<IEvent>? handler)
    {
        if (handler is not null)
        {
            d.RemoveListener(key, handler);
        }
    }

    // Only the button scheme's pedals are locked; the tilt scheme's buttons are left as they are.
    private void OnLockWithoutAcceleration()
    {
        Ride.Controls.CustomButtonControls? c = ViewLoader.customButtonControls;
        if (c is null || !c)
        {
            return;
        }

        // Just the two brake/reverse buttons are disabled; the acceleration buttons keep whatever
        // state they had.
        SetInteractable(c.leftBrakeReverseBtn, false);
        SetInteractable(c.rightBrakeReverseBtn, false);
    }

    private void OnUnlockAcceleration()
    {
        Ride.Controls.CustomButtonControls? c = ViewLoader.customButtonControls;
        if (c is null || !c)
        {
            return;
        }

        // This enables more than the lock disabled: the acceleration buttons end up interactable
        // even if something else had turned them off.
        SetInteractable(c.leftAccelerationBtn, true);
        SetInteractable(c.rightAccelerationBtn, true);
        SetInteractable(c.leftBrakeReverseBtn, true);
        SetInteractable(c.rightBrakeReverseBtn, true);
    }

    private static void SetInteractable(ButtonCustom? button, bool value)
    {
        if (button is not null && button)
        {
            button.Interactable = value;
        }
    }
}
