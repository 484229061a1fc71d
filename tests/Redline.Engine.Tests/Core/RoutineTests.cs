/*
 * Checks when coroutines, invokes and awaitables resume, by letting them append labels to a log
 * and comparing it after a known number of frames. Every test gets a fresh instance with an empty
 * log and an active Host component that owns the routines. Time moves only through Frames, so each
 * expected entry follows from frame count times frame length. Most tests use the shared Wait
 * helper, which yields one instruction and then logs its label.
 */
using System.Collections;
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

public class RoutineTests : EngineFixture
{
    private readonly Host host;
    private readonly List<string> log = new();

    public RoutineTests() => host = new GameObject("host").AddComponent<Host>();

    public class Host : MonoBehaviour
    {
    }

    [Fact]
    public void First_step_runs_at_once_and_null_waits_one_frame()
    {
        // StartCoroutine runs the body up to its first yield before it returns, so "0" is logged
        // without a frame.
        host.StartCoroutine(Steps());
        Assert.Equal(new[] { "0" }, log);
        Frames(1);
        Assert.Equal(new[] { "0", "1" }, log);
        Frames(1);
        Assert.Equal(new[] { "0", "1", "2" }, log);

        IEnumerator Steps()
        {
            log.Add("0");
            yield return null;
            log.Add("1");
            yield return null;
            log.Add("2");
        }
    }

    [Theory]
    [InlineData(0f, 1f, 50)]
    [InlineData(0f, 3f, 150)]
    [InlineData(300f, 1f, 50)]
    [InlineData(3000f, 1f, 50)]
    [InlineData(3000f, 0.5f, 25)]
    public void A_wait_of_n_seconds_ends_in_the_frame_where_n_seconds_have_passed(float after, float seconds, int frames)
    {
        // Moves the clock on before the wait begins. Near 3000 a float changes in steps of about
        // 0.00024, so a clock summed in floats would drift from 50 × 0.02 s and end the wait in
        // the wrong frame.
        Frames((int)(after / 0.25f), 0.25f);
        host.StartCoroutine(Wait(new WaitForSeconds(seconds), "routine"));
        Task waited = Awaitables.WaitForSecondsAsync(seconds);
        int n = 0;
        // The five spare frames bound the loop, so a wait that ends late fails the count below
        // instead of hanging.
        while (log.Count == 0 && n < frames + 5)
        {
            Frames(1, 0.02f);
            n++;
        }

        Assert.Equal(frames, n);
        Assert.True(waited.IsCompleted);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_and_realtime_waits_do_not()
    {
        host.StartCoroutine(Wait(new WaitForSeconds(1f), "scaled"));
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), "real"));
        Time.TimeScale = 0f;
        Frames(60, 0.02f); // 1.2 s of real time
        Assert.Equal(new[] { "real" }, log);
        Time.TimeScale = 1f;
        // The scaled wait made no progress while the scale was zero, so it needs its full second
        // now: 51 × 0.02 = 1.02 s, one frame to spare.
        Frames(51, 0.02f);
        Assert.Equal(new[] { "real", "scaled" }, log);
    }

    [Fact]
    public void WaitUntil_nested_routines_and_waiting_on_another_routine()
    {
        bool flag = false;
        // Inner runs to its WaitUntil here, so Outer later yields on a routine already in progress
        // and stays blocked until the flag is set.
        Coroutine inner = host.StartCoroutine(Inner())!;
        host.StartCoroutine(Outer());
        Frames(3);
        Assert.Equal(new[] { "inner-start" }, log);
        flag = true;
        Frames(2);
        Assert.Equal(new[] { "inner-start", "inner-end", "nested", "outer-end" }, log);

        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return new WaitUntil(() => flag);
            log.Add("inner-end");
        }

        IEnumerator Outer()
        {
            yield return inner;
            yield return Nested();
            log.Add("outer-end");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield break;
        }
    }

    [Fact]
    public void Fixed_and_end_of_frame_waits()
    {
        host.StartCoroutine(Wait(new WaitForFixedUpdate(), "fixed"));
        host.StartCoroutine(Wait(new WaitForEndOfFrame(), "end"));
        Frames(1, 0.02f);
        Assert.Equal(new[] { "fixed", "end" }, log);
    }

    [Fact]
    public void Deactivating_the_host_stops_its_routines_and_inactive_hosts_start_none()
    {
        host.StartCoroutine(Wait(new WaitForSeconds(0.1f), "done"));
        host.GameObject.SetActive(false);
        // Switching the host back on does not revive the routine: 20 frames are well past its 0.1
        // s, and the log stays empty.
        host.GameObject.SetActive(true);
        Frames(20);
        Assert.Empty(log);

        host.GameObject.SetActive(false);
        Assert.Null(host.StartCoroutine(Wait(null, "never")));
        Assert.True(Log.Contains("inactive"));
    }

    [Fact]
    public void Stop_by_handle_and_invoke_and_cancel()
    {
        Coroutine c = host.StartCoroutine(Wait(new WaitForSeconds(0.1f), "stopped"))!;
        host.StopCoroutine(c);
        host.Invoke(() => log.Add("invoked"), 0.1f);
        host.Invoke(() => log.Add("cancelled"), 0.5f);
        // Ten frames come to 0.2 s, after the 0.1 s invoke and before the 0.5 s one. CancelInvoke
        // must therefore remove only the pending call, and the 40 further frames show that it
        // never fires.
        Frames(10);
        host.CancelInvoke();
        Frames(40);
        Assert.Equal(new[] { "invoked" }, log);
    }

    [Fact]
    public async Task Awaiting_next_frame_resumes_on_the_next_tick()
    {
        bool resumed = false;
        // An async method runs synchronously up to its first incomplete await, so resumed is still
        // false when Run returns.
        Task pending = Run();
        Assert.False(resumed);
        Frames(1);
        Frames(1);
        Assert.True(resumed);
        await pending;

        async Task Run()
        {
            await Awaitables.NextFrame();
            resumed = true;
        }
    }

    private IEnumerator Wait(object? wait, string label)
    {
        yield return wait;
        log.Add(label);
    }
}
