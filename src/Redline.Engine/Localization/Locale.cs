using System.Globalization;

namespace Redline.Engine.Localization;

/// <summary>A language the string tables are written in, by its code ("en", "fr-FR").</summary>
public sealed class Locale
{
    public Locale(string identifier)
    {
        ArgumentException.ThrowIfNullOrEmpty(identifier);
        Identifier = identifier;
        try
        {
            Culture = CultureInfo.GetCultureInfo(identifier);
        }
        catch (CultureNotFoundException)
        {
            Culture = CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The code, as in the table file names.</summary>
    public string Identifier { get; }

    /// <summary>The culture of the code (invariant when the system does not know it).</summary>
    public CultureInfo Culture { get; }

    /// <summary>The language part of the code ("fr" for "fr-FR").</summary>
    public string Language => Identifier.Split('-')[0];

    public override string ToString() => Identifier;
}
