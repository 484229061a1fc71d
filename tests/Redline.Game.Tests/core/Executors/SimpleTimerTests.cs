/*
 * Tests SimpleTimer on its own, without an engine runtime, by calling UpdateTimer by hand. The
 * constructor points the static SimpleTimer.UtcNow at the now field, so a test moves the wall
 * clock by assigning that field, and Dispose puts the real clock back. NewTimer builds the timers,
 * whose callback counts into fired.
 */
using Redline.Game.Core.Executors;

namespace Redline.Game.Tests.Core.Executors;

public class SimpleTimerTests : IDisposable
{
    private DateTime now = new(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc);
    private int fired;

    public SimpleTimerTests()
    {
        // The lambda reads the field at each call, so later changes to now reach timers that
        // already exist.
        SimpleTimer.UtcNow = () => now;
    }

    public void Dispose()
    {
        // UtcNow is static and outlives this instance; left alone, it would keep handing this
        // test's frozen time to later users.
        SimpleTimer.UtcNow = static () => DateTime.UtcNow;
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_global_timer_counts_the_wall_clock_so_a_suspension_counts_too()
    {
        var timer = NewTimer(60f, interval: false);
        timer.IsGlobal = true;
        // The clock has not moved, so the frame's 0.02 is ignored and the full 60 seconds remain.
        timer.UpdateTimer(0.02f);
        Assert.Equal(60f, timer.LeftTime);

        now = now.AddSeconds(10); // the application was suspended
        timer.UpdateTimer(0.02f);

        Assert.Equal(50f, timer.LeftTime);
    }

    [Fact]
    public void A_global_interval_fires_once_per_interval_not_every_frame_after_the_first()
    {
        var timer = NewTimer(2f, interval: true);
        timer.IsGlobal = true;

        for (var second = 0; second < 9; second++)
        {
            now = now.AddSeconds(1);
            // The clock stands still during these 50 updates, so only the first of them sees a
            // second pass. Exactly zero does not fire, hence the first firing at 3. The overshoot
            // of one second counts towards the next interval; restarting from the full 2 would
            // fire at 3, 6 and 9, three times instead of four.
            for (var f = 0; f < 50; f++)
            {
                timer.UpdateTimer(0.02f);
            }
        }

        // Below zero after 3, 5, 7 and 9 seconds of wall clock.
        Assert.Equal(4, fired);
    }

    [Theory]
    [InlineData(3726f, 0.5f, "HH:MM:SS", "01:02:05")]
    [InlineData(60f, 0.5f, "HH:MM:SS", "00:00:59")]
    [InlineData(36001f, 0.5f, "HH:MM:SS", "10:00:00")]
    [InlineData(130f, 0.5f, "MM min SS s", "02 min 09 s")]
    public void GetTimeString_writes_the_split_with_two_digits_up_to_nine(float delay, float step, string format, string expected)
    {
        var timer = NewTimer(delay, interval: false);

        // The fraction is dropped before splitting: 3726 - 0.5 = 3725.5 gives 3725 seconds, which
        // is 1 h, 2 min and 5 s.
        timer.UpdateTimer(step);

        Assert.Equal(expected, timer.GetTimeString(format));
    }

    [Fact]
    public void The_split_is_refreshed_only_when_the_whole_second_changes()
    {
        var timer = NewTimer(3725.5f, interval: false);
        var splits = new List<(int, int, int)>();
        timer.OnTimerUpdate += (h, m, s) => splits.Add((h, m, s));

        timer.UpdateTimer(0.25f); // 3725.25: same whole second as before
        timer.UpdateTimer(0.5f); // 3724.75

        // The event is raised on both updates, but the first still carries the initial zeros
        // because the whole second stayed 3725. The second drops to 3724, which is 1:02:04.
        Assert.Equal([(0, 0, 0), (1, 2, 4)], splits);
    }

    [Fact]
    public void GetUnixTime_is_whole_seconds_since_1970()
    {
        // The 900 milliseconds show that the fraction is cut off, not rounded up.
        now = new DateTime(2001, 9, 9, 1, 46, 40, 900, DateTimeKind.Utc);

        Assert.Equal(1_000_000_000, NewTimer(1f, false).GetUnixTime());
    }

    /// <summary>
    /// Reaches the non-public constructor by reflection, so a changed parameter list fails at run
    /// time rather than at compile time. The second argument is the invoker the timer calls its
    /// callback through; this one casts to Action and ignores the arguments, so it fits
    /// parameterless callbacks only.
    /// </summary>
    private SimpleTimer NewTimer(float delay, bool interval)
    {
        Action action = () => fired++;
        return (SimpleTimer)Activator.CreateInstance(
            typeof(SimpleTimer),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance,
            null,
            [action, (Action<Delegate, object?[]?>)((d, _) => ((Action)d)()), null, delay, interval],
            null)!;
    }
}
