using System.Runtime.CompilerServices;

namespace Redline.Engine;

/// <summary>Awaitable waits for async code on the main thread.</summary>
public static class Awaitables
{
    /// <summary>Resumes the awaiting method on the main thread in the next frame.</summary>
    public static NextFrameAwaitable NextFrame() => default;

    /// <summary>Resumes after <paramref name="seconds"/> of scaled time, checked once per frame.</summary>
    public static async Task WaitForSecondsAsync(float seconds)
    {
        double until = Time.SinceStartPrecise + seconds - RoutineScheduler.WaitTolerance;
        do
        {
            await NextFrame();
        }
        while (Time.SinceStartPrecise < until);
    }

    public readonly struct NextFrameAwaitable
    {
        public NextFrameAwaiter GetAwaiter() => default;
    }

    public readonly struct NextFrameAwaiter : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => EngineRuntime.Current.Sync.PostNextFrame(continuation);

        public void GetResult()
        {
        }
    }
}
