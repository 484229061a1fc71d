using Redline.Engine;

namespace Redline.Game.Frontend.Purchases;

/// <summary>
/// The one place coin and score sums are made: a purse or a score stays within 0..<see cref="int.MaxValue"/>, so a
/// long career or a large reward tops out instead of wrapping round to a negative purse.
/// </summary>
public static class CoinMath
{
    /// <summary><paramref name="total"/> + <paramref name="amount"/>, kept within 0..int.MaxValue.</summary>
    public static int Add(int total, int amount)
    {
        long sum = (long)total + amount;
        return sum < 0 ? 0 : sum > int.MaxValue ? int.MaxValue : (int)sum;
    }

    /// <summary>
    /// An amount that comes from outside (a remote offer, an event's data) as coins to grant: a negative amount
    /// grants 0, with a log line naming <paramref name="source"/>.
    /// </summary>
    public static int Income(int amount, string source)
    {
        if (amount >= 0)
        {
            return amount;
        }

        Debug.LogWarning(source + ": a coin amount of " + amount + " is not an income; 0 coins are granted");
        return 0;
    }

    /// <summary>
    /// A stored purse or score as it reads: an int as it is, text holding a number or a fraction with a log line;
    /// negative values give 0 and values beyond int.MaxValue give int.MaxValue, logged. Missing or unreadable gives
    /// <paramref name="fallback"/>, logged when something unreadable was there.
    /// </summary>
    public static int ReadStored(string key, int fallback = 0)
    {
        if (!PlayerPrefs.TryGetValue(key, out object? value))
        {
            return fallback;
        }

        double number;
        switch (value)
        {
            case int whole:
                number = whole;
                break;
            case float real:
                number = real;
                Debug.LogWarning(key + " is stored as the fraction " + real.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; read as its whole part");
                break;
            case string text when double.TryParse(text.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double parsed):
                number = parsed;
                Debug.LogWarning(key + " is stored as the text \"" + text + "\"; read as a number");
                break;
            default:
                Debug.LogError(key + " holds \"" + value + "\", which is not a number; " + fallback + " is used");
                return fallback;
        }

        if (double.IsNaN(number))
        {
            Debug.LogError(key + " holds no number; " + fallback + " is used");
            return fallback;
        }

        number = Math.Truncate(number);
        if (number < 0)
        {
            Debug.LogWarning(key + " holds " + number + ", below 0; read as 0");
            return 0;
        }

        if (number > int.MaxValue)
        {
            Debug.LogWarning(key + " holds more than " + int.MaxValue + "; read as " + int.MaxValue);
            return int.MaxValue;
        }

        return (int)number;
    }
}
