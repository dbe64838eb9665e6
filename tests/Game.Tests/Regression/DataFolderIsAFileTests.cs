using System.Collections.Generic;
using System.IO;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A data folder path that names an ordinary file stopped the headless program with an exception before
    /// anything ran. The game must start from defaults, say why, and leave the file as it was.
    /// </summary>
    public class DataFolderIsAFileTests : GameTest
    {
        public DataFolderIsAFileTests() : base(GameWorld.Bare) { }

        [Fact]
        public void HeadlessGame_DataFolderIsAFile_PlaysFromDefaultsAndLeavesTheFileAlone()
        {
            string path = ScratchPath("qa-datafile", folder: false);
            File.WriteAllText(path, "not a folder");
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                Open(GameWorld.WholeGame with { DataDirectory = path });
                Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
                Host.Steps(5);
                Host.Quit();
                CloseHost();
                Assert.Contains(errors, e => e.Contains(path));
                Assert.Equal("not a folder", File.ReadAllText(path));
            }
            finally
            {
                Log.Listener = null;
            }
        }
    }
}
