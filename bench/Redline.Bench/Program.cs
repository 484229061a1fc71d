using BenchmarkDotNet.Running;

namespace Redline.Bench;

/// <summary>
/// Runs the benchmarks of this assembly: <c>dotnet run -c Release --project bench/Redline.Bench -- --filter '*'</c>
/// (or pick some with BenchmarkDotNet's usual <c>--filter</c>, <c>--list flat</c>, <c>--job short</c>). Add a
/// benchmark by adding a public class with <c>[Benchmark]</c> methods anywhere in this project.
/// </summary>
public static class Program
{
    /// <summary>Runs the micro benchmarks of this assembly; pass BenchmarkDotNet arguments such as <c>--filter *Audio*</c>.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "start-times")
        {
            return Startup.StartTimesRun.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "physics-steps")
        {
            return Physics.PhysicsStepRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000);
        }

        if (args.Length > 0 && args[0] == "physics-scale")
        {
            return Physics.PhysicsStepRun.Scale(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1500);
        }

        if (args.Length > 0 && args[0] == "vehicle-steps")
        {
            return Vehicles.VehicleStepRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000);
        }

        if (args.Length > 0 && args[0] == "sound-costs")
        {
            return Startup.SoundCostRun.Run();
        }

        if (args.Length > 0 && args[0] == "ride")
        {
            return Ride.RideRun.Run(args.Length > 1 ? args[1] : "desert",
                args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 120f);
        }

        if (args.Length > 0 && args[0] == "ride-frames")
        {
            float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60f;
            return Ride.RideFrameRun.Run(seconds, args.Length > 2 ? args[2] : "desert");
        }

        if (args.Length > 0 && args[0] == "ride-soak")
        {
            return Soak.RideSoakRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
