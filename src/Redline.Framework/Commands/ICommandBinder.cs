using Redline.Framework.Dispatch;

namespace Redline.Framework.Commands;

/// <summary>Maps event keys to command sequences and runs them when the dispatcher triggers it.</summary>
public interface ICommandBinder : ITriggerable
{
    /// <summary>The binding of <paramref name="key"/>, made empty when there is none yet.</summary>
    ICommandBinding Bind(object key);

    void Unbind(object key);

    /// <summary>The binding of <paramref name="key"/>, or null.</summary>
    ICommandBinding? GetBinding(object key);

    /// <summary>Runs the binding of <paramref name="key"/> for <paramref name="evt"/>, if there is one.</summary>
    void ReactTo(object key, IEvent evt);
}
