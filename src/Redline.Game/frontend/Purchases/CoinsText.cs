using System.Globalization;

namespace Redline.Game.Frontend.Purchases;

/// <summary>How coin amounts are written on screen: purses grouped the French way ("N0", fr-FR), prices on buy cards plain.</summary>
public static class CoinsText
{
    /// <summary>The culture every purse and map price is written in.</summary>
    public static readonly CultureInfo French = CultureInfo.GetCultureInfo("fr-FR");

    /// <summary>Digit groups with the French group separator, no decimals: 1234567 gives "1 234 567" (narrow spaces).</summary>
    public static string Grouped(int coins) => coins.ToString("N0", French);

    /// <summary>A plain integer, no grouping: 12000 gives "12000".</summary>
    public static string Plain(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
