using System.Globalization;
using Redline.Engine;

namespace Redline.Game.Core.Utils;

/// <summary>Unix time stamps as decimal text.</summary>
public static class DateTimeExtensions
{
    /// <summary>Whole seconds since 1970-01-01 UTC, as decimal text.</summary>
    public static string ToUnixTime(this DateTime dateTime)
        => ((long)(dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole milliseconds since 1970-01-01 UTC, as decimal text.</summary>
    public static string ToUnixTimeMilliSeconds(this DateTime dateTime)
        => ((long)(dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The local time of a stamp in seconds (decimal text, fractions allowed). Text that is not a number gives the
    /// epoch itself rather than an exception.
    /// </summary>
    public static DateTime UnixTimeStampToDateTime(string? unixTimeStamp)
    {
        if (!double.TryParse(unixTimeStamp, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || double.IsNaN(seconds) || double.IsInfinity(seconds))
        {
            Debug.LogWarning("UnixTimeStampToDateTime: not a time stamp: " + unixTimeStamp + "; using 1970-01-01");
            seconds = 0;
        }

        var maxSeconds = (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;
        var minSeconds = (DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;
        seconds = Math.Clamp(seconds, minSeconds + 86400, maxSeconds - 86400);
        return DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();
    }
}
