/*
 * Turns the argument list into a DesktopOptions record, stopping at the first mistake. TryParse
 * splits each argument into a name and an optional inline value, handles the switches itself and
 * passes flags with a value to Apply, which checks the value and stores it. Both build up a local
 * copy that reaches the caller only when every argument has passed.
 */
using System.Globalization;

namespace Redline.Desktop;

/// <summary>Parses the desktop's command line (<c>--flag value</c> or <c>--flag=value</c>).</summary>
public static class DesktopOptionsParser
{
    /// <summary>Largest window side we accept, in pixels.</summary>
    public const int MaxSide = 16384;

    public const string Usage =
        "Usage: Redline.Desktop [--data-dir DIR] [--scene NAME] [--headless] [--frames N] [--screenshot PATH] " +
        "[--width W] [--height H] [--bench] [--purchase-soak]";

    /// <summary>
    /// Reads the flags. Returns false with a one-line <paramref name="error"/> for an unknown flag, a missing or
    /// malformed value, or a number out of range; <paramref name="options"/> then holds the defaults.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = new DesktopOptions();
        // Each later change makes a new record through "with", so this reference keeps the
        // defaults for all the early returns below.
        options = result;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Needs at least one character between the dashes and the equals sign: "--width=800"
            // splits into "--width" and "800", while "--=800" stays whole and is reported as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--headless":
                case "--bench":
                case "--purchase-soak":
                case "--help":
                case "-h":
                    // Refuses "--bench=false" instead of quietly switching the flag on.
                    if (inline is not null)
                    {
                        error = $"{name} takes no value.";
                        return false;
                    }

                    result = name switch
                    {
                        "--headless" => result with { Headless = true },
                        "--bench" => result with { Bench = true },
                        "--purchase-soak" => result with { PurchaseSoak = true },
                        _ => result with { ShowHelp = true },
                    };
                    break;
                case "--data-dir":
                case "--scene":
                case "--screenshot":
                case "--frames":
                case "--width":
                case "--height":
                    string? value = inline;
                    if (value is null)
                    {
                        // A following argument that starts with two dashes counts as the next
                        // flag, so such a value must be written as --flag=value. An empty inline
                        // value, as in "--scene=", is not null and goes on to Apply, which rejects
                        // it.
                        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        {
                            error = $"{name} needs a value.";
                            return false;
                        }

                        // Steps past the value so the loop does not read it as a flag.
                        value = args[++i];
                    }

                    // A repeated flag overwrites the earlier value, so the last one wins.
                    if (!Apply(ref result, name, value, out error))
                    {
                        return false;
                    }

                    break;
                default:
                    error = $"Unknown argument '{arg}'.";
                    return false;
            }
        }

        options = result;
        return true;
    }

    private static bool Apply(ref DesktopOptions result, string name, string value, out string? error)
    {
        error = null;
        if (name is "--frames" or "--width" or "--height")
        {
            // Zero frames is accepted, but a window side must be at least 1.
            int min = name == "--frames" ? 0 : 1;
            int max = name == "--frames" ? int.MaxValue : MaxSide;
            // NumberStyles.None takes digits only, so "-1", "+5" and " 5" fail, as does a number
            // too large for an int.
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                || number < min || number > max)
            {
                error = $"{name} needs a whole number from {min} to {max}, not '{value}'.";
                return false;
            }

            result = name switch
            {
                "--frames" => result with { Frames = number },
                "--width" => result with { Width = number },
                _ => result with { Height = number },
            };
            return true;
        }

        // Trimming is only for this test; the value is stored with its spaces.
        if (value.Trim().Length == 0 || value.Contains('\0', StringComparison.Ordinal))
        {
            error = $"{name} needs a non-empty value.";
            return false;
        }

        // The last arm takes whatever name is left, so a new text flag added to TryParse needs its
        // own arm here or it would set the screenshot path.
        result = name switch
        {
            "--data-dir" => result with { DataDir = value },
            "--scene" => result with { Scene = value },
            _ => result with { ScreenshotPath = value },
        };
        return true;
    }
}
