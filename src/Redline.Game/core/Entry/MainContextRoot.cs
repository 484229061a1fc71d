using Redline.Framework;

namespace Redline.Game.Core.Entry;

/// <summary>
/// The root context: registers the singletons at construction and maps every binding when started. The three tables
/// (singletons, view-to-mediator pairs, event-to-command sequences) are kept in their order in the partial files
/// beside this one; rows whose classes come with later features are written there as comments in their place.
/// </summary>
public partial class MainContextRoot : Context
{
    /// <summary>Automatic launch on, automatic start off: <see cref="Context.Start"/> is called by the root view.</summary>
    public MainContextRoot(MainContextView view)
        : base(view, ContextStartup.AutoLaunch)
    {
    }

    /// <inheritdoc/>
    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        AddSingletons();
    }

    /// <inheritdoc/>
    protected override void mapBindings()
    {
        base.mapBindings();
        MapMediators();
        MapCommands();
    }
}
