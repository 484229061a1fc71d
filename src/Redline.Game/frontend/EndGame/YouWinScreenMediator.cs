/*
 * Passes the delta time of each app-update event to the view's RotateBeams from AddListener until
 * RemoveListener; payloads whose data is not a float are ignored.
 */
using Redline.Framework.Dispatch;
using Redline.Game.Core.Events;

namespace Redline.Game.Frontend.EndGame;

/// <summary>The win screen's mediator: turns the beams every frame while the screen is registered.</summary>
public class YouWinScreenMediator : EndGameScreenMediator<YouWinScreenView>
{
    private static readonly object UpdateKey = EventGlobal.E_AppUpdate;

    private Action<IEvent>? updateHandler;

    public override void AddListener()
    {
        base.AddListener();
        // The delegate is kept in a field so that RemoveListener hands back the same instance that
        // was added here.
        dispatcher?.AddListener(UpdateKey, updateHandler ??= UpdateHandler);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        if (updateHandler is not null)
        {
            dispatcher?.RemoveListener(UpdateKey, updateHandler);
        }
    }

    public void UpdateHandler(IEvent payload)
    {
        if (payload.Data is float deltaTime)
        {
            ViewLoader.RotateBeams(deltaTime);
        }
    }
}
