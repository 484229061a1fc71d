using System.Diagnostics;

namespace Redline.Engine;

/// <summary>
/// Where the frame's time goes outside physics, for the benchmarks: each behaviour type's Update, FixedUpdate and
/// LateUpdate, and each engine system's phase work, added up in stopwatch ticks. Off (null on the runtime) unless
/// someone asks for it; then every call is timed, which costs about 40 ns a call.
/// </summary>
internal sealed class FrameProfile
{
    /// <summary>Kinds below this are behaviour callbacks (0 Update, 1 FixedUpdate, 2 LateUpdate); a system's phase is added to it.</summary>
    public const int SystemKind = 3;

    public static string KindName(int kind) => kind switch
    {
        0 => "Update",
        1 => "FixedUpdate",
        2 => "LateUpdate",
        _ => ((EnginePhase)(kind - SystemKind)).ToString(),
    };

    private readonly Dictionary<(Type Type, int Kind), Entry> entries = new();

    public void Add(Type type, int kind, long ticks)
    {
        if (!entries.TryGetValue((type, kind), out Entry? entry))
        {
            entry = new Entry(type, kind);
            entries.Add((type, kind), entry);
        }

        entry.Ticks += ticks;
        entry.Calls++;
    }

    public void Clear() => entries.Clear();

    /// <summary>Every timed type and kind, the costliest first.</summary>
    public List<Entry> Sorted()
    {
        var list = new List<Entry>(entries.Values);
        list.Sort(static (a, b) => b.Ticks.CompareTo(a.Ticks));
        return list;
    }

    internal sealed class Entry(Type type, int kind)
    {
        public Type Type { get; } = type;

        public int Kind { get; } = kind;

        public long Ticks { get; set; }

        public long Calls { get; set; }

        public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;
    }
}
