using Redline.Engine;

namespace Redline.Game.Core.Executors;

/// <summary>Advances the live timers once per frame and drops the one-shot timers that fired.</summary>
public class TimerWorker : MonoBehaviour
{
    /// <summary>Live timers in creation order; also the lock of the per-frame pass.</summary>
    public readonly List<SimpleTimer> timers = new();

    /// <summary>One-shot timers that fired during the current pass.</summary>
    public readonly List<SimpleTimer> timersNeedRemove = new();

    /// <inheritdoc/>
    protected override void Update()
    {
        lock (timers)
        {
            var deltaTime = Time.DeltaTime;

            // By index, re-reading the count: a callback may add or remove timers during the pass.
            for (var i = 0; i < timers.Count; i++)
            {
                var timer = timers[i];
                if (timer == null)
                {
                    continue;
                }

                timer.UpdateTimer(deltaTime);
                if (timer.Complete && !timer.IsInterval)
                {
                    timersNeedRemove.Add(timer);
                }
            }

            for (var i = 0; i < timersNeedRemove.Count; i++)
            {
                timers.Remove(timersNeedRemove[i]);
            }

            timersNeedRemove.Clear();
        }
    }
}
