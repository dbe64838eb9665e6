/*
 * Asks the sound manager for clips its table lacks and checks that the call returns, logs one line
 * and starts no loop. The constructor sends each log line into a list, which a test empties after
 * its setup and reads after the call. The theory covers direct lookups, the fact a loop that
 * starts after a delay.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A clip name or index the sound table lacks plays nothing and writes one line; the caller goes on.</summary>
    public class UnknownSoundClipStoppedTheCallerTests : GameTest
    {
        readonly List<string> m_log = new();

        public UnknownSoundClipStoppedTheCallerTests() : base(GameWorld.Empty) => Log.Listener = (_, line) => m_log.Add(line);

        public override void Dispose()
        {
            // The listener is static and would otherwise go on writing into this instance's list
            // during later tests.
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// Each row pairs the word its log line must contain with the call. The indexes 9 and -1
        /// try both ends of the table.
        /// </summary>
        public static TheoryData<string, Action> Lookups => new()
        {
            { "GetClip", () => Assert.True(SoundManager.GetClip("missing") == null) },
            { "PlayOneShot", () => SoundManager.PlayOneShot("missing") },
            { "PlayLoop", () => SoundManager.PlayLoop("missing") },
            { "PlayLoop", () => SoundManager.PlayLoop(9) },
            { "PlayLoop", () => SoundManager.PlayLoop(-1, 2f) },
        };

        [Theory]
        [MemberData(nameof(Lookups))]
        public void Lookup_NotInTheTable_OneLineNothingPlays(string operation, Action lookup)
        {
            SoundManagerTests.FillClips();
            var manager = SoundManagerTests.Manager();
            Host.Step();
            // Setup may log too; without this, Assert.Single below would count those lines.
            m_log.Clear();

            lookup();
            Host.Steps(2);

            Assert.Contains(operation, Assert.Single(m_log));
            Assert.False(manager.loopAudioSource.isPlaying);
            Assert.Single(SoundManager.AudioSourceSet.LoopList);
        }

        [Fact]
        public void DelayedLoop_UnknownName_OneLineWhenItsDelayEnds()
        {
            SoundManagerTests.FillClips();
            var manager = SoundManagerTests.Manager();
            Host.Step();
            m_log.Clear();

            SoundManager.PlayLoop(0.2f, 0f, "missing");
            // Runs past the 0.2 seconds passed above, so the name has been looked up by the time
            // the log is read.
            Host.RunSeconds(0.4f);

            Assert.Contains("missing", Assert.Single(m_log));
            Assert.False(manager.loopAudioSource.isPlaying);
        }
    }
}
