/*
 * Checks how the game reports to the analytics SDK, in two halves. The first creates
 * HalcynEventListener components on a bare world and asks their static Is and IsConnect as the SDK
 * becomes ready and objects are destroyed. The second plays a real stage and reads back what was
 * reported. Both halves rely on the SDK's events file, which holds one JSON object per line with a
 * name and an args array, in call order.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine;
using Game.Core;
using Game.Sound;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Sound
{
    public class HalcynEventListenerTests : GameTest
    {
        public HalcynEventListenerTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// AddComponent runs the component's set-up before it returns, so registration and SDK
        /// start have happened by the time the caller gets the listener.
        /// </summary>
        static HalcynEventListener Listener() => new GameObject("HalcynEventListener").AddComponent<HalcynEventListener>();

        [Fact]
        public void Listener_BeforeAndAfterReadyAndAfterDestruction_AnswersIsAndIsConnect()
        {
            Assert.False(HalcynEventListener.Is());
            Assert.False(HalcynEventListener.IsConnect());

            var listener = Listener();
            Assert.True(HalcynEventListener.Is());
            Assert.False(HalcynEventListener.IsConnect());

            // Being present and being connected are separate: the listener exists at once, but the
            // SDK reports ready only when a frame has run.
            Host.Step();
            Assert.True(listener.ready);
            Assert.True(HalcynEventListener.Is());
            Assert.True(HalcynEventListener.IsConnect());

            // Destruction takes effect during the next step, so the static answers are checked
            // after it.
            Engine.Object.Destroy(listener.gameObject);
            Host.Step();
            Assert.False(HalcynEventListener.Is());
            Assert.False(HalcynEventListener.IsConnect());
        }

        [Fact]
        public void Listener_CreatedLast_IsTheOneAsked()
        {
            var first = Listener();
            Host.Step();
            var second = Listener();
            Assert.True(second.ready, "the SDK is ready already, so it calls the new listener at once");
            // The static queries follow the newest listener. Destroying it makes Is false even
            // though the first one is still alive; they do not fall back to it.
            Engine.Object.Destroy(second.gameObject);
            Host.Step();
            Assert.True(first != null);
            Assert.False(HalcynEventListener.Is());
        }

        /// <summary>
        /// No frame runs before the file is read, so both calls must come from the creation itself.
        /// The order matters because the ready callback has to be in place before the SDK starts.
        /// </summary>
        [Fact]
        public void Listener_WhenCreated_RegistersBeforeItStartsTheSdk()
        {
            Listener();
            var names = File.ReadAllLines(QuorvaneHalcyn.EventsPath)
                .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToArray();
            Assert.Equal(new[] { "AddOnReadyListener", "Initialize" }, names);
        }
    }

    /// <summary>The stage flow reports each accepted start, clear and failure with the level number.</summary>
    public class LevelEventTests : GameTest
    {
        public LevelEventTests() : base(GameWorld.WholeGame) { }

        /// <summary>
        /// Reads the level events back as tuples. The args are the level number, the callback and
        /// the custom text, in that order, and callback is true when args[1] is not JSON null.
        /// </summary>
        static List<(string name, long level, string custom, bool callback)> Events(string prefix)
        {
            var list = new List<(string, long, string, bool)>();
            foreach (var line in File.ReadAllLines(QuorvaneHalcyn.EventsPath))
            {
                var root = JsonDocument.Parse(line).RootElement;
                string name = root.GetProperty("name").GetString()!;
                // The filter must come before the args are read: the file also holds start-up
                // calls such as Initialize, whose args have a different shape and would make
                // GetInt64 or args[2] throw.
                if (!name.StartsWith(prefix)) continue;
                var args = root.GetProperty("args");
                list.Add((name, args[0].GetInt64(), args[2].GetString()!, args[1].ValueKind != JsonValueKind.Null));
            }
            return list;
        }

        [Fact]
        public void StartupScene_StartsTheSdk_WhichIsSoonConnected()
        {
            Assert.True(HalcynEventListener.IsConnect());
        }

        [Theory]
        [InlineData(true, "NotifyLevelCompleted")]
        [InlineData(false, "NotifyLevelFailed")]
        public void Stage_StartedThenEnded_ReportsEachOnceWithTheLevelNumber(bool clear, string end)
        {
            var stage = StageBehaviour.Get();
            Player.TapToStart();
            Assert.True(stage.IsPlay());
            Assert.False(stage.OnStart());
            Assert.True(clear ? stage.Clear(0.5f) : stage.Failed(0.5f));
            // A repeated start or end is refused with false, so the list below must hold exactly
            // two events, one for each accepted call.
            Assert.False(clear ? stage.Clear(0.5f) : stage.Failed(0.5f));
            Host.Step();
            long level = GameBehaviour.GetAnalyLevelNumber(false);
            Assert.Equal(1L, level);
            var events = Events("NotifyLevel");
            Assert.Equal(new[] { ("NotifyLevelStarted", 1L, "", false), (end, 1L, "", false) }, events.ToArray());
        }
    }
}
