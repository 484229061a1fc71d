using Redline.Framework.Dispatch;
using Redline.Framework.Injection;

namespace Redline.Framework.Commands;

/// <summary>
/// The default command binder: commands are injected from the context's bindings only. Use
/// <see cref="EventCommandBinder"/> for commands that read the event they run for.
/// </summary>
public class CommandBinder : ICommandBinder
{
    private readonly Dictionary<object, CommandBinding> bindings = new();

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    public ICommandBinding Bind(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!bindings.TryGetValue(key, out var binding))
        {
            binding = new CommandBinding(key);
            bindings.Add(key, binding);
        }

        return binding;
    }

    public void Unbind(object key) => bindings.Remove(key);

    public ICommandBinding? GetBinding(object key) => bindings.TryGetValue(key, out var binding) ? binding : null;

    public void Trigger(object key, IEvent evt) => ReactTo(key, evt);

    public void ReactTo(object key, IEvent evt)
    {
        if (!bindings.TryGetValue(key, out var binding))
        {
            return;
        }

        if (binding.IsOnce)
        {
            // Gone before it runs, so a dispatch of the same key from inside the run cannot start it again.
            bindings.Remove(key);
        }

        if (binding.CommandTypes.Count == 0)
        {
            return;
        }

        if (evt is DispatchedEvent dispatched)
        {
            // Commands may keep the event past the dispatch (a retained run, a routine), so it is never reused.
            dispatched.Captured = true;
        }

        binding.TakeRun(this).Start(evt);
    }

    /// <summary>Fills a command's injection points before each <see cref="Command.Execute"/>.</summary>
    protected internal virtual void InjectCommand(Command command, IEvent evt) => injectionBinder.Inject(command);
}
