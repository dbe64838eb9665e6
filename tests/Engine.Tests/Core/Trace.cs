using System.Collections.Generic;
using System.Linq;

namespace Engine.Tests.Core
{
    /// <summary>What the fixtures' steps did, as "label.step" lines, each with the frame it ran in.</summary>
    public static class Trace
    {
        static readonly List<(int frame, string line)> s_lines = new();

        public static void Add(string label, string step) => s_lines.Add((Time.frameCount, label + "." + step));

        public static void Clear() => s_lines.Clear();

        public static string[] All => s_lines.Select(l => l.line).ToArray();

        public static string[] InFrame(int frame) => s_lines.Where(l => l.frame == frame).Select(l => l.line).ToArray();

        /// <summary>Lines of one frame, of these steps only.</summary>
        public static string[] InFrame(int frame, params string[] steps)
            => InFrame(frame).Where(l => steps.Contains(l[(l.LastIndexOf('.') + 1)..])).ToArray();

        /// <summary>Lines of these steps only ("create", "enable", ...), in order.</summary>
        public static string[] Of(params string[] steps)
            => s_lines.Select(l => l.line).Where(l => steps.Contains(l[(l.LastIndexOf('.') + 1)..])).ToArray();

        public static int Count(string line) => s_lines.Count(l => l.line == line);
    }
}
