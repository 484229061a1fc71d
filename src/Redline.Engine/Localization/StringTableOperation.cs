using System.Runtime.CompilerServices;

namespace Redline.Engine.Localization;

/// <summary>
/// A request for a string table. It completes on a later frame (never inside the call that made it); a routine can
/// yield it and async code can await it.
/// </summary>
public sealed class StringTableOperation : CustomYieldInstruction
{
    private readonly TaskCompletionSource<StringTable?> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<StringTableOperation>? completed;

    internal StringTableOperation(string tableName, Locale locale)
    {
        TableName = tableName;
        Locale = locale;
        RequestFrame = Time.FrameCount;
    }

    /// <summary>The frame the request was made in; it completes in a later one.</summary>
    internal int RequestFrame { get; }

    public string TableName { get; }

    public Locale Locale { get; }

    public bool IsDone { get; private set; }

    /// <inheritdoc/>
    public override bool KeepWaiting => !IsDone;

    public AsyncOperationStatus Status { get; private set; }

    /// <summary>The table when the request succeeded.</summary>
    public StringTable? Result { get; private set; }

    /// <summary>Why the request failed.</summary>
    public Exception? OperationException { get; private set; }

    /// <summary>Completes with the table (null when it failed); continuations run on the main thread's context.</summary>
    public Task<StringTable?> Task => completion.Task;

    /// <summary>Raised once when the request completes; a handler added afterwards runs at once.</summary>
    public event Action<StringTableOperation>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }

            completed += value;
        }

        remove => completed -= value;
    }

    public TaskAwaiter<StringTable?> GetAwaiter() => completion.Task.GetAwaiter();

    internal void Succeed(StringTable table)
    {
        Result = table;
        Finish(AsyncOperationStatus.Succeeded);
        completion.TrySetResult(table);
    }

    internal void Fail(Exception error)
    {
        OperationException = error;
        Finish(AsyncOperationStatus.Failed);
        completion.TrySetResult(null);
    }

    private void Finish(AsyncOperationStatus status)
    {
        Status = status;
        IsDone = true;
        Action<StringTableOperation>? handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
