using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Game.Content;
using Redline.Game.Core.Entry;

namespace Redline.Game.Tests.Core.Start;

/// <summary>A game booted the way the desktop boots it, run until the garage is up.</summary>
public abstract class BootedFixture : GameFixture
{
    protected BootedFixture(bool presented = true)
        : base(presented)
    {
        GameContent.Install();
        SceneManager.LoadScene(0);
        Frames(100);
        var input = (MainContextInput)MainContextView.instance!.context!;
        Binder = input.injectionBinder;
        Dispatcher = Binder.GetInstance<IEventDispatcher>();
    }

    protected IInjectionBinder Binder { get; }

    protected IEventDispatcher Dispatcher { get; }

    /// <summary>Runs a command the way a sequence would: injected, then executed.</summary>
    protected T Run<T>(T command, object? data = null) where T : Redline.Game.Core.Bases.BaseCommand
    {
        Inject(command, data);
        command.Execute();
        return command;
    }

    /// <summary>Injects a command as a sequence would, with a running event carrying <paramref name="data"/>.</summary>
    protected void Inject(Redline.Game.Core.Bases.BaseCommand command, object? data = null) =>
        Binder.Inject(command, new TestEvent(data, Dispatcher));

    private sealed record TestEvent(object? Data, IEventDispatcher Target) : IEvent
    {
        public object Type => "test";
    }
}
