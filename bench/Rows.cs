using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;

namespace Bench
{
    /// <summary>One figure held against its limit: the engine's side, the plain program's side, and the goal for the ratio or the figure.</summary>
    public readonly record struct Figure(double Ours, double Limit);

    /// <summary>
    /// Prints rows as "name: ours, limit, ratio". Each row is measured <see cref="Repeats"/> times and the median
    /// of each side is given, with the goal it is held against.
    /// </summary>
    public static class Rows
    {
        public const int Repeats = 3;

        /// <summary>Minimum warm-up before a timed loop: long enough for the runtime to finish optimising the code.</summary>
        public const double WarmSeconds = 1.0;

        /// <summary>Measures a row three times; prints the medians. <paramref name="goal"/> is the highest ratio (or, with a zero limit, the highest figure) allowed.</summary>
        public static string Row(string name, string unit, Func<Figure> measure, double goal, bool goalIsRatio = true)
        {
            var ours = new double[Repeats];
            var limit = new double[Repeats];
            for (int i = 0; i < Repeats; i++)
            {
                var f = measure();
                ours[i] = f.Ours;
                limit[i] = f.Limit;
            }
            double o = Median(ours), l = Median(limit);
            string ratio = l > 0 ? (o / l).ToString("F2", CultureInfo.InvariantCulture) + "x" : "-";
            bool met = goalIsRatio ? (l > 0 ? o / l <= goal : o <= goal) : o <= goal;
            string goalText = goalIsRatio ? $"<= {goal:F2}x" : $"<= {Num(goal)} {unit}";
            return $"{name}: {Num(o)} {unit}, {Num(l)} {unit}, {ratio} (goal {goalText}: {(met ? "met" : "NOT met")}; repeats {string.Join(" / ", Array.ConvertAll(ours, Num))})";
        }

        static string Num(double v) => Math.Abs(v) >= 100 ? v.ToString("F0", CultureInfo.InvariantCulture) : v.ToString("F2", CultureInfo.InvariantCulture);

        public static double Median(IList<double> values)
        {
            var a = new List<double>(values);
            a.Sort();
            int n = a.Count;
            if (n == 0) return 0;
            return n % 2 == 1 ? a[n / 2] : 0.5 * (a[n / 2 - 1] + a[n / 2]);
        }

        /// <summary>Runs <paramref name="step"/> for at least <paramref name="seconds"/> so the timed runs see optimised code.</summary>
        public static void WarmUp(Action step, double seconds = WarmSeconds)
        {
            var watch = Stopwatch.StartNew();
            do step(); while (watch.Elapsed.TotalSeconds < seconds);
        }

        /// <summary>Microseconds per call of <paramref name="step"/>, over <paramref name="count"/> calls.</summary>
        public static double MicrosPer(Action step, int count)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < count; i++) step();
            watch.Stop();
            return watch.Elapsed.TotalMilliseconds * 1000.0 / count;
        }

        /// <summary>Bytes allocated on this thread per call of <paramref name="step"/>, over <paramref name="count"/> calls.</summary>
        public static double BytesPer(Action step, int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < count; i++) step();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)count;
        }
    }
}
