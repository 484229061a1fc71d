using System.Collections;
using Redline.Engine;

namespace Redline.Game.Core.Executors;

/// <summary>Runs stepwise routines on a host that survives scene loads.</summary>
public interface IExecutor
{
    /// <summary>Starts <paramref name="routine"/> on the host; its first step runs at once. Returns its handle.</summary>
    Coroutine? Execute(IEnumerator routine);

    /// <summary>Stops a routine given as the routine object.</summary>
    void StopExecution(IEnumerator routine);

    /// <summary>Stops a routine given by the handle <see cref="Execute"/> returned.</summary>
    void StopExecution(Coroutine routine);

    /// <summary>Stops every routine the host runs.</summary>
    void StopAllExecution();
}
