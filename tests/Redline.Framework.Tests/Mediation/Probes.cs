/*
 * Probe types for the context tests, which write what happens to them into one shared list.
 * ProbeContext logs each startup stage, binds ProbeView to ProbeMediator and ties the start event
 * to StartProbeCommand. ProbeMediator logs its life cycle together with whether injection had
 * happened yet. UnboundView has no mediator binding, to show that a view is injected without one.
 */
using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;
using Redline.Framework.Mediation;

namespace Redline.Framework.Tests.Mediation;

/// <summary>Shared record of what the probes saw, in order.</summary>
internal static class Trace
{
    public static List<string> Lines { get; } = new();
}

internal sealed class ProbeView : View
{
    [Inject]
    public IEventDispatcher? dispatcher = null;
}

internal sealed class UnboundView : View
{
    [Inject]
    public IEventDispatcher? dispatcher = null;
}

internal sealed class ProbeMediator : Mediator
{
    [Inject]
    public IEventDispatcher? dispatcher = null;

    [Inject]
    public ProbeView? view = null;

    public int Removes { get; private set; }

    /// <summary>
    /// Logs True only when both the dispatcher and the view have been injected.
    /// </summary>
    public override void OnRegister() => Trace.Lines.Add("register:" + (dispatcher != null && view != null));

    public override void OnRemove()
    {
        // Counted because removal can happen more than once for one mediator.
        Removes++;
        Trace.Lines.Add("remove");
    }

    public override void PreRegister() => Trace.Lines.Add("preregister");

    protected override void Awake() => Trace.Lines.Add("awake:" + (dispatcher != null));

    protected override void OnEnable() => Trace.Lines.Add("enable:" + (dispatcher != null));
}

internal sealed class StartProbeCommand : Command
{
    public override void Execute() => Trace.Lines.Add("start-command");
}

/// <summary>A context that logs its steps and binds the probe view.</summary>
internal sealed class ProbeContext : Context
{
    public ProbeContext(ContextView view, ContextStartup startup)
        : base(view, startup)
    {
    }

    protected override void addCoreComponents()
    {
        // The base call comes first, so the line is written once the core bindings exist.
        base.addCoreComponents();
        Trace.Lines.Add("core");
    }

    protected override void instantiateCoreComponents()
    {
        base.instantiateCoreComponents();
        Trace.Lines.Add("instantiate");
    }

    protected override void mapBindings()
    {
        Trace.Lines.Add("map");
        mediationBinder!.Bind<ProbeView>().To<ProbeMediator>();
        // Both binders exist by now, since the instantiate stage runs before this one. Once
        // removes the binding after its first run.
        commandBinder!.Bind(ContextEvent.START).To<StartProbeCommand>().InSequence().Once();
    }

    protected override void postBindings()
    {
        Trace.Lines.Add("post");
        base.postBindings();
    }
}
