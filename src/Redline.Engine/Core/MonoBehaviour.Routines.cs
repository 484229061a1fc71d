using System.Collections;

namespace Redline.Engine;

public abstract partial class MonoBehaviour
{
    /// <summary>
    /// Starts a stepwise routine on this behaviour. Its first step runs now; it stops when the object is
    /// deactivated or destroyed. On an inactive object nothing starts and an error is logged.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the the game object '{Name}' is inactive!");
            return null;
        }

        return EngineRuntime.Current.Routines.Start(this, routine);
    }

    /// <summary>
    /// Starts <paramref name="routine"/> like <see cref="StartCoroutine(IEnumerator)"/>, on <paramref name="reuse"/>
    /// itself when that routine of this behaviour has finished and left the scheduler, so a routine started over and
    /// over (an engine start) makes no new handle. Only for handles nobody else keeps: the old handle now means the
    /// new run.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine, Coroutine? reuse)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the the game object '{Name}' is inactive!");
            return null;
        }

        return EngineRuntime.Current.Routines.Start(this, routine, reuse);
    }

    /// <summary>
    /// A finished routine handle of this behaviour, made now for a later <see cref="StartCoroutine(IEnumerator, Coroutine?)"/>,
    /// so even the first start of a routine a pooled object runs again and again makes no garbage.
    /// </summary>
    public Coroutine MakeRoutineHandle() => new(this, EmptyRoutine.Instance) { IsDone = true };

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            EngineRuntime.Current.Routines.Stop(routine);
        }
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
        {
            EngineRuntime.Current.Routines.Stop(this, routine);
        }
    }

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

    private sealed class EmptyRoutine : IEnumerator
    {
        public static readonly EmptyRoutine Instance = new();

        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset()
        {
        }
    }
}
