namespace Redline.Engine;

/// <summary>The points in a frame where engine systems (physics, input, tweens, audio, rendering) run.</summary>
public enum EnginePhase
{
    /// <summary>Start of the frame, before anything else: input devices are read.</summary>
    Input,

    /// <summary>After pending scene loads and start callbacks.</summary>
    EarlyFrame,

    /// <summary>Inside a fixed step, before the components' fixed updates.</summary>
    FixedStepBeforeUpdate,

    /// <summary>Inside a fixed step, after the components' fixed updates: wheels, world step, queued callbacks.</summary>
    FixedStepPhysics,

    /// <summary>Inside a fixed step, after physics and the routines waiting for it.</summary>
    FixedStepAfterPhysics,

    /// <summary>Before the components' updates (UI events).</summary>
    Update,

    /// <summary>After updates, routines and async continuations.</summary>
    Tweens,

    /// <summary>After the components' late updates.</summary>
    LateUpdate,

    /// <summary>Drawing (desktop only).</summary>
    Render,

    /// <summary>After the routines waiting for the end of the frame, before deferred destruction.</summary>
    EndOfFrame,
}
