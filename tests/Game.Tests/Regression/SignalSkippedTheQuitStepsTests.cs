using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using System.Threading;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// SIGTERM and SIGINT once ended the program on the spot, without its quit steps. Now the run ends after the
    /// frame, through the same quit as closing the window. Runs the built program itself, headless.
    /// </summary>
    public class SignalSkippedTheQuitStepsTests : IDisposable
    {
        readonly string m_dir = Path.Combine(Path.GetTempPath(), "qa-signal-" + Guid.NewGuid().ToString("N"));

        public SignalSkippedTheQuitStepsTests() => Directory.CreateDirectory(m_dir);

        public void Dispose() => Directory.Delete(m_dir, recursive: true);

        [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
        static extern int Signal(int pid, int signal);

        static string ProgramPath()
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = here.Name, configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "PocketStages.sln"))) root = root.Parent;
            Assert.True(root != null, "the solution folder was not found above " + AppContext.BaseDirectory);
            return Path.Combine(root!.FullName, "src", "PocketStages", "bin", configuration, framework, "PocketStages.dll");
        }

        /// <summary>Starts a long headless run, sends the signal once the game runs, and waits for the program to end.</summary>
        (int code, string log, string error) RunAndSignal(int signal)
        {
            string log = Path.Combine(m_dir, "run.log");
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { ProgramPath(), "--headless", "--frames", "10000000", "--data-dir", Data, "--log", log }) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            // Signal once the game runs: the first stage's start-up has logged.
            for (int i = 0; i < 200 && !(File.Exists(log) && File.ReadAllText(log).Contains("RewardInitialize")); i++) Thread.Sleep(50);
            Thread.Sleep(300);
            Assert.Equal(0, Signal(process.Id, signal));
            if (!process.WaitForExit(20000))
            {
                process.Kill();
                Assert.Fail("the program did not end after the signal");
            }
            return (process.ExitCode, File.ReadAllText(log), error.Result);
        }

        string Data => Path.Combine(m_dir, "data");

        [Theory]
        [InlineData(15, "SIGTERM")]
        [InlineData(2, "SIGINT")]
        public void Signal_DuringAHeadlessRun_RunEndsAfterItsFrameWithTheQuitSteps(int signal, string name)
        {
            if (!OperatingSystem.IsLinux()) return;

            var (code, log, error) = RunAndSignal(signal);

            Assert.Equal(0, code);
            Assert.Contains(name + " received", log);
            var finished = Regex.Match(log, @"Headless run finished after (\d+) frames");
            Assert.True(finished.Success, "the run did not reach its end steps:\n" + log + error);
            Assert.True(long.Parse(finished.Groups[1].Value) < 10000000);
            string settings = File.ReadAllText(Path.Combine(Data, "settings.json"));
            Assert.Contains("OfflineTime", settings);
            // Written when the focus goes, which comes before the quit steps as when the window closes.
            Assert.Contains("LastAccess", settings);
        }
    }
}
