namespace Redline.Engine;

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private float waitUntil = -1f;

    public WaitForSecondsRealtime(float seconds) => WaitTime = seconds;

    public float WaitTime { get; set; }

    public override bool KeepWaiting
    {
        get
        {
            if (waitUntil < 0f)
            {
                waitUntil = Time.RealtimeSinceStartup + WaitTime;
            }

            bool waiting = Time.RealtimeSinceStartup < waitUntil;
            if (!waiting)
            {
                waitUntil = -1f;
            }

            return waiting;
        }
    }

    /// <summary>Starts the clock at the moment the routine yields, not at the first check.</summary>
    internal void Begin() => waitUntil = Time.RealtimeSinceStartup + WaitTime;
}
