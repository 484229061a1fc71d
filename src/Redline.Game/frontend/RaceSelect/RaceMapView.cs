/*
 * Draws a map card from a RaceMapModel and a bought flag supplied by the caller. SetView writes
 * the name, then takes the first matching state: coming soon, for sale, or playable. Each branch
 * sets the lock, label, buy button and toggle, so a card can be redrawn from any earlier state.
 * Widgets that are null are skipped.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Localization;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Frontend.RaceSelect;

/// <summary>One map card: coming soon, locked with a price and a buy button, or playable with its toggle.</summary>
public class RaceMapView : MonoBehaviour
{
    /// <summary>The id of the map this card shows.</summary>
    public string roadId = string.Empty;
    public UIText? mapName;
    public Toggle? mapToggle;
    public Button? buyBtn;
    public UIText? buyCost;
    public Image? locked;
    public UIText? comingSoon;

    public string RoadId => roadId;

    public Toggle? MapToggle => mapToggle;

    public UIText? MapName => mapName;

    public Button? BuyBtn => buyBtn;

    /// <summary>Draws the card for <paramref name="map"/>: its localised name, then its state.</summary>
    public void SetView(RaceMapModel map, bool isBought)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (mapName is not null)
        {
            LocalizedManager? texts = LocalizedManager.Instance;
            // Without a live LocalizedManager the raw road_id serves as the name.
            mapName.Text = texts ? texts!.GetLocalizedString(map.road_id) : map.road_id;
        }

        // Coming soon is tested first, so it wins even for a bought map. A price of 0 needs no
        // purchase: with isBought false it fails the second test and the card is playable.
        if (map.is_coming_soon)
        {
            Show(locked, false);
            Show(comingSoon, true);
            Show(buyBtn, false);
            SetSelectable(false);
        }
        else if (!isBought && map.coins_to_unblock > 0)
        {
            Show(locked, true);
            Show(comingSoon, false);
            Show(buyBtn, true);
            SetSelectable(false);
            if (buyCost is not null)
            {
                buyCost.Text = CoinsText.Grouped(map.coins_to_unblock);
            }
        }
        else
        {
            Show(locked, false);
            Show(comingSoon, false);
            Show(buyBtn, false);
            SetSelectable(true);
        }
    }

    private void SetSelectable(bool selectable)
    {
        if (mapToggle is not null)
        {
            mapToggle.Interactable = selectable;
        }
    }

    private static void Show(Component? widget, bool shown)
    {
        // Both the null test and the component's own truth test must pass before its GameObject is
        // touched.
        if (widget is not null && widget)
        {
            widget.GameObject.SetActive(shown);
        }
    }
}
