/*
 * Turns the command line into an exit code: bad options, a help request or an unopened data folder
 * end early; otherwise a host is filled with parts and runs the game.
 */
using Redline.Desktop.Hosting;
using Redline.Game.Content;

namespace Redline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptionsParser.TryParse(args, out DesktopOptions options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptionsParser.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptionsParser.Usage);
            return 0;
        }

        // Checked and locked before anything reads or writes it; held until the process ends.
        using DataFolder? folder = DataFolder.TryOpen(options.DataDir, out string? folderError, out int folderExit);
        if (folder is null)
        {
            Console.Error.WriteLine(folderError);
            return folderExit;
        }

        // Run hands this path to the engine runtime, so it must be the opened folder's, not the
        // raw option.
        var host = new DesktopHost(options with { DataDir = folder.Path });
        host.AddPartsFrom(typeof(Program).Assembly);
        // Only stored here; Run invokes it once the runtime exists, before the start scene is
        // looked up.
        host.InstallContent = GameContent.Install;
        return host.Run();
    }
}
