/*
 * Connects dispatcher ticks to the PlayerControllerView on the same object for as long as the
 * mediator is registered. OnRegister subscribes both handlers and then loads the view; OnRemove
 * unsubscribes them before it removes the view. The handlers only forward to the view, which does
 * the work.
 */
using Redline.Framework.Dispatch;
using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Player;

/// <summary>Feeds the bike's ride view the frame tick (high-speed time) and the post-frame tick (heading clamp).</summary>
public class PlayerControllerMediator : BaseMediator
{
    private Action<IEvent>? updateHandler;
    private Action? postUpdateHandler;
    private PlayerControllerView? view;

    /// <summary>
    /// The lookup is repeated on each access until a view is found, then the cached one is used.
    /// </summary>
    public PlayerControllerView? ViewLoader => view ??= GetComponent<PlayerControllerView>();

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        updateHandler ??= OnAppUpdate;
        postUpdateHandler ??= OnAppPostUpdate;
        // Clearing old subscriptions first keeps a repeated registration from running each handler
        // twice per tick.
        RemoveListeners();
        if (dispatcher is not null)
        {
            dispatcher.AddListener(PlayerEvents.AppUpdateKey, updateHandler);
            dispatcher.AddListener(PlayerEvents.AppPostUpdateKey, postUpdateHandler);
        }

        ViewLoader?.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader?.RemoveView();
    }

    private void RemoveListeners()
    {
        if (dispatcher is null)
        {
            return;
        }

        if (updateHandler is not null)
        {
            dispatcher.RemoveListener(PlayerEvents.AppUpdateKey, updateHandler);
        }

        if (postUpdateHandler is not null)
        {
            dispatcher.RemoveListener(PlayerEvents.AppPostUpdateKey, postUpdateHandler);
        }
    }

    private void OnAppUpdate(IEvent e)
    {
        // Only a boxed float passes this test; a double, an int or a missing payload is ignored,
        // and that tick adds no time.
        if (e.Data is float deltaTime)
        {
            ViewLoader?.CustomUpdate(deltaTime);
        }
    }

    private void OnAppPostUpdate() => ViewLoader?.ClampRotation();
}
