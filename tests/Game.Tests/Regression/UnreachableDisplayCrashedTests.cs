using System;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// With DISPLAY naming an X server that cannot be reached the window library died half-way through opening the
    /// window (a segmentation fault, exit 139). The program now asks the server first and ends with one clear line
    /// and exit code 1, as it does when DISPLAY is not set. Runs the built program itself.
    /// </summary>
    public class UnreachableDisplayCrashedTests : IDisposable
    {
        readonly string m_home = Path.Combine(Path.GetTempPath(), "qa-display-" + Guid.NewGuid().ToString("N"));

        public UnreachableDisplayCrashedTests() => Directory.CreateDirectory(m_home);

        public void Dispose() => Directory.Delete(m_home, recursive: true);

        [Fact]
        public async System.Threading.Tasks.Task ADisplayThatCannotBeReached_EndsWithOneClearLine()
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "PocketStages.sln"))) root = root.Parent;
            Assert.True(root != null, "the solution folder was not found above " + AppContext.BaseDirectory);
            string dll = Path.Combine(root!.FullName, "src", "PocketStages", "bin", here.Parent!.Name, here.Name, "PocketStages.dll");
            Assert.True(File.Exists(dll), "the program is not built: " + dll);

            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
                WorkingDirectory = m_home,
            };
            start.ArgumentList.Add(dll);
            foreach (var a in new[] { "--frames", "2", "--data-dir", Path.Combine(m_home, "data") }) start.ArgumentList.Add(a);
            // A display number no test machine runs a server on.
            start.Environment["DISPLAY"] = ":64999";
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["HOME"] = m_home;
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(20000), "the program did not end");
            string text = await error + await output;

            Assert.Equal(1, process.ExitCode);
            Assert.Contains("the display ':64999' cannot be reached", text);
            Assert.DoesNotContain("   at ", text);
        }
    }
}
