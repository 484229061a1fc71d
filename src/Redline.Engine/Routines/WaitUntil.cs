namespace Redline.Engine;

/// <summary>Waits until the condition is true (checked once per frame, after updates).</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate) => this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public override bool KeepWaiting => !predicate();
}
