using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace Bench
{
    /// <summary>
    /// Runs the benchmarks: `dotnet run --project bench -c Release [name[,name...]]`. Each row reads
    /// "name: ours, limit, ratio (goal; the three repeats)", medians of three repeats after a warm-up by time.
    /// A benchmark is a static method returning its rows; add it with one line in <see cref="s_benches"/>.
    /// </summary>
    public static class Program
    {
        // Each benchmark runs in a process of its own: what one leaves behind (code the runtime optimised for its
        // work, a grown heap) must not weigh on the next.
        static readonly (string name, Func<IEnumerable<string>> bench)[] s_benches =
        {
            ("copy", CoreBench.Copy),
            ("garbage", StageBench.Garbage),
            ("layout", StageBench.Layout),
            ("scene-change", StageBench.SceneChange),
            ("targets", StageBench.Targets),
            ("physics", PhysicsBench.Step),
            ("window", WindowBench.Window),
        };

        public static int Main(string[] args)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Engine.Log.MinimumLevel = Engine.LogLevel.Error;
            if (args.Length > 1 && args[0] == "--child") return WindowBench.RunChild(args[1..]);
            if (args.Length > 1 && args[0] == "--one") return RunHere(args[1]);
            var wanted = args.Length > 0 ? args[0].ToLowerInvariant().Split(',') : null;
            foreach (var w in wanted ?? Array.Empty<string>())
                if (Array.FindIndex(s_benches, b => b.name == w) < 0)
                {
                    Console.Error.WriteLine($"no benchmark named '{w}'; there are: {string.Join(", ", Array.ConvertAll(s_benches, b => b.name))}");
                    return 2;
                }
            foreach (var (name, _) in s_benches)
                if (wanted is null || Array.IndexOf(wanted, name) >= 0) RunApart(name);
            return 0;
        }

        /// <summary>The child's side: runs one benchmark in this process and prints its rows.</summary>
        static int RunHere(string name)
        {
            foreach (var (n, bench) in s_benches)
            {
                if (n != name) continue;
                foreach (var line in bench()) Console.WriteLine(line);
                return 0;
            }
            Console.Error.WriteLine("no benchmark named " + name);
            return 2;
        }

        /// <summary>Runs one benchmark in a child process and passes its rows on.</summary>
        static void RunApart(string name)
        {
            var watch = Stopwatch.StartNew();
            var psi = StartSelf("--one", name);
            using var p = Process.Start(psi)!;
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null) Console.WriteLine(line);
            p.WaitForExit();
            if (p.ExitCode != 0) Console.WriteLine($"{name}: its process ended with exit code {p.ExitCode}; rows above are all it gave");
            Console.Error.WriteLine($"({name} took {watch.Elapsed.TotalSeconds:F1} s)");
        }

        /// <summary>This program again with <paramref name="args"/>, its output read by the caller.</summary>
        internal static ProcessStartInfo StartSelf(params string[] args)
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            // Started as `dotnet Bench.dll`, the host needs the assembly again.
            if (!System.IO.Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("Bench", StringComparison.OrdinalIgnoreCase))
                psi.ArgumentList.Add(typeof(Program).Assembly.Location);
            foreach (var a in args) psi.ArgumentList.Add(a);
            return psi;
        }
    }
}
