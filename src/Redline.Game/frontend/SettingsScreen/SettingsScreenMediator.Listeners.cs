/*
 * Attaches and detaches the settings screen's own buttons together with the inherited option
 * listeners. OnRegister calls AddListeners only after ShowOptions has set the widgets.
 */
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.SettingsScreen;

public partial class SettingsScreenMediator
{
    private Action? privacy, back;

    private void AddListeners()
    {
        SettingsScreenView view = ViewLoader;
        AddOptionListeners();
        Add(view.PrivacyPolicyBtn, privacy ??= PrivacyPolicyHandle);
        Add(view.BackBtn, back ??= BackBtnHandle);
        // OK shares the back delegate, so this must follow the line that creates it.
        Add(view.OkBtn, back);
    }

    private void RemoveListeners()
    {
        SettingsScreenView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        RemoveOptionListeners();
        Remove(view.PrivacyPolicyBtn, privacy);
        Remove(view.BackBtn, back);
        Remove(view.OkBtn, back);
    }
}
