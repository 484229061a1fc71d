using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.Screens;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.MainMenu;

/// <summary>
/// The main menu: the purse, the slowly turning showroom bike (dragging turns it and holds it still for 5 s), and the
/// ways to the race type, the garage, the settings, the store page and the coin reward offer. The back key closes
/// the coin reward dialog when it is open, else quits.
/// </summary>
public partial class MainMenuMediator : BaseMediator
{
    /// <summary>Degrees of stand turn per pixel of horizontal drag.</summary>
    public const float DragDegreesPerPixel = -0.2f;

    private readonly EventTriggerEntry _entry = new() { EventID = EventTriggerType.Drag };
    private readonly WaitForSeconds _delay = new(5f);
    private int _selectedBikeIndex;
    private Quaternion _rotationY = Quaternion.Identity;
    private AdsRewardData? _adsRewardData;
    private bool _playerIsRotating;
    private Action? playHandler, rateUsHandler, garageHandler, settingsHandler, adsRewardHandler;
    private Action<PointerEventData>? dragHandler;
    private Action<bool>? availabilityHandler;
    private IRewardedCoinsAds? subscribedAds;

    /// <summary>Showroom turning speed in degrees per second.</summary>
    public float _rotationSpeed = 10f;

    [Inject]
    public MainMenuView ViewLoader { get; set; } = null!;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    /// <summary>The selected index read at the last registration.</summary>
    public int SelectedBikeIndex => _selectedBikeIndex;

    /// <summary>True while a drag holds the showroom still.</summary>
    public bool PlayerIsRotating => _playerIsRotating;

    /// <summary>The coin offer as last read from the remote configuration; none until read.</summary>
    public AdsRewardData? AdsRewardOffer => _adsRewardData;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        _selectedBikeIndex = BikesGarageModel.GetSelectedBikeIndex();
        dispatcher?.Dispatch(EventGlobal.E_ChangeMainMenuBike);
        AddListeners();
        ViewLoader.LoadView();
        UpdateCoins();
        SetRewardButton(false);
        StartCoroutine(ReadRewardOffer());
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader.RemoveView();

        // Hiding the menu ends the drag's pending waits with it; without this the stand would stay still on return.
        _playerIsRotating = false;
    }

    /// <summary>Quits the application.</summary>
    /// <summary>The back key closes the coin reward dialog when it lies over the menu, else quits.</summary>
    public override void onAppBackButton()
    {
        if (UIController.Controller.ShownPanel(DialogNamesConst.ADS_REWARD) is { } reward)
        {
            reward.GetComponent<AdsRewardMediator>()?.BackHandler();
            return;
        }

        Application.Quit();
    }

    /// <summary>The main player's purse into the coin label, grouped the French way.</summary>
    public void UpdateCoins()
    {
        PlayerModel? player = PlayersHolderModel?.MainPlayer;
        if (player is not null && ViewLoader?.CoinsTxt is { } label)
        {
            label.Text = CoinsText.Grouped(player.TotalCoins);
        }
    }

    public void PlayHandler()
    {
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnHomePlay);
        dispatcher?.Dispatch(EventGlobal.E_RaceType);
        Hide();
    }

    public void RateUsHandler()
    {
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnHomeRateUs);
        ExternalPage.Open(ExternalPage.StorePageUrl);
    }

    public void GarageHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_Garage);
        Hide();
    }

    public void SettingsHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_Settings);
        Hide();
    }

    /// <summary>Opens the coin reward dialog; the menu stays visible under it.</summary>
    public void AdsRewardHandler()
    {
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnHomeGetCoinsPromo);
        dispatcher?.Dispatch(EventGlobal.E_AdsReward);
    }

    private void Hide() => GameObject.SetActive(false);
}
