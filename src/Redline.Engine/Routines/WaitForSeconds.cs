namespace Redline.Engine;

/// <summary>Waits the given scaled seconds (time scale 0 waits for ever).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
