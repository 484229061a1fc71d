/*
 * Connects the map screen's buttons and card toggles to the mediator's handlers while the screen
 * is registered. OnRegister calls AddListeners after presetting the first toggle, and OnRemove
 * calls RemoveListeners. Both use delegates kept in fields, because a listener comes off only with
 * a delegate equal to the one attached.
 */
using Redline.Engine.UI;
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.RaceSelect;

public partial class SelectMapScreenMediator
{
    private Action? playHandler, backHandler;
    private Action<bool>[] toggleHandlers = Array.Empty<Action<bool>>();
    private Action[] buyHandlers = Array.Empty<Action>();

    private void AddListeners()
    {
        SelectMapScreenView view = ViewLoader;
        Add(view.PlayBtn, playHandler ??= PlayHandler);
        Add(view.BackBtn, backHandler ??= BackHandler);
        RaceMapView[] cards = view.RaceMaps;
        EnsureCardHandlers(cards);
        for (int i = 0; i < cards.Length; i++)
        {
            if (cards[i].MapToggle is { } toggle)
            {
                toggle.OnValueChanged.RemoveListener(toggleHandlers[i]);
                toggle.OnValueChanged.AddListener(toggleHandlers[i]);
            }

            Add(cards[i].BuyBtn, buyHandlers[i]);
        }
    }

    private void RemoveListeners()
    {
        SelectMapScreenView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        Remove(view.PlayBtn, playHandler);
        Remove(view.BackBtn, backHandler);
        RaceMapView[] cards = view.RaceMaps;
        // The second bound covers a removal before any card handlers were made: the array is then
        // empty and the loop does nothing.
        for (int i = 0; i < cards.Length && i < toggleHandlers.Length; i++)
        {
            cards[i].MapToggle?.OnValueChanged.RemoveListener(toggleHandlers[i]);
            Remove(cards[i].BuyBtn, buyHandlers[i]);
        }
    }

    // One handler pair per card, made once and reused by every show.
    private void EnsureCardHandlers(RaceMapView[] cards)
    {
        // Lambdas built separately are not equal, so a rebuilt one could not take off the one
        // already attached.
        if (toggleHandlers.Length == cards.Length)
        {
            return;
        }

        toggleHandlers = new Action<bool>[cards.Length];
        buyHandlers = new Action[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            // A lambda captures the variable, not its value: without this copy, each toggle of
            // four cards would report index 4, which RaceTypeHandler ignores.
            int index = i;
            RaceMapView card = cards[i];
            toggleHandlers[i] = isOn => RaceTypeHandler(isOn, index);
            buyHandlers[i] = () => BuyRaceMapHandler(card.RoadId);
        }
    }
}
