namespace Redline.Engine;

/// <summary>A scene load in progress. A routine can yield it to wait until it is done.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? completed;

    /// <summary>0 to 0.9 while loading, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>When false the load stops at 0.9 until it is set back to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added later runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            completed += value;
        }
        remove => completed -= value;
    }

    public override bool KeepWaiting => !IsDone;

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        Action<AsyncOperation>? handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
