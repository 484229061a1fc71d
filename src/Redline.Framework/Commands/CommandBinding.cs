namespace Redline.Framework.Commands;

/// <summary>The commands of one key, their flags, and (when pooled) the runs kept for reuse.</summary>
internal sealed class CommandBinding : ICommandBinding
{
    private readonly List<Type> types = new();
    private readonly List<Func<Command>> factories = new();
    private readonly Stack<CommandRun> idleRuns = new();

    public CommandBinding(object key)
    {
        Key = key;
    }

    public object Key { get; }

    public IReadOnlyList<Type> CommandTypes => types;

    public bool IsSequence { get; private set; }

    public bool IsPooled { get; private set; }

    public bool IsOnce { get; private set; }

    /// <summary>Changes whenever a command is added, so runs made for the old list are not reused.</summary>
    internal int Version { get; private set; }

    public ICommandBinding To<T>()
        where T : Command, new()
    {
        types.Add(typeof(T));
        factories.Add(static () => new T());
        Version++;
        return this;
    }

    public ICommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }

    public ICommandBinding Pooled()
    {
        IsPooled = true;
        return this;
    }

    public ICommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    /// <summary>An idle run of this binding: a pooled one when there is one, else a new one with new commands.</summary>
    internal CommandRun TakeRun(CommandBinder binder)
    {
        while (idleRuns.Count > 0)
        {
            var idle = idleRuns.Pop();
            if (idle.Version == Version)
            {
                return idle;
            }
        }

        var commands = new Command[factories.Count];
        for (var i = 0; i < commands.Length; i++)
        {
            commands[i] = factories[i]();
        }

        return new CommandRun(binder, this, commands, Version);
    }

    /// <summary>Called by a run that has ended; only pooled bindings keep it.</summary>
    internal void ReturnRun(CommandRun run)
    {
        if (IsPooled && run.Version == Version)
        {
            idleRuns.Push(run);
        }
    }
}
