using Redline.Engine;
using Redline.Framework.Mediation;

namespace Redline.Framework;

public partial class Context
{
    private static readonly List<View> PendingViews = new();
    private static Context? firstContext;

    static Context()
    {
        // A new engine runtime starts a new run: no context and no waiting views carry over.
        EngineRuntime.Created += static _ => ResetStatics();
    }

    /// <summary>The first context made in the run (while its view lives): views without a context view above them use it.</summary>
    public static Context? FirstContext => firstContext != null && firstContext.contextView ? firstContext : null;

    /// <summary>Registers <paramref name="view"/>: the view is injected and its bound mediators are created.</summary>
    public void AddView(View view)
    {
        if (view.registeredContext != null)
        {
            return;
        }

        view.registeredContext = this;
        mediationBinder!.OnViewAdded(view);
    }

    /// <summary>Unregisters <paramref name="view"/>: its mediators are removed.</summary>
    public void RemoveView(View view)
    {
        if (view.registeredContext != this)
        {
            return;
        }

        view.registeredContext = null;
        mediationBinder!.OnViewRemoved(view);
    }

    /// <summary>
    /// Finds the context for a view: that of the nearest context view among its parents, else the first context.
    /// A view with no started context yet waits and registers when one starts.
    /// </summary>
    internal static void Register(View view)
    {
        var owner = view.GetComponentInParent<ContextView>(true);
        var context = owner != null && owner.context != null ? owner.context : FirstContext;
        if (context != null && context.IsStarted)
        {
            context.AddView(view);
            PendingViews.Remove(view);
        }
        else if (!PendingViews.Contains(view))
        {
            PendingViews.Add(view);
        }
    }

    internal static void ForgetPending(View view) => PendingViews.Remove(view);

    /// <summary>Forgets the first context and the waiting views (a new engine runtime starts from nothing).</summary>
    internal static void ResetStatics()
    {
        firstContext = null;
        PendingViews.Clear();
    }

    private static void RegisterPendingViews(Context context)
    {
        if (PendingViews.Count == 0)
        {
            return;
        }

        var waiting = PendingViews.ToArray();
        PendingViews.Clear();
        foreach (var view in waiting)
        {
            if (view && view.registeredContext == null)
            {
                context.AddView(view);
            }
        }
    }
}
