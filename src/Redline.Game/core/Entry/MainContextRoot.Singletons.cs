using Redline.Framework.Commands;
using Redline.Game.Core.Executors;
using Redline.Game.Core.Models;
using Redline.Game.Core.Pools;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Core.Entry;

public partial class MainContextRoot
{
    /// <summary>The singletons, in this order, after the framework's own: each one instance made on first injection.</summary>
    private void AddSingletons()
    {
        // 1. Commands receive the dispatched event: the default command binder is replaced.
        injectionBinder.Unbind<ICommandBinder>();
        injectionBinder.Bind<ICommandBinder>().To<EventCommandBinder>().ToSingleton();

        // 2, 3.
        injectionBinder.Bind<IExecutor>().To<RoutineExecutor>().ToSingleton();
        injectionBinder.Bind<ITimerExecutor>().To<TimerExecutor>().ToSingleton();

        // 4 to 8.
        injectionBinder.Bind<GameSettingsModel>().ToSingleton();
        injectionBinder.Bind<SceneModel>().ToSingleton();
        injectionBinder.Bind<PlayersHolderModel>().ToSingleton();
        injectionBinder.Bind<GameModel>().ToSingleton();
        injectionBinder.Bind<SettingsModel>().ToSingleton();

        // 9.
        injectionBinder.Bind<BikesGarageModel>().ToSingleton();

        // 10.
        injectionBinder.Bind<ISoundExecutor>().To<SoundExecutor>().ToSingleton();

        // 11, 12.
        injectionBinder.Bind<InGameSceneModel>().ToSingleton();
        injectionBinder.Bind<TrafficAIPool>().ToSingleton();

        // 13. A component cannot be made with new: injection hands out the persistent screen manager itself.
        injectionBinder.Bind<UIController>().ToFactory(static () => UIController.Controller).ToSingleton();

        // 14.
        injectionBinder.Bind<InGameCanvasPool>().ToSingleton();
    }
}
