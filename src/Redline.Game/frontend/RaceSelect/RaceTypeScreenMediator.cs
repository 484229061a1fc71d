/*
 * Runs the race-type screen, whose play and back buttons each dispatch an event and then switch
 * the screen's object off. OnRegister attaches the handlers, loads the view and fills in the
 * purse; OnRemove detaches the handlers before the view is removed. UpdateUICoinsCommand also
 * calls UpdateCoins to redraw the purse.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Frontend.RaceSelect;

/// <summary>The race-type screen: play leads to the map selection, back to the main menu.</summary>
public class RaceTypeScreenMediator : BaseMediator
{
    /// <summary>
    /// Held so that RemoveListener gets the same delegates AddListener got; a null field means
    /// nothing was attached.
    /// </summary>
    private Action? playHandler, backHandler;

    [Inject]
    public PlayersHolderModel PlayersHolderModel { get; set; } = null!;

    [Inject]
    public RaceTypeScreenView ViewLoader { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        ViewLoader.PlayBtn?.OnClick.AddListener(playHandler ??= PlayHandler);
        ViewLoader.BackBtn?.OnClick.AddListener(backHandler ??= BackHandler);
        ViewLoader.LoadView();
        UpdateCoins();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        if (playHandler is not null)
        {
            ViewLoader?.PlayBtn?.OnClick.RemoveListener(playHandler);
        }

        if (backHandler is not null)
        {
            ViewLoader?.BackBtn?.OnClick.RemoveListener(backHandler);
        }

        ViewLoader?.RemoveView();
    }

    public override void onAppBackButton() => BackHandler();

    public void UpdateCoins()
    {
        PlayerModel? player = PlayersHolderModel?.MainPlayer;
        // A missing player, view or label leaves the text as it was, so callers need no check of
        // their own.
        if (player is not null && ViewLoader?.CoinsTxt is { } label)
        {
            label.Text = CoinsText.Grouped(player.TotalCoins);
        }
    }

    public void PlayHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_SelectMap);
        GameObject.SetActive(false);
    }

    public void BackHandler()
    {
        dispatcher?.Dispatch(EventGlobal.E_MainMenu);
        GameObject.SetActive(false);
    }

    /// <summary>The race-type buttons carry no behaviour yet.</summary>
    public void RaceTypeHandler(RaceType raceType)
    {
    }
}
