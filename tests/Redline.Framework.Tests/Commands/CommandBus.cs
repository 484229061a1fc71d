/*
 * Sets up a working command system for one test. The injector must know itself, the dispatcher and
 * the log before it is asked for the binder, and registering the binder as a triggerable makes a
 * dispatched key run the commands bound to it.
 */
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;

namespace Redline.Framework.Tests.Commands;

/// <summary>A dispatcher, an injector and an event command binder wired as a context wires them.</summary>
internal sealed class CommandBus
{
    public CommandBus()
    {
        Injector.Bind<IInjectionBinder>().ToValue(Injector);
        Injector.Bind<IEventDispatcher>().ToValue(Dispatcher);
        Injector.Bind<ICommandBinder>().To<EventCommandBinder>().ToSingleton();
        Injector.Bind<RunLog>().ToValue(Log);
        Binder = Injector.GetInstance<ICommandBinder>();
        Dispatcher.AddTriggerable(Binder);
    }

    public InjectionBinder Injector { get; } = new();

    public EventDispatcher Dispatcher { get; } = new();

    public ICommandBinder Binder { get; }

    public RunLog Log { get; } = new();
}
