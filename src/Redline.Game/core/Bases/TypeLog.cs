using Redline.Engine;

namespace Redline.Game.Core.Bases;

/// <summary>
/// Info lines of commands, mediators and views, "{full type name}: {message}", put together on the stack so that a
/// line logged during a ride makes no garbage.
/// </summary>
internal static class TypeLog
{
    private const int MaxStackChars = 512;

    public static void Info(object owner, ReadOnlySpan<char> message)
    {
        if (!Debug.Enabled)
        {
            return;
        }

        Type type = owner.GetType();
        string name = type.FullName ?? type.Name;
        int length = name.Length + 2 + message.Length;
        if (length > MaxStackChars)
        {
            Debug.Log(string.Concat(name, ": ", message));
            return;
        }

        Span<char> line = stackalloc char[length];
        name.AsSpan().CopyTo(line);
        line[name.Length] = ':';
        line[name.Length + 1] = ' ';
        message.CopyTo(line[(name.Length + 2)..]);
        Debug.LogChars(line);
    }
}
