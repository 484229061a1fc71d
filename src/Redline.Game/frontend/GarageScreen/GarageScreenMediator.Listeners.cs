/*
 * Connects the garage screen's buttons and the carousel's drag area to the mediator's handlers,
 * and disconnects them again. OnRegister calls AddListeners once the carousel is set up, and
 * OnRemove calls RemoveListeners. The delegates are kept in fields, so both sides pass the same
 * instances.
 */
using Redline.Engine.UI;
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.GarageScreen;

public partial class GarageScreenMediator
{
    private Action? nextHandler, previousHandler, buyHandler, playHandler, backHandler, settingsHandler;
    private Action<PointerEventData>? dragHandler, endDragHandler;

    private void AddListeners()
    {
        GarageScreenView view = ViewLoader;
        Add(view.NextBtn, nextHandler ??= NextHandler);
        Add(view.PreviousBtn, previousHandler ??= PreviousHandler);
        Add(view.BuyBtn, buyHandler ??= BuyHandler);
        Add(view.PlayBtn, playHandler ??= PlayHandler);
        Add(view.BackBtn, backHandler ??= BackHandler);
        Add(view.SettingsBtn, settingsHandler ??= SettingsHandler);

        // RemoveListeners takes the entries off the trigger but leaves their callbacks attached,
        // so without this removal each new visit to the screen would add another drag handler.
        _entryDrag.Callback.RemoveListener(dragHandler ??= BikeDragHandle);
        _entryDrag.Callback.AddListener(dragHandler);
        _entryEndDrag.Callback.RemoveListener(endDragHandler ??= BikeEndDragHandle);
        _entryEndDrag.Callback.AddListener(endDragHandler);
        if (view.BikeDragEventTrigger is { } trigger)
        {
            // The Contains test keeps a repeated call from listing the entry twice, which would
            // run the drag handler twice per event.
            if (!trigger.Triggers.Contains(_entryDrag))
            {
                trigger.Triggers.Add(_entryDrag);
            }

            if (!trigger.Triggers.Contains(_entryEndDrag))
            {
                trigger.Triggers.Add(_entryEndDrag);
            }
        }
    }

    private void RemoveListeners()
    {
        GarageScreenView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        Remove(view.NextBtn, nextHandler);
        Remove(view.PreviousBtn, previousHandler);
        Remove(view.BuyBtn, buyHandler);
        Remove(view.PlayBtn, playHandler);
        Remove(view.BackBtn, backHandler);
        Remove(view.SettingsBtn, settingsHandler);
        view.BikeDragEventTrigger?.Triggers.Remove(_entryDrag);
        view.BikeDragEventTrigger?.Triggers.Remove(_entryEndDrag);
    }
}
