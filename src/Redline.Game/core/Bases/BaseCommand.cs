using Redline.Engine;
using Redline.Framework.Commands;
using Redline.Framework.Dispatch;
using Redline.Framework.Injection;

namespace Redline.Game.Core.Bases;

/// <summary>
/// Base of every game command: the root dispatcher and the event the sequence runs for are injected before
/// <see cref="Command.Execute"/>; log lines read "{full type name}: {message}".
/// </summary>
public abstract class BaseCommand : Command
{
    /// <summary>The root context's dispatcher, for raising further events.</summary>
    [Inject]
    public IEventDispatcher dispatcher = null!;

    /// <summary>The event that started the sequence: its type and optional data.</summary>
    [Inject]
    public IEvent eventData = null!;

    /// <inheritdoc/>
    public override void Retain() => base.Retain();

    /// <inheritdoc/>
    public override void Release() => base.Release();

    public void Log(string message) => TypeLog.Info(this, message);

    /// <summary>Logs "{full type name}: {message}" from characters, without making a string of the line.</summary>
    public void LogChars(ReadOnlySpan<char> message) => TypeLog.Info(this, message);

    public void LogError(string message) => Debug.LogError(Format(message));

    public void LogWarning(string message) => Debug.LogWarning(Format(message));

    private string Format(string message) => string.Format("{0}: {1}", GetType().FullName, message);
}
