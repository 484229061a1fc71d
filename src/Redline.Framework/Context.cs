using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Framework.Mediation;

namespace Redline.Framework;

/// <summary>
/// A root context: its binders, its dispatcher and the views registered with it. Construction binds the core
/// components (<see cref="addCoreComponents"/>); <see cref="Start"/> makes them, runs <see cref="mapBindings"/>,
/// the post-binding step and, with <see cref="ContextStartup.AutoLaunch"/>, <see cref="Launch"/>.
/// </summary>
public partial class Context
{
    private readonly ContextStartup startup;

    public Context(ContextView view, ContextStartup startup)
    {
        ArgumentNullException.ThrowIfNull(view);
        this.startup = startup;
        contextView = view;
        view.context = this;
        if (FirstContext == null)
        {
            firstContext = this;
        }

        injectionBinder = new InjectionBinder();
        addCoreComponents();
        if ((startup & ContextStartup.AutoStart) != 0)
        {
            Start();
        }
    }

    /// <summary>The scene component that owns this context.</summary>
    public ContextView contextView { get; }

    public IInjectionBinder injectionBinder { get; }

    /// <summary>The context-wide dispatcher; null until <see cref="Start"/> made the core components.</summary>
    public IEventDispatcher? dispatcher { get; private set; }

    public ICommandBinder? commandBinder { get; private set; }

    public IMediationBinder? mediationBinder { get; private set; }

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Makes the core components, maps the bindings, registers waiting views, and launches when asked to.</summary>
    public virtual Context Start()
    {
        if (IsStarted)
        {
            return this;
        }

        IsStarted = true;
        instantiateCoreComponents();
        mapBindings();
        postBindings();
        if ((startup & ContextStartup.AutoLaunch) != 0)
        {
            Launch();
        }

        return this;
    }

    /// <summary>Dispatches <see cref="ContextEvent.START"/>; its sequence runs inside this call.</summary>
    public virtual void Launch() => dispatcher?.Dispatch(ContextEvent.START);

    /// <summary>Binds the framework's own components. Overrides add theirs after calling the base.</summary>
    protected virtual void addCoreComponents()
    {
        injectionBinder.Bind<IInjectionBinder>().ToValue(injectionBinder);
        injectionBinder.Bind<Context>().ToValue(this);
        injectionBinder.Bind<ContextView>().ToValue(contextView);
        injectionBinder.Bind<IEventDispatcher>().To<EventDispatcher>().ToSingleton();
        injectionBinder.Bind<ICommandBinder>().To<CommandBinder>().ToSingleton();
        injectionBinder.Bind<IMediationBinder>().To<MediationBinder>().ToSingleton();
    }

    /// <summary>Makes the dispatcher and binders and links the command binder to the dispatcher.</summary>
    protected virtual void instantiateCoreComponents()
    {
        var eventDispatcher = injectionBinder.GetInstance<IEventDispatcher>();
        var commands = injectionBinder.GetInstance<ICommandBinder>();
        if (eventDispatcher is EventDispatcher concrete)
        {
            concrete.AddTriggerable(commands);
        }

        dispatcher = eventDispatcher;
        commandBinder = commands;
        mediationBinder = injectionBinder.GetInstance<IMediationBinder>();
    }

    /// <summary>Maps events to commands and views to mediators. Empty here.</summary>
    protected virtual void mapBindings()
    {
    }

    /// <summary>Registers the views that woke before any context could take them.</summary>
    protected virtual void postBindings() => RegisterPendingViews(this);
}
