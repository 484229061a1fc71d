namespace Redline.Framework.Dispatch;

/// <summary>Something that reacts to every dispatch before the listeners do (the command binder).</summary>
public interface ITriggerable
{
    /// <summary>Called inside the dispatch, before any listener; returns when its own work has run or is waiting.</summary>
    void Trigger(object key, IEvent evt);
}
