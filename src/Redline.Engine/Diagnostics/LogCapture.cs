/*
 * Keeps log messages with their levels in arrival order until the capture itself is collected. Add
 * is the writer, and every access locks the same list, so logging on one thread can overlap
 * reading on another. Dispose only unregisters the capture from Debug; what was collected stays
 * readable.
 */
namespace Redline.Engine;

/// <summary>Collects log lines while it is open (tests).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> entries = new();

    internal LogCapture()
    {
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (entries)
            {
                var lines = new List<string>(entries.Count);
                foreach (var e in entries)
                {
                    lines.Add(e.Message);
                }

                return lines;
            }
        }
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (entries)
            {
                // A copy, because enumerating the live list outside the lock would throw once Add
                // changed it.
                return entries.ToArray();
            }
        }
    }

    public bool Contains(string fragment)
    {
        lock (entries)
        {
            foreach (var e in entries)
            {
                // Case-sensitive and culture-free: "error" does not find "Error".
                if (e.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Counts exact matches, so asking for Warning leaves out Error entries.
    /// </summary>
    public int Count(LogLevel level)
    {
        lock (entries)
        {
            int n = 0;
            foreach (var e in entries)
            {
                if (e.Level == level)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void Add(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add((level, message));
        }
    }

    public void Dispose() => Debug.RemoveCapture(this);
}
