using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace Bench
{
    /// <summary>
    /// Runs the benchmarks: `dotnet run --project bench -c Release [name]`. A benchmark is a class with a
    /// static method returning its figures; add it with one <see cref="Run"/> line below.
    /// </summary>
    public static class Program
    {
        static string? s_filter;

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            s_filter = args.Length > 0 ? args[0] : null;
            Engine.Log.MinimumLevel = Engine.LogLevel.Warning;

            Run("frame", CoreBench.Frame);
            Run("copy", CoreBench.Copy);
            Run("physics", PhysicsBench.Step);
            return 0;
        }

        /// <summary>Runs one benchmark (unless another was asked for on the command line) and prints its figures.</summary>
        static void Run(string name, Func<IEnumerable<string>> bench)
        {
            if (s_filter is not null && !string.Equals(s_filter, name, StringComparison.OrdinalIgnoreCase)) return;
            var watch = Stopwatch.StartNew();
            foreach (var line in bench()) Console.WriteLine($"{name}: {line}");
            Console.Error.WriteLine($"({name} took {watch.Elapsed.TotalSeconds:F1} s)");
        }
    }
}
