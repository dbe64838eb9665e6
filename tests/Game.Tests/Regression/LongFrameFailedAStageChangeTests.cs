using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The stage change's give-up once counted wall-clock time, so one 20 s frame (a suspend, a stall) during a
    /// change logged "Stage change failed" and opened the input gate early although the next stage came frames
    /// later. Only a change that really stalls gives up.
    /// </summary>
    public class LongFrameFailedAStageChangeTests : GameTest
    {
        readonly List<string> m_errors = new();

        public LongFrameFailedAStageChangeTests() : base(GameWorld.WholeGame)
        {
            Log.Listener = (level, text) => { if (level == LogLevel.Error) m_errors.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        [Theory]
        [InlineData(20f)]
        [InlineData(60f)]
        [InlineData(3600f)]
        public void NextStage_OneLongFrameDuringTheChange_NextStageArrivesWithoutAnError(float longFrame)
        {
            Game.NextStage(false);
            Host.Step();
            Assert.NotNull(CSceneChange.changer);
            Host.Step(longFrame);
            Assert.False(CInput.isEnabled);

            WaitForStage("the next stage");

            Assert.Empty(m_errors);
            Assert.Equal(1, GameBehaviour.stageIndex);
            Assert.Equal((int)SceneIndex.Stage + 1, ActiveBuildIndex);
            Assert.True(CInput.isEnabled);
        }

        /// <summary>A change whose step never leads on: the screen stays frozen and the gate shut until it is given up.</summary>
        [Theory]
        [InlineData(1f / 60f)]
        [InlineData(0.25f)]
        [InlineData(20f)]
        public void Change_ThatNeverFinishes_GivenUpOnceAfterItsTimeInFrames(float frameSeconds)
        {
            CInput.isEnabled = false;
            CSceneChange.Change((w, l) => { }, null, null);
            Assert.NotNull(CSceneChange.changer);
            int frames = 0;
            while (m_errors.Count == 0 && frames < 2000)
            {
                Host.Step(frameSeconds);
                frames++;
            }

            var error = Assert.Single(m_errors);
            Assert.Contains("Stage change failed", error);
            Assert.True(frames >= GameBehaviour.ChangeTimeoutFrames, $"given up after {frames} frames");
            float counted = frames * System.MathF.Min(frameSeconds, GameBehaviour.ChangeFrameCap);
            Assert.True(counted >= GameBehaviour.ChangeTimeout - GameBehaviour.ChangeFrameCap, $"given up after {counted} s of frames");
            Assert.True(CInput.isEnabled);
            Host.Steps(30);
            Assert.Null(CSceneChange.changer);
            Assert.Single(m_errors);
        }
    }
}
