/*
 * Starts the built program as a child process with bad option values and checks its exit code, the
 * first line of its output and the files it leaves behind. ProgramPath finds the program, Run
 * starts it with its folders redirected into a scratch folder, and the tests judge what Run
 * returns. The test class creates that folder in its constructor and deletes it in Dispose, so
 * each test case has its own.
 */
using System;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Empty values of the program's path options once ended in a stack trace (<c>--data-dir ""</c>,
    /// <c>--screenshot ""</c>) or were ignored (<c>--log ""</c>). Each gives one clear line and exit code 2, as the
    /// other bad options do, and nothing is written anywhere. Runs the built program itself.
    /// </summary>
    public class EmptyOptionValuesTests : IDisposable
    {
        readonly string m_home = Path.Combine(Path.GetTempPath(), "qa-options-" + Guid.NewGuid().ToString("N"));

        public EmptyOptionValuesTests() => Directory.CreateDirectory(m_home);

        public void Dispose() => Directory.Delete(m_home, recursive: true);

        static string ProgramPath()
        {
            // The tests run from tests/Game.Tests/bin/<configuration>/<framework>/; the program is built beside them.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            // The last two folder names of the test output are reused for the program's path, so a
            // Debug test run starts the Debug build for the same framework.
            string framework = here.Name, configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "PocketStages.sln"))) root = root.Parent;
            Assert.True(root != null, "the solution folder was not found above " + AppContext.BaseDirectory);
            string dll = Path.Combine(root!.FullName, "src", "PocketStages", "bin", configuration, framework, "PocketStages.dll");
            Assert.True(File.Exists(dll), "the program is not built: " + dll);
            return dll;
        }

        (int code, string error) Run(params string[] args)
        {
            // The dotnet command line sets this variable to its own executable; without it, dotnet
            // is looked up on the search path.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
                WorkingDirectory = m_home,
            };
            start.ArgumentList.Add(ProgramPath());
            // Each entry is passed as an argument of its own, so an empty or blank value reaches
            // the program intact.
            foreach (var a in args) start.ArgumentList.Add(a);
            // The user's folders point into the scratch folder, so a fall-back to them would show.
            start.Environment["HOME"] = m_home;
            start.Environment["XDG_DATA_HOME"] = Path.Combine(m_home, "data");
            start.Environment["XDG_CACHE_HOME"] = Path.Combine(m_home, "cache");
            // With no X display named, the runs without --headless have no X screen to open a
            // window on.
            start.Environment.Remove("DISPLAY");
            using var process = Process.Start(start)!;
            // Both streams are read while the program runs, because a full pipe would block it and
            // it would never exit.
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(20000), "the program did not end");
            return (process.ExitCode, error.Result + output.Result);
        }

        [Theory]
        [InlineData("--data-dir", "", "--data-dir")]
        [InlineData("--data-dir", " ", "--data-dir")]
        [InlineData("--screenshot", "", "--screenshot")]
        [InlineData("--log", "", "--log")]
        [InlineData("--size", "", "--size")]
        [InlineData("--frames", "", "--frames")]
        public void Option_EmptyValue_OneClearLineAndExitCode2(string option, string value, string named)
        {
            // The option is tried with and without --headless, since the refusal must not depend
            // on the mode.
            foreach (var args in new[] { new[] { "--headless", "--frames", "2", option, value }, new[] { option, value } })
            {
                var (code, error) = Run(args);

                Assert.Equal(2, code);
                string first = error.Split('\n')[0];
                Assert.StartsWith("PocketStages: ", first);
                Assert.Contains(named, first);
                // Lines of a .NET stack trace begin this way, so their absence shows that no
                // exception was printed.
                Assert.DoesNotContain("   at ", error);
                Assert.Empty(Directory.GetFileSystemEntries(m_home));
            }
        }

        /// <summary>
        /// The limit of 8192 holds for each side alone: 8193x100 breaks it by one in width and
        /// 100x8193 by one in height.
        /// </summary>
        [Theory]
        [InlineData("16384x16384")]
        [InlineData("8193x100")]
        [InlineData("100x8193")]
        public void Size_LargerThanTheCap_RefusedNamingTheLimit(string size)
        {
            var (code, error) = Run("--headless", "--size", size);
            Assert.Equal(2, code);
            Assert.Contains("8192", error.Split('\n')[0]);
            Assert.Contains(size, error.Split('\n')[0]);
        }
    }
}
