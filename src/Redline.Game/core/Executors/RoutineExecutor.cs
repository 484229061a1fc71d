using System.Collections;
using Redline.Engine;

namespace Redline.Game.Core.Executors;

/// <summary>
/// The routine executor: made on first injection, it creates its own host object "RoutineWorker", kept across
/// scene loads. The last executor made is in <see cref="instance"/> (a static reference keeps it alive for the run,
/// so nothing clears it).
/// </summary>
public class RoutineExecutor : IExecutor
{
    public static RoutineExecutor? instance;

    public RoutineWorker? worker;

    public RoutineExecutor()
    {
        var host = new GameObject("RoutineWorker");
        worker = host.AddComponent<RoutineWorker>();
        instance = this;
        EngineObject.DontDestroyOnLoad(host);
    }

    public Coroutine? Execute(IEnumerator routine)
    {
        if (!HasWorker())
        {
            return null;
        }

        return worker!.StartCoroutine(routine);
    }

    public void StopExecution(IEnumerator routine)
    {
        if (HasWorker())
        {
            worker!.StopCoroutine(routine);
        }
    }

    public void StopExecution(Coroutine routine)
    {
        if (HasWorker())
        {
            worker!.StopCoroutine(routine);
        }
    }

    public void StopAllExecution()
    {
        if (HasWorker())
        {
            worker!.StopAllCoroutines();
        }
    }

    private bool HasWorker()
    {
        if (worker != null && worker)
        {
            return true;
        }

        Debug.LogError("RoutineExecutor: the RoutineWorker host is gone");
        return false;
    }
}
