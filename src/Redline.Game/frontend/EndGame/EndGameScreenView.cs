using Redline.Engine.UI;
using Redline.Game.Core.Events;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Base of the end-of-ride screens: the purse label and the x2, restart and home buttons.</summary>
public abstract class EndGameScreenView : DialogScreenView
{
    public UIText? coinsTxt;
    public Button? getTwiceCoinsBtn;
    public Button? newGameBtn;
    public Button? routeSectionBtn;

    private Action? routeSection, restartGame, getTwiceCoins;

    /// <summary>Attaches the three buttons; a screen without a restart button gets no handlers at all.</summary>
    public override void AddListener()
    {
        if (newGameBtn is null || !newGameBtn)
        {
            return;
        }

        RemoveListener();
        getTwiceCoinsBtn?.OnClick.AddListener(getTwiceCoins ??= () => GetTwiceCoinsHandler());
        newGameBtn.OnClick.AddListener(restartGame ??= () => RestartGameHandler());
        routeSectionBtn?.OnClick.AddListener(routeSection ??= () => RouteSectionHandler());
    }

    public override void RemoveListener()
    {
        if (getTwiceCoins is not null)
        {
            getTwiceCoinsBtn?.OnClick.RemoveListener(getTwiceCoins);
        }

        if (restartGame is not null)
        {
            newGameBtn?.OnClick.RemoveListener(restartGame);
        }

        if (routeSection is not null)
        {
            routeSectionBtn?.OnClick.RemoveListener(routeSection);
        }
    }

    /// <summary>Home: back to the garage.</summary>
    public virtual void RouteSectionHandler() => dispatcher?.Dispatch(EventGlobal.E_LoadGarageScene);

    /// <summary>Restart: a new countdown on the same map.</summary>
    public virtual void RestartGameHandler() => dispatcher?.Dispatch(EventGlobal.E_RestartGame);

    /// <summary>x2: nothing on this level.</summary>
    public virtual void GetTwiceCoinsHandler()
    {
    }
}
