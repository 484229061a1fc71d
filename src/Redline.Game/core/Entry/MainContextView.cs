using Redline.Engine;
using Redline.Framework;
using Redline.Framework.Dispatch;

namespace Redline.Game.Core.Entry;

/// <summary>
/// The root scene component. It survives every scene load, builds and starts the root context on its first frame
/// (that frame raises no per-frame event) and from then on forwards the engine's frame, physics-step and
/// after-update callbacks to the context.
/// </summary>
public partial class MainContextView : ContextView
{
    /// <summary>Set on the first frame, before the context is built; never cleared.</summary>
    public bool isRunContext;

    /// <summary>Declared; nothing reads or writes it.</summary>
    public bool isPauseDisable;

    /// <summary>The live root view, set at its first frame.</summary>
    public static MainContextView? instance;

    private static IEventDispatcher? contextDispatcher;

    /// <inheritdoc/>
    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        instance = this;
        isRunContext = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isRunContext)
        {
            RunContext();
            return;
        }

        if (context is not MainContextInput input)
        {
            return;
        }

        input.FrameUpdate();
        contextDispatcher ??= input.dispatcher;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (context is MainContextInput input)
        {
            input.PhysicsUpdate();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (context is MainContextInput input)
        {
            input.PostUpdate();
        }
    }

    private void RunContext()
    {
        isRunContext = true;
        if (!this || !GameObject)
        {
            Debug.LogError("View == NULL & MainContextInput == NULL! ERROR context Not Started");
            return;
        }

        var input = new MainContextInput(this);
        context = input;

        // The start sequence runs to its end inside this call.
        input.Start();
    }
}
