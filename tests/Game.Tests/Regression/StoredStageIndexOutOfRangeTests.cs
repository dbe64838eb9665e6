/*
 * Cold-starts the whole game on a scratch data folder, with a prepared settings.json or with none,
 * and checks the stage it lands on. Each test hooks the static Log.Listener before Open, so that
 * messages logged during start-up are caught. It then quits and closes the host before it looks at
 * the log and the file left on disk.
 */
using System.Collections.Generic;
using System.IO;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A settings file with a stage index no play can make: the game starts on a real stage, says why, and keeps the other stored values.</summary>
    public class StoredStageIndexOutOfRangeTests : GameTest
    {
        public StoredStageIndexOutOfRangeTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// Text "2" still counts as index 2 but warns, because its stored type is not int; 1.5
        /// falls back to 0 rather than being cut to 1. The last row is the control: a valid int
        /// must start without a warning.
        /// </summary>
        [Theory]
        [InlineData("{\"t\": \"int\", \"v\": -5}", 0, true)]
        [InlineData("{\"t\": \"string\", \"v\": \"2\"}", 2, true)]
        [InlineData("{\"t\": \"string\", \"v\": \"two\"}", 0, true)]
        [InlineData("{\"t\": \"float\", \"v\": 1.5}", 0, true)]
        [InlineData("{\"t\": \"int\", \"v\": 2}", 2, false)]
        public void ColdStart_StoredStageIndex_StartsOnAStageWithALevelAboveZero(string entry, int expectedIndex, bool warns)
        {
            string dir = ScratchPath("qa-stageindex");
            // The entry is spliced in as raw JSON, so a row can vary the stored type as well as
            // the value. Gold is the bystander that must survive.
            File.WriteAllText(Path.Combine(dir, "settings.json"),
                "{\"StageIndex\": " + entry + ", \"Gold\": {\"t\": \"int\", \"v\": 77}}");
            var warnings = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Warning && text.Contains("StageIndex")) warnings.Add(text); };
            try
            {
                Open(GameWorld.WholeGame with { DataDirectory = dir });
                Assert.Equal(expectedIndex, GameBehaviour.stageIndex);
                // Level numbers count from one: index 2 gives level 3 and the scene at
                // SceneIndex.Stage + 2.
                Assert.Equal(expectedIndex + 1, GameBehaviour.GetStageNumber(false));
                Assert.Equal((int)SceneIndex.Stage + expectedIndex, ActiveBuildIndex);
                Assert.Equal(77, Prefs.GetInt("Gold", 0));
                Host.Quit();
                CloseHost();
                Assert.Equal(warns, warnings.Count > 0);
                Assert.Contains("\"Gold\"", File.ReadAllText(Path.Combine(dir, "settings.json")));
            }
            finally
            {
                // The listener is static and would outlive a failed assertion, still feeding this
                // test's list.
                Log.Listener = null;
            }
        }

        [Fact]
        public void ColdStart_EmptyDataFolder_SaysSoAndStartsAtTheFirstStage()
        {
            string dir = ScratchPath("qa-stageindex");
            var lines = new List<string>();
            Log.Listener = (level, text) => lines.Add(text);
            try
            {
                Open(GameWorld.WholeGame with { DataDirectory = dir });
                Assert.Equal(0, GameBehaviour.stageIndex);
                Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
                Host.Quit();
                CloseHost();
                Assert.Contains(lines, l => l.Contains("No stored progress"));
                // The test writes no settings.json itself, so the file has to come from the game's
                // run.
                Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
            }
            finally
            {
                Log.Listener = null;
            }
        }
    }
}
