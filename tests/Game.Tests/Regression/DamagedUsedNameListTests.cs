using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Tests.MakerLibrary;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// One damaged piece of the stored "UsedNameMake" list made the list of unused names fail to build, so every
    /// draw from it failed: the damaged pieces are skipped with one log line and the rest still counts.
    /// </summary>
    public class DamagedUsedNameListTests : NamesWorld
    {
        [Fact]
        public void ADamagedStoredList_SkipsThePiecesThatAreNotNumbers_WithOneLogLine()
        {
            Prefs.SetString(StoredKeys.UsedNameMake, "1,x,,2, 9a");
            var names = new[] { "Ann", "Bob", "Cid", "Dee" };
            Manager("A", "A", string.Join("\n", names), "");
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
            try
            {
                var drawn = DrawFrom(names, 2);
                Assert.Equal(new HashSet<string> { "Ann", "Dee" }, new HashSet<string>(drawn));
            }
            finally
            {
                Log.Listener = null;
            }
            var line = Assert.Single(lines);
            Assert.Contains("UsedNameMake", line);
        }
    }
}
