/*
 * Completes a running context's mediator and command tables with the menus' rows, leaving alone
 * the rows it finds in place. Ensure is the entry point: it passes each view to Mediator and each
 * single-command event to One, and handles the garage start event itself because that one runs a
 * sequence. A second call on the same context therefore changes nothing.
 */
using Redline.Framework.Commands;
using Redline.Framework.Mediation;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Purchases;
using Redline.Game.Frontend.RaceSelect;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.SettingsScreen;

namespace Redline.Game.Tests.Frontend;

/// <summary>
/// The garage menus' rows of the context's tables, added to a running context when they are not there yet (the
/// tables switch them on where they live; these tests must pass before and after that).
/// </summary>
public static class MenuBindings
{
    public static void Ensure(MainContextInput context)
    {
        IMediationBinder mediators = context.mediationBinder!;
        Mediator<StartScreenView, StartScreenMediator>(mediators);
        Mediator<MainMenuView, MainMenuMediator>(mediators);
        Mediator<RaceTypeScreenView, RaceTypeScreenMediator>(mediators);
        Mediator<SelectMapScreenView, SelectMapScreenMediator>(mediators);
        Mediator<GarageScreenView, GarageScreenMediator>(mediators);
        Mediator<SettingsScreenView, SettingsScreenMediator>(mediators);
        Mediator<AdsRewardView, AdsRewardMediator>(mediators);

        ICommandBinder commands = context.commandBinder!;
        // GarageBikesHolderCommand alone decides whether the row counts as present; the other two
        // commands are not looked for. Otherwise the key is cleared and bound afresh, with the
        // bikes' holder first, the main menu next and the preloader's fade last.
        if (!Has<GarageBikesHolderCommand>(commands, EventGlobal.E_GarageSceneStart))
        {
            commands.Unbind(EventGlobal.E_GarageSceneStart);
            commands.Bind(EventGlobal.E_GarageSceneStart)
                .To<GarageBikesHolderCommand>()
                .To<UIMainMenuShowCommand>()
                .To<UIPreloaderHideFadeCommand>()
                .InSequence().Pooled();
        }

        One<UIMainMenuShowCommand>(commands, EventGlobal.E_MainMenu);
        One<UIRaceTypeCommand>(commands, EventGlobal.E_RaceType);
        One<UISelectMapCommand>(commands, EventGlobal.E_SelectMap);
        One<UIAdsRewardShowCommand>(commands, EventGlobal.E_AdsReward);
        One<UISettingsCommand>(commands, EventGlobal.E_Settings);
        One<UIGarageCommand>(commands, EventGlobal.E_Garage);
        One<GiveCoinsRewardCommand>(commands, EventGlobal.E_GiveCoinsReward);
        One<BuyBikeCommand>(commands, EventGlobal.E_BuyBike);
        One<BuyRaceMapCommand>(commands, EventGlobal.E_BuyRaceMap);
        One<ChangeMainMenuBikeCommand>(commands, EventGlobal.E_ChangeMainMenuBike);
        One<UpdateUICoinsCommand>(commands, EventGlobal.E_UpdateUICoins);
    }

    /// <summary>
    /// Only the view is looked up, so a view already bound to another mediator keeps it.
    /// </summary>
    private static void Mediator<TView, TMediator>(IMediationBinder binder)
        where TView : Redline.Framework.Mediation.View
        where TMediator : Redline.Framework.Mediation.Mediator
    {
        if (binder.GetBinding(typeof(TView)) is null)
        {
            binder.Bind<TView>().To<TMediator>();
        }
    }

    /// <summary>
    /// When T is missing, Unbind drops whatever else the key held, so T ends up as its only
    /// command. When T is present, the row stays as it is, other commands included.
    /// </summary>
    private static void One<T>(ICommandBinder binder, EventGlobal key)
        where T : Command, new()
    {
        if (!Has<T>(binder, key))
        {
            binder.Unbind(key);
            binder.Bind(key).To<T>().InSequence().Pooled();
        }
    }

    /// <summary>
    /// A key with no binding gives null, which counts as not having the command.
    /// </summary>
    private static bool Has<T>(ICommandBinder binder, EventGlobal key) =>
        binder.GetBinding(key)?.CommandTypes.Contains(typeof(T)) ?? false;
}
