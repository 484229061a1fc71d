namespace Redline.Sdk;

/// <summary>
/// A service key read from configuration. The text never leaves this type through public API:
/// <see cref="ToString"/> gives a fixed placeholder, so a key dropped into a log line or an event shows nothing.
/// </summary>
public sealed class SecretKey
{
    /// <summary>What a key prints as.</summary>
    public const string Placeholder = "[key hidden]";

    private readonly string value;

    private SecretKey(string value) => this.value = value;

    /// <summary>Number of characters of the key.</summary>
    public int Length => value.Length;

    /// <summary>True when <paramref name="text"/> holds this key anywhere.</summary>
    public bool OccursIn(string? text) => text is not null && text.Contains(value, StringComparison.Ordinal);

    /// <summary>Replaces every occurrence of the key in <paramref name="text"/> by <see cref="Placeholder"/>.</summary>
    public string RedactFrom(string text) => text.Replace(value, Placeholder, StringComparison.Ordinal);

    /// <inheritdoc/>
    public override string ToString() => Placeholder;

    /// <summary>Has the engine logger mask this key in every line it writes from now on.</summary>
    internal void MaskInLog() => Redline.Engine.Debug.AddSecret(value);

    /// <summary>
    /// Makes a key when <paramref name="text"/> is exactly <paramref name="length"/> lowercase hexadecimal characters,
    /// else returns null. The text is never echoed.
    /// </summary>
    public static SecretKey? FromHex(string? text, int length)
    {
        if (text is null || text.Length != length)
            return null;
        foreach (char c in text)
        {
            bool hex = c is >= '0' and <= '9' or >= 'a' and <= 'f';
            if (!hex)
                return null;
        }
        return new SecretKey(text);
    }
}
