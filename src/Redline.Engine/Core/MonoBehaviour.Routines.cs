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
}
