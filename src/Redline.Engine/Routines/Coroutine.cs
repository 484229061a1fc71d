using System.Collections;

namespace Redline.Engine;

/// <summary>A running stepwise routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    /// <summary>In the scheduler's list (a finished routine stays there until the end of the pass).</summary>
    internal bool Listed { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>Started by <see cref="MonoBehaviour.Invoke"/>, so CancelInvoke stops it.</summary>
    internal bool IsInvoke { get; set; }

    internal MonoBehaviour Owner { get; }

    internal IEnumerator Root { get; private set; }

    /// <summary>Runs <paramref name="root"/> from the start on this finished, unlisted routine.</summary>
    internal void Restart(IEnumerator root)
    {
        Root = root;
        Stack.Clear();
        Stack.Push(root);
        IsDone = false;
        IsInvoke = false;
        Wait = default;
        WaitFrame = 0;
        ResumeAt = 0;
        WaitingOn = null;
    }

    internal RoutineWait Wait { get; set; }

    internal int WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal object? WaitingOn { get; set; }
}
