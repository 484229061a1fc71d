using System.Text.Json;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Content;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.AdsReward;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend;

/// <summary>
/// The game booted to the garage with the menus bound: the main menu is up. Steps read like a player's: show a
/// screen by its event, press a button, run frames.
/// </summary>
public abstract class MenusFixture : GameFixture
{
    protected MenusFixture()
    {
        // No ad module unless a test brings one: the local mediation's availability is not this suite's concern.
        RewardedCoinsAds.Module = null;
        GameContent.Install();
        SceneManager.LoadScene(0);
        for (int i = 0; i < 50 && MainContextView.instance?.context is null; i++)
        {
            Frames(1);
        }

        var input = (MainContextInput)MainContextView.instance!.context!;
        MenuBindings.Ensure(input);
        Frames(100);
        Binder = input.injectionBinder;
        Dispatcher = Binder.GetInstance<IEventDispatcher>();
    }

    protected IInjectionBinder Binder { get; }

    protected IEventDispatcher Dispatcher { get; }

    protected PlayerModel Player => Binder.GetInstance<PlayersHolderModel>().MainPlayer!;

    protected BikesGarageModel Garage => Binder.GetInstance<BikesGarageModel>();

    protected GarageBikesHolder Bikes => Garage.GarageBikesHolderView!.GarageBikesHolder!;

    protected void Raise(EventGlobal key, object? data = null)
    {
        Dispatcher.Dispatch(key, data);
        Frames(2);
    }

    /// <summary>The live component of a screen, active ones only unless asked.</summary>
    protected static T? Find<T>(bool includeInactive = false) where T : Component =>
        EngineObject.FindObjectOfType<T>(includeInactive);

    protected static T Shown<T>() where T : Component =>
        Find<T>() ?? throw new Xunit.Sdk.XunitException(typeof(T).Name + " is not shown");

    protected void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.GameObject.ActiveInHierarchy, button.Name + " is hidden");
        button.OnClick.Invoke();
        Frames(2);
    }

    protected static PointerEventData Drag(float dx) => new() { Delta = new Vector2(dx, 0f) };

    /// <summary>The stored settings' keys in the order they were first written.</summary>
    protected string[] StoredKeyOrder()
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, PlayerPrefs.FileName)));
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }

    public override void Dispose()
    {
        RewardedCoinsAds.Module = AdsShowerRewardedCoins.Shared;
        base.Dispose();
    }
}
