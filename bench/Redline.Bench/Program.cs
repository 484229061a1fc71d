namespace Redline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Redline benchmarks");
        return 0;
    }
}
