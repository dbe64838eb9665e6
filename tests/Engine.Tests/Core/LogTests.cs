/*
 * Checks the text of log lines for different kinds of context, both in the captured logs and in a
 * file. Each test writes through the static Log and then looks for level, object path and message.
 */
using System;
using System.IO;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Log lines carry the level and the context object's path; a log file receives them too.</summary>
    public sealed class LogTests : CoreTest
    {
        [Theory]
        [InlineData(LogLevel.Info, "[Info]")]
        [InlineData(LogLevel.Warning, "[Warning]")]
        [InlineData(LogLevel.Error, "[Error]")]
        public void Write_WithContext_LineNamesLevelAndObjectPath(LogLevel level, string prefix)
        {
            var parent = new GameObject("Stage");
            var child = new GameObject("Target");
            child.transform.SetParent(parent.transform);
            var comp = child.AddComponent<Probe>();
            Log.Write(level, "hello", comp);
            var line = Assert.Single(Logs.At(level));
            Assert.StartsWith(prefix, line);
            // For a component, the context is the object's path from the root followed by the
            // component's type name; a plain game object gives the path alone.
            Assert.Contains("Stage/Target Probe", line);
            Assert.EndsWith("hello", line);
        }

        [Fact]
        public void SetFile_LinesAppendedToFile()
        {
            var path = Path.Combine(Host.DataDirectory, "logs", "game.log");
            try
            {
                Log.SetFile(path);
                // The log file setting is static and would outlast this test, so the finally block
                // clears it even on failure, before the file is read.
                Log.Warning("to the file", new GameObject("Ctx"));
            }
            finally { Log.SetFile(null); }
            Assert.Contains("[Warning] [Ctx] to the file", File.ReadAllText(path));
        }

        [Fact]
        public void Exception_DestroyedContext_StillLogged()
        {
            var go = new GameObject("Gone");
            Object.DestroyImmediate(go);
            // Logging must cope with a context that is already destroyed, and still write the step
            // name, exception type and message.
            Log.Exception(new InvalidOperationException("late"), go, "step");
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("step: InvalidOperationException: late"));
        }
    }
}
