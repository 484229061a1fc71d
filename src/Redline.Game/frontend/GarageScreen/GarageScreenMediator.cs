using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Frontend.GarageScreen;

/// <summary>
/// The garage screen: a carousel of every bike along the world x axis (buttons, drag with inertia, snapping), the
/// selected bike's card with its buy button, and the ways out, which keep an owned selection and put it back on the
/// main menu's showroom.
/// </summary>
public partial class GarageScreenMediator : BaseMediator
{
    /// <summary>World distance between carousel bikes (the holder's x for bike i is i × 5.6).</summary>
    public const float BikePitch = 5.6f;
    public const float NormalScale = 2f;
    public const float SelectedScale = 2.5f;
    public const float MoveSpeed = 50f;
    public const float SnapHalfWidth = 2f;
    public const float ScaleTweenSeconds = 0.1f;

    private Transform? _bikesHolder;
    private GameObject? _selectedBike;
    private GarageBike? _selectedGarageBike;
    private int _selectedBikeIndex;
    private GameObject? _previousSelectedBike;
    private readonly List<GameObject> _bikes = new();
    private readonly float _offsetX = -BikePitch;
    private bool _isInit;
    private bool _isClick;
    private bool _isDragging;
    private readonly EventTriggerEntry _entryDrag = new() { EventID = EventTriggerType.Drag };
    private readonly EventTriggerEntry _entryEndDrag = new() { EventID = EventTriggerType.EndDrag };
    private readonly float _decelerationRate = 0.135f;
    private float _velocity;
    private readonly WaitForFixedUpdate _waitForPhysicsStep = new();
    private int _labelCoins = int.MinValue;
    private int _labelCost = int.MinValue;

    [Inject]
    public GarageScreenView ViewLoader { get; set; } = null!;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    public int SelectedBikeIndex => _selectedBikeIndex;

    public float Velocity => _velocity;

    public IReadOnlyList<GameObject> Bikes => _bikes;

    public Transform? BikesHolder => _bikesHolder;

    public override void PreRegister()
    {
    }

    public override void OnRegister()
    {
        base.OnRegister();
        GarageBikesHolderView? holderView = BikesGarageModel.GarageBikesHolderView;
        if (holderView is null || !holderView || holderView.BikesSelectorHolder is null || holderView.CurrentBikeHolder is null)
        {
            LogError("The garage screen needs the scene's bike holder view");
            return;
        }

        _labelCoins = int.MinValue;
        _labelCost = int.MinValue;

        // A coast or button move cut short by leaving the screen does not carry over: the holder jumps to the selection.
        _velocity = 0f;
        _isDragging = false;
        _isClick = false;
        _bikesHolder = holderView.BikesSelectorHolder.Transform;
        _selectedBikeIndex = BikesGarageModel.SelectedBikeIndex;
        if (!_isInit)
        {
            CreateBikes(holderView);
            _isInit = true;
        }

        ShowBikes(isInit: true, isClick: false);
        holderView.CurrentBikeHolder.SetActive(false);
        holderView.BikesSelectorHolder.SetActive(true);
        AddListeners();
        ViewLoader.LoadView();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        RemoveListeners();
        ViewLoader.RemoveView();
    }

    public override void onAppBackButton() => BackHandler();

    /// <summary>The main player's purse into the coin label, grouped the French way.</summary>
    public void UpdateCoins()
    {
        PlayerModel? player = PlayersHolderModel?.MainPlayer;
        if (player is not null && ViewLoader?.CoinsTxt is { } label && player.TotalCoins != _labelCoins)
        {
            // The carousel refreshes every frame while it coasts; the text is only rebuilt when the purse changed.
            _labelCoins = player.TotalCoins;
            label.Text = CoinsText.Grouped(_labelCoins);
        }
    }

    public void NextHandler()
    {
        if (_selectedBikeIndex < _bikes.Count - 1)
        {
            _selectedBikeIndex++;
            _velocity = 0f;
            ShowBikes(isInit: false, isClick: true);
        }
    }

    public void PreviousHandler()
    {
        if (_selectedBikeIndex > 0)
        {
            _selectedBikeIndex--;
            _velocity = 0f;
            ShowBikes(isInit: false, isClick: true);
        }
    }

    public void BuyHandler()
    {
        PlayerModel? player = PlayersHolderModel.MainPlayer;
        if (player is null || _selectedGarageBike is null || player.TotalCoins < _selectedGarageBike.cost)
        {
            return;
        }

        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGarageMotoBuy);
        dispatcher?.Dispatch(EventGlobal.E_BuyBike, _selectedBikeIndex);
    }

    public void PlayHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_RaceType);
        TryToSaveChangedBike();
    }

    public void BackHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_MainMenu);
        TryToSaveChangedBike();
    }

    public void SettingsHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_Settings);
        TryToSaveChangedBike();
    }

    /// <summary>Keeps an owned selection, puts the stored selection on the showroom and hides the screen.</summary>
    public void TryToSaveChangedBike()
    {
        if (_selectedGarageBike is { isLocked: false })
        {
            BikesGarageModel.SaveSelectedBikeIndex(_selectedBikeIndex);
        }

        _previousSelectedBike = null;
        dispatcher?.Dispatch(EventGlobal.E_ChangeMainMenuBike);
        GarageBikesHolderView? holderView = BikesGarageModel.GarageBikesHolderView;
        if (holderView)
        {
            holderView!.CurrentBikeHolder?.SetActive(true);
            holderView.BikesSelectorHolder?.SetActive(false);
        }

        GameObject.SetActive(false);
    }
}
