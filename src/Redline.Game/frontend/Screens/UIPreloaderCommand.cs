/*
 * Gives loading-screen commands two ways to the view: ShowScreen reuses or creates it, while
 * FindViewInScene only looks for an existing one.
 */
using Redline.Engine;
using Redline.Game.Frontend.Loading;

namespace Redline.Game.Frontend.Screens;

/// <summary>Base of the two loading-screen commands: drawn above every other screen.</summary>
public abstract class UIPreloaderCommand : UIScreenShowCommand
{
    public override int CanvasOrderLayer => GameModel.CounterSortingOrder + 100;

    public PreloaderView? ShowScreen()
    {
        PreloaderView? view = ShowScreenOverlay<PreloaderView>(UIController.PreloaderName);
        if (view is not null)
        {
            // UIController keeps its preloader reference when a scene load empties the pool, so
            // the object has to survive that load too.
            EngineObject.DontDestroyOnLoad(view.GameObject);
        }

        return view;
    }

    public PreloaderView? FindViewInScene() => EngineObject.FindObjectOfType<PreloaderView>(includeInactive: true);
}
