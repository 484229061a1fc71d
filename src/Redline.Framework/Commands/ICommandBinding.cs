namespace Redline.Framework.Commands;

/// <summary>The commands bound to one event key: <c>Bind(key).To&lt;A&gt;().To&lt;B&gt;().InSequence().Pooled().Once()</c>.</summary>
public interface ICommandBinding
{
    object Key { get; }

    /// <summary>The bound command types in run order.</summary>
    IReadOnlyList<Type> CommandTypes { get; }

    bool IsSequence { get; }

    bool IsPooled { get; }

    bool IsOnce { get; }

    /// <summary>Appends a command to the binding.</summary>
    ICommandBinding To<T>()
        where T : Command, new();

    /// <summary>Run the commands one after another: a retained command holds the rest, a failed one ends the run.</summary>
    ICommandBinding InSequence();

    /// <summary>Reuse command objects between runs; a run in progress never shares its commands with another run.</summary>
    ICommandBinding Pooled();

    /// <summary>Remove the binding when it runs, so it runs once.</summary>
    ICommandBinding Once();
}
