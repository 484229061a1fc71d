using Redline.Framework.Dispatch;

namespace Redline.Framework.Tests.Commands;

/// <summary>What the test commands did, in order, and the commands they can be reached by.</summary>
internal sealed class RunLog
{
    public List<string> Lines { get; } = new();

    /// <summary>The last command of each type that retained itself.</summary>
    public Dictionary<Type, TestCommand> Retained { get; } = new();

    /// <summary>Every command object that executed, in order.</summary>
    public List<TestCommand> Executed { get; } = new();

    /// <summary>The event each execution saw.</summary>
    public List<IEvent> Events { get; } = new();

    public Action<TestCommand>? OnExecute { get; set; }

    /// <summary>Runs of <see cref="Counting"/> (which logs nothing else, so it allocates nothing).</summary>
    public int Counted { get; set; }

    public override string ToString() => string.Join(",", Lines);
}
