using System.Diagnostics;
using Redline.Framework.Dispatch;

namespace Redline.Framework.Commands;

/// <summary>
/// One run of a binding for one event. It owns its commands until it ends, so a second run of the same binding that
/// starts while this one waits on a retained command gets other command objects.
/// </summary>
internal sealed class CommandRun
{
    private readonly CommandBinder binder;
    private readonly CommandBinding binding;
    private readonly Command[] commands;
    private IEvent? evt;
    private int next;
    private Command? executing;
    private int retainedCount;
    private bool startingAll;

    public CommandRun(CommandBinder binder, CommandBinding binding, Command[] commands, int version)
    {
        this.binder = binder;
        this.binding = binding;
        this.commands = commands;
        Version = version;
    }

    public int Version { get; }

    public bool IsActive { get; private set; }

    public void Start(IEvent startEvent)
    {
        Debug.Assert(!IsActive, "A run was started twice.");
        evt = startEvent;
        next = 0;
        retainedCount = 0;
        IsActive = true;
        if (binding.IsSequence)
        {
            Advance();
        }
        else
        {
            RunAll();
        }
    }

    /// <summary>A command of this run released itself.</summary>
    public void OnReleased(Command command)
    {
        if (!IsActive || executing == command)
        {
            // Released inside its own Execute: the loop below simply goes on.
            return;
        }

        retainedCount--;
        if (binding.IsSequence)
        {
            Advance();
        }
        else if (retainedCount == 0 && !startingAll)
        {
            End();
        }
    }

    /// <summary>A command of this run failed or was cancelled.</summary>
    public void OnStopped(Command command)
    {
        if (!IsActive || executing == command)
        {
            return;
        }

        if (command.IsRetained)
        {
            command.DropRetain();
            retainedCount--;
            if (binding.IsSequence || (retainedCount == 0 && !startingAll))
            {
                End();
            }
        }
    }

    private void Advance()
    {
        while (IsActive && next < commands.Length)
        {
            var command = commands[next++];
            ExecuteOne(command);
            if (command.IsFailed || command.IsCancelled)
            {
                End();
                return;
            }

            if (command.IsRetained)
            {
                retainedCount++;
                return;
            }
        }

        if (IsActive)
        {
            End();
        }
    }

    private void RunAll()
    {
        // Not in sequence: every command runs now; the run ends once none of them is retained any more.
        startingAll = true;
        for (var i = 0; i < commands.Length && IsActive; i++)
        {
            var command = commands[i];
            ExecuteOne(command);
            if (command.IsRetained && !command.IsFailed && !command.IsCancelled)
            {
                retainedCount++;
            }
        }

        startingAll = false;

        if (IsActive && retainedCount == 0)
        {
            End();
        }
    }

    private void ExecuteOne(Command command)
    {
        command.Restore();
        command.Attach(this);
        binder.InjectCommand(command, evt!);
        executing = command;
        try
        {
            command.Execute();
        }
        catch
        {
            // A throwing command abandons its run; the run is not reused.
            Abandon();
            throw;
        }
        finally
        {
            executing = null;
        }
    }

    private void End()
    {
        IsActive = false;
        DetachAll();
        binding.ReturnRun(this);
    }

    private void Abandon()
    {
        IsActive = false;
        startingAll = false;
        DetachAll();
    }

    private void DetachAll()
    {
        evt = null;
        for (var i = 0; i < commands.Length; i++)
        {
            commands[i].Detach();
        }
    }
}
