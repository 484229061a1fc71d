namespace Redline.Engine;

/// <summary>Waits while the condition is true (checked once per frame, after updates).</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitWhile(Func<bool> predicate) => this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public override bool KeepWaiting => predicate();
}
