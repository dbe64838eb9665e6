/*
 * Sends one message per test case through the log while standard error is redirected to a string
 * and the log file points at a temporary path, then checks which of the two received it. Standard
 * error and the log's file target are reached through static calls, so they outlive a test. The
 * fields keep the earlier writer and a unique path, and Dispose puts both back even when an
 * assertion throws.
 */
using System;
using System.IO;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>Diagnostics stay off standard error but stay in the log file, which is the full record of a run.</summary>
    [Collection(ServicesCollection.Name)]
    public sealed class LogFileLevelsTests : IDisposable
    {
        readonly string m_path = Path.Combine(Path.GetTempPath(), "log-levels-" + Guid.NewGuid().ToString("N") + ".log");
        readonly TextWriter m_stderr = Console.Error;

        public void Dispose()
        {
            Log.SetFile(null);
            Console.SetError(m_stderr);
            File.Delete(m_path);
        }

        [Theory]
        [InlineData(LogLevel.Debug, false, true)]
        [InlineData(LogLevel.Info, true, true)]
        [InlineData(LogLevel.Warning, true, true)]
        [InlineData(LogLevel.Error, true, true)]
        public void Write_ByLevel_StandardErrorShowsInfoAndAbove_FileKeepsEverything(LogLevel level, bool onStandardError, bool inFile)
        {
            var stderr = new StringWriter();
            Console.SetError(stderr);
            Log.SetFile(m_path);

            Log.Write(level, "distinct colours: 12", null);
            // The file is detached and the earlier writer restored before the asserts, so the file
            // is read after logging to it has ended.
            Log.SetFile(null);
            Console.SetError(m_stderr);

            Assert.Equal(onStandardError, stderr.ToString().Contains("distinct colours: 12"));
            Assert.Equal(inFile, File.ReadAllText(m_path).Contains("[" + level + "] distinct colours: 12"));
        }
    }
}
