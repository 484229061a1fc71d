/*
 * Attaches and detaches the three exit buttons' handlers, keeping each delegate in a field so that
 * removal passes the instance that was added.
 */
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.PauseGame;

public partial class PauseGameMediator
{
    private Action? resume, restart, home;

    private void AddListeners()
    {
        PauseGameView view = ViewLoader;
        Add(view.ResumeBtn, resume ??= ResumeHandler);
        Add(view.RestartBtn, restart ??= RestartGameHandler);
        Add(view.RouteSectionBtn, home ??= HomeHandler);
        AddOptionListeners();
    }

    private void RemoveListeners()
    {
        PauseGameView? view = ViewLoader;
        if (view is null)
        {
            // With no view there are no widgets to detach from, so the option listeners are
            // skipped too.
            return;
        }

        Remove(view.ResumeBtn, resume);
        Remove(view.RestartBtn, restart);
        Remove(view.RouteSectionBtn, home);
        RemoveOptionListeners();
    }
}
