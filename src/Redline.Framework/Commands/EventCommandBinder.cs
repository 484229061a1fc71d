using Redline.Framework.Dispatch;

namespace Redline.Framework.Commands;

/// <summary>A command binder whose commands also receive the running event in their <c>[Inject] IEvent</c> member.</summary>
public class EventCommandBinder : CommandBinder
{
    protected internal override void InjectCommand(Command command, IEvent evt) => injectionBinder.Inject(command, evt);
}
