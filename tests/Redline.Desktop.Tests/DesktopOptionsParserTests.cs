/*
 * Pins down the command line grammar with two tables, one of argument lists with the options they
 * must give and one of argument lists with the exact error text. Both go through
 * DesktopOptionsParser.TryParse, which reports failure by its return value and a message.
 */
using Redline.Desktop;

namespace Redline.Desktop.Tests;

public class DesktopOptionsParserTests
{
    /// <summary>
    /// The rows cover both "--name value" and "--name=value", a repeated option where the last one
    /// wins (frames 1 then 2 gives 2), and a separate value that itself holds an equals sign,
    /// "a=b", which must stay whole.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { [], new DesktopOptions() },
        { ["--headless", "--frames", "600"], new DesktopOptions { Headless = true, Frames = 600 } },
        { ["--frames=0"], new DesktopOptions { Frames = 0 } },
        { ["--data-dir", "/tmp/x y", "--scene", "Garage"], new DesktopOptions { DataDir = "/tmp/x y", Scene = "Garage" } },
        { ["--screenshot=shot.png", "--width", "1920", "--height=1080"], new DesktopOptions { ScreenshotPath = "shot.png", Width = 1920, Height = 1080 } },
        { ["--scene", "a=b"], new DesktopOptions { Scene = "a=b" } },
        { ["--frames", "1", "--frames", "2"], new DesktopOptions { Frames = 2 } },
        { ["--help"], new DesktopOptions { ShowHelp = true } },
        { ["--scene", "desert", "--bench", "--frames", "600"], new DesktopOptions { Scene = "desert", Bench = true, Frames = 600 } },
        { ["--headless", "--purchase-soak"], new DesktopOptions { Headless = true, PurchaseSoak = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines(string[] args, DesktopOptions expected)
    {
        // The parser's own error is passed as the assertion message, so a failing row shows why it
        // was refused.
        Assert.True(DesktopOptionsParser.TryParse(args, out DesktopOptions options, out string? error), error);
        Assert.Null(error);
        // Compares whole objects, so an option set by mistake fails the row too. This relies on
        // DesktopOptions comparing by value.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The expected message comes first because the arguments fill the params array. "--scene
    /// --headless" counts as a missing value, yet "-1" after "--frames" is taken as a value and
    /// fails the range; " 800" shows that blanks are not trimmed.
    /// </summary>
    [Theory]
    [InlineData("Unknown argument '--fullscreen'.", "--fullscreen")]
    [InlineData("Unknown argument 'shot.png'.", "shot.png")]
    [InlineData("--frames needs a value.", "--frames")]
    [InlineData("--scene needs a value.", "--scene", "--headless")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, not '-1'.", "--frames", "-1")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, not '2.5'.", "--frames", "2.5")]
    [InlineData("--frames needs a whole number from 0 to 2147483647, not '99999999999'.", "--frames", "99999999999")]
    [InlineData("--width needs a whole number from 1 to 16384, not '0'.", "--width", "0")]
    [InlineData("--height needs a whole number from 1 to 16384, not '20000'.", "--height=20000")]
    [InlineData("--width needs a whole number from 1 to 16384, not ' 800'.", "--width", " 800")]
    [InlineData("--data-dir needs a non-empty value.", "--data-dir=")]
    [InlineData("--screenshot needs a non-empty value.", "--screenshot", "  ")]
    [InlineData("--headless takes no value.", "--headless=yes")]
    [InlineData("--bench takes no value.", "--bench=1")]
    [InlineData("--purchase-soak takes no value.", "--purchase-soak=1")]
    public void Rejected_command_lines_say_what_is_wrong(string message, params string[] args)
    {
        Assert.False(DesktopOptionsParser.TryParse(args, out DesktopOptions options, out string? error));
        Assert.Equal(message, error);
        // A refused command line must hand back default options, not half-filled ones.
        Assert.Equal(new DesktopOptions(), options);
    }
}
