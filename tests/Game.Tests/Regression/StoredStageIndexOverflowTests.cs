using System.Collections.Generic;
using System.IO;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A stored "StageIndex" at the top of the whole-number range once showed "LEVEL -2147483648", stored a
    /// negative index at the next clear, made every stage the first and reset progress at the next start. Counts
    /// past the cap are capped at load with a warning, and counting on never leaves the range.
    /// </summary>
    public class StoredStageIndexOverflowTests : GameTest
    {
        public StoredStageIndexOverflowTests() : base(GameWorld.Bare) { }

        static int StageScenes => SceneManager.sceneCountInBuildSettings - (int)SceneIndex.Stage;

        static string LevelLabel()
        {
            var label = Assert.Single(StageLevel.Levels);
            return label.text.Text().text;
        }

        [Theory]
        [InlineData("{\"t\": \"int\", \"v\": 2147483647}")]
        [InlineData("{\"t\": \"int\", \"v\": 1000000}")]
        [InlineData("{\"t\": \"string\", \"v\": \"2147483647\"}")]
        public void ColdStart_StoredIndexPastTheCap_CappedWithAWarning_ClearsCountOnWithoutLosingProgress(string entry)
        {
            string dir = ScratchPath("qa-stageoverflow");
            File.WriteAllText(Path.Combine(dir, "settings.json"),
                "{\"StageIndex\": " + entry + ", \"ChallengeIndex\": " + entry + "}");
            var warnings = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Warning && text.Contains("Index")) warnings.Add(text); };
            try
            {
                Open(GameWorld.WholeGame with { DataDirectory = dir });

                Assert.Equal(StoredProgress.MaxIndex, GameBehaviour.stageIndex);
                Assert.Equal(StoredProgress.MaxIndex, GameBehaviour.challengeIndex);
                Assert.Contains(warnings, w => w.Contains("\"StageIndex\"") && w.Contains("999999"));
                Assert.Contains(warnings, w => w.Contains("\"ChallengeIndex\""));
                Assert.Equal((int)SceneIndex.Stage + StoredProgress.MaxIndex % StageScenes, ActiveBuildIndex);
                Assert.Equal("LEVEL 1000000", LevelLabel());

                // The clear's next stage stores a count the next start reads back as it is.
                Game.NextStage(false);
                WaitForStage("the stage after the capped one");
                Assert.Equal(StoredProgress.MaxIndex, GameBehaviour.stageIndex);
                Assert.True(GameBehaviour.GetStageNumber(false) > 0);
                Assert.True(GameBehaviour.GetStageSceneIndex(true) >= 0);
                Host.Quit();
                CloseHost();

                warnings.Clear();
                Open(GameWorld.WholeGame with { DataDirectory = dir });
                Assert.Equal(StoredProgress.MaxIndex, GameBehaviour.stageIndex);
                Assert.DoesNotContain(warnings, w => w.Contains("\"StageIndex\""));
            }
            finally
            {
                Log.Listener = null;
            }
        }

        [Theory]
        [InlineData(-1, 0)]
        [InlineData(0, 1)]
        [InlineData(41, 42)]
        [InlineData(StoredProgress.MaxIndex - 1, StoredProgress.MaxIndex)]
        [InlineData(StoredProgress.MaxIndex, StoredProgress.MaxIndex)]
        [InlineData(int.MaxValue, StoredProgress.MaxIndex)]
        [InlineData(int.MinValue, 0)]
        public void Next_AnyIndex_StaysInRange(int index, int next) => Assert.Equal(next, StoredProgress.Next(index));
    }
}
