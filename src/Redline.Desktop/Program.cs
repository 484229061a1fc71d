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

        var host = new DesktopHost(options);
        host.AddPartsFrom(typeof(Program).Assembly);
        host.InstallContent = GameContent.Install;
        return host.Run();
    }
}
