using System.Runtime.CompilerServices;
using Redline.Engine;
using Redline.Framework;
using Redline.Game.Core.Events;

namespace Redline.Game.Core.Entry;

/// <summary>The root context that turns the engine's ticks and the back key into application events.</summary>
public class MainContextInput : MainContextRoot
{
    // Boxed once: these keys go out every frame.
    private static readonly object AppUpdateKey = EventGlobal.E_AppUpdate;
    private static readonly object AppPhysicsUpdateKey = EventGlobal.E_AppPhysicsUpdate;
    private static readonly object AppPostUpdateKey = EventGlobal.E_AppPostUpdate;
    private static readonly object AppBackButtonKey = EventGlobal.E_AppBackButton;

    // One box per tick event, refilled in place each time, so the per-frame data costs no allocation. Listeners read
    // the value during their call (a boxed System.Single, as always); one that keeps the box sees later values.
    private readonly object updateData = 0f;
    private readonly object physicsData = 0f;
    private readonly object postUpdateData = 0f;

    public MainContextInput(MainContextView view)
        : base(view)
    {
    }

    /// <summary>Core components, bindings, post-binding step, then the start event (its sequence runs inside).</summary>
    public override Context Start() => base.Start();

    /// <summary>The frame tick: the back key first, then <see cref="EventGlobal.E_AppUpdate"/> with the delta time.</summary>
    public void FrameUpdate()
    {
        if (dispatcher == null)
        {
            Debug.LogError("Update ERROR!!! dispatcher == null");
            return;
        }

        var deltaTime = Time.DeltaTime;
        UpdateInput();
        dispatcher.Dispatch(AppUpdateKey, Refill(updateData, deltaTime));
    }

    /// <summary>Dispatches <see cref="EventGlobal.E_AppBackButton"/> in a frame in which the back key went down.</summary>
    public void UpdateInput()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Debug.Log("Escape Key EVENT");
            dispatcher!.Dispatch(AppBackButtonKey);
        }
    }

    /// <summary>The physics-step tick: <see cref="EventGlobal.E_AppPhysicsUpdate"/> with the step's time.</summary>
    public void PhysicsUpdate()
    {
        if (dispatcher == null)
        {
            Debug.LogError("PhysicsUpdate ERROR!!! dispatcher == null");
            return;
        }

        dispatcher.Dispatch(AppPhysicsUpdateKey, Refill(physicsData, Time.DeltaTime));
    }

    /// <summary>The after-update tick: <see cref="EventGlobal.E_AppPostUpdate"/> with the frame's delta time.</summary>
    public void PostUpdate()
    {
        if (dispatcher == null)
        {
            Debug.LogError("PostUpdate ERROR!!! dispatcher == null");
            return;
        }

        dispatcher.Dispatch(AppPostUpdateKey, Refill(postUpdateData, Time.DeltaTime));
    }

    private static object Refill(object box, float value)
    {
        Unsafe.Unbox<float>(box) = value;
        return box;
    }
}
