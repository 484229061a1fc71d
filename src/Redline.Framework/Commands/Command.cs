namespace Redline.Framework.Commands;

/// <summary>
/// Base of every command. <see cref="Execute"/> runs once per run of its binding; a command that must finish later
/// calls <see cref="Retain"/> and then exactly one <see cref="Release"/>, which resumes the sequence inside that call.
/// <see cref="Fail"/> ends the current run: the commands after it do not run, the binding stays.
/// </summary>
public abstract class Command : ICommand
{
    private CommandRun? run;

    public bool IsRetained { get; private set; }

    public bool IsFailed { get; private set; }

    public bool IsCancelled { get; private set; }

    public abstract void Execute();

    /// <summary>Keeps the sequence waiting after <see cref="Execute"/> returns. Outside a run it does nothing.</summary>
    public virtual void Retain()
    {
        if (run != null && run.IsActive)
        {
            IsRetained = true;
        }
    }

    /// <summary>Lets a retained sequence go on with its next command, inside this call. Without a retain, or a
    /// second time, it does nothing.</summary>
    public virtual void Release()
    {
        if (!IsRetained)
        {
            return;
        }

        IsRetained = false;
        run?.OnReleased(this);
    }

    /// <summary>Ends this run of the sequence after this command; later dispatches run it again from the start.</summary>
    public virtual void Fail()
    {
        if (IsFailed)
        {
            return;
        }

        IsFailed = true;
        run?.OnStopped(this);
    }

    /// <summary>Stops this run like <see cref="Fail"/>, without marking the command failed.</summary>
    public virtual void Cancel()
    {
        if (IsCancelled)
        {
            return;
        }

        IsCancelled = true;
        run?.OnStopped(this);
    }

    /// <summary>Resets the command before each run (pooled commands are reused). Overrides must call the base.</summary>
    public virtual void Restore()
    {
        IsRetained = false;
        IsFailed = false;
        IsCancelled = false;
    }

    internal void Attach(CommandRun owner) => run = owner;

    internal void Detach()
    {
        run = null;
        IsRetained = false;
    }

    /// <summary>Clears the retain flag without resuming anything (used when a stop ends a waiting command's run).</summary>
    internal void DropRetain() => IsRetained = false;
}
