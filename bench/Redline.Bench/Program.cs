using BenchmarkDotNet.Running;

namespace Redline.Bench;

public static class Program
{
    /// <summary>Runs the micro benchmarks of this assembly; pass BenchmarkDotNet arguments such as <c>--filter *Audio*</c>.</summary>
    public static int Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
