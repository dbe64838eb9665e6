using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine;
using Game.Sound;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Sound
{
    public sealed class QuorvaneHalcynTests : GameTest
    {
        readonly List<string> m_warnings = new();
        readonly Action<LogLevel, string>? m_previousListener;

        public QuorvaneHalcynTests() : base(GameWorld.Bare)
        {
            // The half second is there on purpose: the log writes whole seconds, so 18:05:09.500
            // must appear as 18:05:09Z.
            StoredClock.SetNow(new DateTime(2024, 3, 15, 18, 5, 9, 500, DateTimeKind.Utc));
            m_previousListener = Log.Listener;
            // Log.Listener is one static slot, so the previous listener is kept and put back in
            // Dispose; otherwise later tests would go on writing into this list.
            Log.Listener = (level, line) => { if (level == LogLevel.Warning) m_warnings.Add(line); };
        }

        public override void Dispose()
        {
            Log.Listener = m_previousListener;
            base.Dispose();
        }

        string EventsPath => Path.Combine(Host.DataDirectory, QuorvaneHalcyn.EventsFileName);

        /// <summary>
        /// Named methods rather than lambdas, because the log records a callback by its method name
        /// and the expected args spell out "Nothing" and "Sent".
        /// </summary>
        static void Nothing() { }

        static void Sent(bool sent) { }

        /// <summary>
        /// Turns a case name into one API call, since attributes cannot carry delegates or
        /// dictionaries. The arguments cover the awkward values: a level above the 32-bit range, a
        /// negative level, null callbacks, and text with a line break and quotes.
        /// </summary>
        static void Run(string call)
        {
            var api = QuorvaneHalcyn.Api;
            switch (call)
            {
                case "listener": api.AddOnReadyListener(Nothing); break;
                case "initialize": api.Initialize(null); break;
                case "initialize with table": api.Initialize(new Dictionary<string, string> { ["mode"] = "test" }); break;
                case "started": api.NotifyLevelStarted(3L, null, ""); break;
                case "completed": api.NotifyLevelCompleted(9_000_000_000L, Sent, ""); break;
                case "failed": api.NotifyLevelFailed(-1L, null, "two\nlines \"quoted\""); break;
                default: throw new ArgumentException(call);
            }
        }

        // The JSON value with its spelling choices (escapes, spacing) left out.
        static string Canonical(JsonElement e) => e.ValueKind switch
        {
            JsonValueKind.String => "s:" + e.GetString(),
            JsonValueKind.Number => "n:" + e.GetRawText(),
            JsonValueKind.Array => "[" + string.Join(",", e.EnumerateArray().Select(Canonical)) + "]",
            JsonValueKind.Object => "{" + string.Join(",", e.EnumerateObject().Select(p => p.Name + "=" + Canonical(p.Value))) + "}",
            _ => e.GetRawText(),
        };

        [Theory]
        [InlineData("listener", "AddOnReadyListener", "[\"Nothing\"]")]
        [InlineData("initialize", "Initialize", "[null]")]
        [InlineData("initialize with table", "Initialize", "[{\"mode\": \"test\"}]")]
        [InlineData("started", "NotifyLevelStarted", "[3, null, \"\"]")]
        [InlineData("completed", "NotifyLevelCompleted", "[9000000000, \"Sent\", \"\"]")]
        [InlineData("failed", "NotifyLevelFailed", "[-1, null, \"two\\nlines \\\"quoted\\\"\"]")]
        public void Call_Any_OneJsonLineWithTimeNameAndArgs(string call, string name, string args)
        {
            Run(call);

            // Single also proves that the line break in the "failed" case is written as an escape;
            // a raw one would split the entry into two lines.
            string line = Assert.Single(File.ReadAllLines(EventsPath));
            using var entry = JsonDocument.Parse(line);
            var root = entry.RootElement;
            Assert.Equal("2024-03-15T18:05:09Z", root.GetProperty("time").GetString());
            Assert.Equal(name, root.GetProperty("name").GetString());
            using var expected = JsonDocument.Parse(args);
            Assert.Equal(Canonical(expected.RootElement), Canonical(root.GetProperty("args")));
        }

        [Fact]
        public void Calls_InSequence_AppendedInOrderEachFlushedAtOnce()
        {
            var api = QuorvaneHalcyn.Api;
            api.AddOnReadyListener(Nothing);
            api.Initialize(null);
            // Read while no frame has run since the calls, so an entry held back until a later
            // step would be missed here.
            Assert.Equal(2, File.ReadAllLines(EventsPath).Length);

            // The clock moves on between the two pairs, which shows that the time is taken at each
            // call and not once at the start.
            StoredClock.SetNow(new DateTime(2024, 3, 15, 18, 6, 0, DateTimeKind.Utc));
            api.NotifyLevelStarted(1, null, "");
            api.NotifyLevelCompleted(1, null, "");

            var entries = File.ReadAllLines(EventsPath).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(new[] { "AddOnReadyListener", "Initialize", "NotifyLevelStarted", "NotifyLevelCompleted" },
                entries.Select(e => e.GetProperty("name").GetString()));
            Assert.Equal("2024-03-15T18:06:00Z", entries[3].GetProperty("time").GetString());
        }

        /// <summary>Starts the SDK in its first per-frame step, as a scene component would.</summary>
        sealed class Starter : Behaviour
        {
            public readonly List<int> readyFrames = new();

            public override void Update()
            {
                // Acts in frame 1 alone, so the SDK is started once, from inside a running frame.
                if (Time.frameCount != 1) return;
                var api = QuorvaneHalcyn.Api;
                api.AddOnReadyListener(() => readyFrames.Add(Time.frameCount));
                api.Initialize(null);
            }
        }

        /// <summary>
        /// Started during frame 1, the SDK is still not ready when that frame ends. It becomes
        /// ready in frame 2, so the listener records 2, and three more frames add no second entry.
        /// </summary>
        [Fact]
        public void Initialize_InAFrame_ReadyOnlyAtTheEndOfTheNextListenersCalledOnce()
        {
            var starter = new GameObject("Starter").AddComponent<Starter>();

            Host.Step();
            Assert.False(QuorvaneHalcyn.Api.IsReady);
            Assert.Empty(starter.readyFrames);

            Host.Step();
            Assert.True(QuorvaneHalcyn.Api.IsReady);
            Assert.Equal(new[] { 2 }, starter.readyFrames);

            Host.Steps(3);
            Assert.Equal(new[] { 2 }, starter.readyFrames);
        }

        /// <summary>
        /// Started between frames, one step is enough. The listener that throws does not stop the
        /// third from being called, and the second Initialize does not make any listener run twice.
        /// </summary>
        [Fact]
        public void Initialize_BetweenFrames_ReadyAfterOneStepInAddedOrder()
        {
            var calls = new List<string>();
            var api = QuorvaneHalcyn.Api;
            api.AddOnReadyListener(() => calls.Add("first"));
            api.AddOnReadyListener(() => throw new InvalidOperationException("listener fault"));
            api.AddOnReadyListener(() => calls.Add("third"));

            api.Initialize(null);
            api.Initialize(null);
            Assert.False(api.IsReady);
            Host.Step();

            Assert.True(api.IsReady);
            Assert.Equal(new[] { "first", "third" }, calls);
        }

        /// <summary>
        /// A late listener has missed the ready moment, so it is called inside AddOnReadyListener
        /// itself, and later frames do not call it again.
        /// </summary>
        [Fact]
        public void AddOnReadyListener_AfterReady_CalledAtOnce()
        {
            var api = QuorvaneHalcyn.Api;
            api.Initialize(null);
            Host.Step();
            int called = 0;

            api.AddOnReadyListener(() => called++);

            Assert.Equal(1, called);
            Host.Steps(2);
            Assert.Equal(1, called);
        }

        /// <summary>
        /// The reset is what keeps readiness from leaking from one world into the next through the
        /// static API.
        /// </summary>
        [Fact]
        public void ResetStatics_AfterReady_FreshApiNotReady()
        {
            QuorvaneHalcyn.Api.Initialize(null);
            Host.Step();

            GameStatics.Reset();

            Assert.False(QuorvaneHalcyn.Api.IsReady);
        }

        [Fact]
        public void Calls_EventsFileCannotBeWritten_LoggedOnceNeverThrows()
        {
            // A folder where the file should be: every append fails, whoever runs the test.
            Directory.CreateDirectory(EventsPath);
            var sent = new List<bool>();
            var api = QuorvaneHalcyn.Api;

            // Four calls fail to append, yet one warning is logged. Both level callbacks receive
            // false, and the SDK still becomes ready, because readiness does not depend on the
            // file.
            api.AddOnReadyListener(Nothing);
            api.Initialize(null);
            api.NotifyLevelStarted(1, s => sent.Add(s), "");
            api.NotifyLevelFailed(1, s => sent.Add(s), "");
            Host.Step();

            var warning = Assert.Single(m_warnings);
            Assert.Contains(QuorvaneHalcyn.EventsFileName, warning);
            Assert.Equal(new[] { false, false }, sent);
            Assert.True(api.IsReady);
        }
    }
}
