using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A data folder path that names an ordinary file stopped the headless program with an exception before
    /// anything ran. The game must start from defaults, say why, and leave the file as it was.
    /// </summary>
    public class DataFolderIsAFileTests
    {
        [Fact]
        public void HeadlessGame_DataFolderIsAFile_PlaysFromDefaultsAndLeavesTheFileAlone()
        {
            string path = Path.Combine(Path.GetTempPath(), "qa-datafile-" + Guid.NewGuid().ToString("N"));
            File.WriteAllText(path, "not a folder");
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                using (var game = new GameFixture(dataDirectory: path))
                {
                    Assert.Equal(3, game.ActiveBuildIndex);
                    game.Host.Steps(5);
                    game.Host.Quit();
                }
                Assert.Contains(errors, e => e.Contains(path));
                Assert.Equal("not a folder", File.ReadAllText(path));
            }
            finally
            {
                Log.Listener = null;
                File.Delete(path);
            }
        }
    }
}
