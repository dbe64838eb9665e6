using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace Bench
{
    /// <summary>
    /// Runs the benchmarks: `dotnet run --project bench -c Release [name[,name...]]`. Each row reads
    /// "name: ours, limit, ratio (goal; the three repeats)", medians of three repeats after a warm-up by time.
    /// A benchmark is a static method returning its rows; add it with one <see cref="Run"/> line below.
    /// </summary>
    public static class Program
    {
        static string? s_filter;

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Engine.Log.MinimumLevel = Engine.LogLevel.Error;
            if (args.Length > 1 && args[0] == "--child") return WindowBench.RunChild(args[1..]);
            s_filter = args.Length > 0 ? args[0] : null;

            Run("copy", CoreBench.Copy);
            Run("garbage", StageBench.Garbage);
            Run("layout", StageBench.Layout);
            Run("scene-change", StageBench.SceneChange);
            Run("targets", StageBench.Targets);
            Run("physics", PhysicsBench.Step);
            Run("window", WindowBench.Window);
            return 0;
        }

        /// <summary>Runs one benchmark (unless another was asked for on the command line) and prints its rows.</summary>
        static void Run(string name, Func<IEnumerable<string>> bench)
        {
            if (s_filter is not null && Array.IndexOf(s_filter.ToLowerInvariant().Split(','), name.ToLowerInvariant()) < 0) return;
            var watch = Stopwatch.StartNew();
            foreach (var line in bench()) Console.WriteLine(line);
            Console.Error.WriteLine($"({name} took {watch.Elapsed.TotalSeconds:F1} s)");
        }
    }
}
