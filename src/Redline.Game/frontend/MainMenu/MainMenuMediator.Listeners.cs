/*
 * Connects the menu's widgets and the rewarded-ads module to the mediator's handlers, and reads
 * the coin offer. AddListeners and RemoveListeners work as a pair over cached delegates, since
 * removal has to pass the same handlers that were added. The reward button depends on two things
 * that arrive separately, the offer and a video's availability: the coroutine and the availability
 * event each check both before showing it.
 */
using System.Collections;
using Redline.Engine.UI;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Services.RemoteConfig;
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.MainMenu;

public partial class MainMenuMediator
{
    /// <summary>Remote key of the coin reward offer.</summary>
    public const string AdsRewardKey = "ads_reward";

    /// <summary>Shows the reward button exactly when a video is available and the offer was read and is enabled.</summary>
    public void OnOnRewardedVideoAvailabilityChangedEvent(bool available) =>
        SetRewardButton(available && _adsRewardData is { enabled: true });

    private void AddListeners()
    {
        MainMenuView view = ViewLoader;
        dragHandler ??= DragHandler;
        // The entry outlives a registration, so the drag handler is removed first to keep it from
        // running twice per drag.
        _entry.Callback.RemoveListener(dragHandler);
        _entry.Callback.AddListener(dragHandler);
        if (view.DragEventTrigger is { } trigger && !trigger.Triggers.Contains(_entry))
        {
            trigger.Triggers.Add(_entry);
        }

        // The buttons get no removal beforehand, so RemoveListeners must run between two calls of
        // this method. With a missing button the argument is not evaluated and its cached handler
        // stays null.
        view.PlayBtn?.OnClick.AddListener(playHandler ??= PlayHandler);
        view.RateUsBtn?.OnClick.AddListener(rateUsHandler ??= RateUsHandler);
        view.GarageBtn?.OnClick.AddListener(garageHandler ??= GarageHandler);
        view.SettingsBtn?.OnClick.AddListener(settingsHandler ??= SettingsHandler);
        view.AdsRewardBtn?.OnClick.AddListener(adsRewardHandler ??= AdsRewardHandler);

        // Remembers the module subscribed to, so removal reaches the same object even if Module
        // returns another by then.
        subscribedAds = RewardedCoinsAds.Module;
        if (subscribedAds is not null)
        {
            subscribedAds.AvailabilityChanged += availabilityHandler ??= OnOnRewardedVideoAvailabilityChangedEvent;
        }
    }

    private void RemoveListeners()
    {
        MainMenuView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        if (dragHandler is not null)
        {
            _entry.Callback.RemoveListener(dragHandler);
        }

        view.DragEventTrigger?.Triggers.Remove(_entry);
        Remove(view.PlayBtn, playHandler);
        Remove(view.RateUsBtn, rateUsHandler);
        Remove(view.GarageBtn, garageHandler);
        Remove(view.SettingsBtn, settingsHandler);
        Remove(view.AdsRewardBtn, adsRewardHandler);
        if (subscribedAds is not null && availabilityHandler is not null)
        {
            subscribedAds.AvailabilityChanged -= availabilityHandler;
            subscribedAds = null;
        }
    }

    private void SetRewardButton(bool shown) => ViewLoader?.AdsRewardBtn?.GameObject.SetActive(shown);

    // Waits for the remote configuration as long as it takes, then reads the offer once.
    private IEnumerator ReadRewardOffer()
    {
        while (!RemoteConfigController.appController.Initialized)
        {
            yield return null;
        }

        _adsRewardData = RemoteConfigController.appController.GetJSON<AdsRewardData>(AdsRewardKey);
        if (ViewLoader.AdsRewardAmount is { } amount)
        {
            // No offer or a negative amount shows as 0.
            amount.Text = CoinsText.Plain(Math.Max(0, _adsRewardData?.reward_coins_amount ?? 0));
        }

        // Availability events raised while no offer was held left the button hidden, so the
        // current state is asked for here.
        SetRewardButton(_adsRewardData is { enabled: true } && RewardedCoinsAds.IsRewardedAvailable());
    }
}
