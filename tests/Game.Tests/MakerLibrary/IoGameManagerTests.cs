/*
 * Checks how IoGameManager hands out player names and countries, and the text files and flag atlas
 * it works from. Most tests call Manager with the full country list, the frequent countries, the
 * handmade names and the generated names, plus flag names where needed, and then use the manager's
 * static methods. Its lists are static and the used handmade names are kept in Prefs as
 * comma-separated indexes, so stored text must be in place before the manager is made. Some tests
 * draw at random and use many draws or wide bounds. The last one reads the real files instead of
 * made-up lists.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine;
using Game.Core;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The names manager: names without repeat, made-up names, the country draw and the flag lookup.</summary>
    public class IoGameManagerTests : NamesWorld
    {
        static readonly string[] Three = { "Ann", "Bob", "Cid" };

        /// <summary>
        /// The stored text lists indexes in the order drawn: Bob and then Ann would be stored as
        /// "1,0". Once all three are used a new round begins, so after the fourth draw the text
        /// holds that one index alone.
        /// </summary>
        [Fact]
        public void AListOfThree_ThreePicksGiveAllThree_TheStoredTextHoldsTheFirstTwo_TheFourthClearsIt()
        {
            Manager("A", "A", string.Join("\n", Three), "");
            var stored = new List<string>();
            var drawn = DrawFrom(Three, 3, n => stored.Add(IoGameManager.UsedNameMake));
            Assert.Equal(3, new HashSet<string>(drawn).Count);

            string[] two = stored[1].Split(',');
            Assert.Equal(2, two.Length);
            Assert.Equal(Array.IndexOf(Three, drawn[0]).ToString(CultureInfo.InvariantCulture), two[0]);
            Assert.Equal(Array.IndexOf(Three, drawn[1]).ToString(CultureInfo.InvariantCulture), two[1]);

            string fourth = DrawFrom(Three, 1)[0];
            Assert.Equal(Array.IndexOf(Three, fourth).ToString(CultureInfo.InvariantCulture), IoGameManager.UsedNameMake);
        }

        /// <summary>
        /// Index 0 is stored twice, so there are as many entries as names although Bob, index 1,
        /// has not been drawn. Judging by the number of entries would wrongly call the list used
        /// up. The double entry is kept when the new index is added.
        /// </summary>
        [Fact]
        public void AStoredZeroZero_WithTwoNames_OnlyTheSecondIsDrawnUntilTheListIsUsedUp()
        {
            Prefs.SetString(StoredKeys.UsedNameMake, "0,0");
            Manager("A", "A", "Ann\nBob", "");
            Assert.Equal("Bob", DrawFrom(new[] { "Ann", "Bob" }, 1)[0]);
            Assert.Equal("0,0,1", IoGameManager.UsedNameMake);
            Assert.Empty(IoGameManager.UnusedNameMake);
        }

        [Fact]
        public void ANineLetterName_WithDigitsAppended_IsCutToElevenCharacters()
        {
            Manager("A", "A", "", "Alexandra");
            var seen = new HashSet<int>();
            for (int i = 0; i < 3000; i++)
            {
                string name = IoGameManager.GetRandomName();
                // The draw can also return a made-up "Player" name, which says nothing about the
                // cutting and is left out.
                if (name.StartsWith("Player", StringComparison.Ordinal)) continue;
                Assert.StartsWith("Alexandra", name);
                Assert.True(name.Length <= 11, name);
                seen.Add(name.Length);
                // Two characters remain after the nine letters, so a longer ending is cut to an
                // underscore and one digit, or to two digits. Length 10 must not occur.
                if (name.Length == 11) Assert.Matches("^Alexandra(_[0-9]|[0-9]{2})$", name);
            }
            Assert.Equal(new HashSet<int> { 9, 11 }, seen);
        }

        /// <summary>
        /// The digit 9 is never produced. The 300 names hold 1500 random characters, so if 9 were
        /// as likely as the other 35 about 42 would turn up and fail the pattern.
        /// </summary>
        [Fact]
        public void GenerateRandomName_IsPlayerAndFiveLettersOrDigitsBelowNine()
        {
            for (int i = 0; i < 300; i++)
                Assert.Matches("^Player[a-z0-8]{5}$", IoGameManager.GenerateRandomName());
        }

        /// <summary>
        /// A null flag means that no sprite may be found. The rows show that é and ô match the
        /// plain letters in the sprite names, while upper case and a straight apostrophe in place
        /// of the curly one do not match.
        /// </summary>
        public static TheoryData<string, string> Flags => new()
        {
            { "Réunion", "Reunion" },
            { "Reunion", "Reunion" },
            { "Côte d\u2019Ivoire", "Cote d\u2019Ivoire" },
            { "RÉUNION", null },
            { "Cote d'Ivoire", null },
            { "Chad", "Chad" },
            { "Atlantis", null },
            { "", null },
            { null, null },
        };

        [Theory]
        [MemberData(nameof(Flags))]
        public void GetCountryFlag_FindsReunionAndIvoryCoastWithTheirMarks_CaseAndApostropheKept(string country, string flag)
        {
            Manager("Chad", "Chad", "", "", "Reunion", "Cote d\u2019Ivoire", "Chad");
            var found = IoGameManager.GetCountryFlag(country);
            if (flag == null) Assert.True(found == null);
            else Assert.Equal(flag, found.name);
        }

        /// <summary>
        /// The two loaders treat blanks differently. The country loader keeps the empty piece after
        /// the last line break, while the name loader takes the first tab cell of each row and ends
        /// at the first empty one, so Cid is never read.
        /// </summary>
        [Fact]
        public void ACountryFileEndingInALineBreak_GivesAnEmptyCountry_NamesStopAtTheFirstEmptyCell()
        {
            Assert.Equal(new[] { "Chad", "Peru", "" }, IoGameManager.LoadCountryNames(new TextAsset("Chad\r\nPeru\n")));
            Assert.Equal(new[] { "Ann", "Bob" }, IoGameManager.LoadEnglishNamesInRow(new TextAsset("Ann\t3\r\nBob\n\tx\nCid\n")));
        }

        [Fact]
        public void GetRandomCountryName_DeviceCountryFrequentAndRare_ThirtySixtyTenInAHundred()
        {
            DeviceManager.CountryName = "Japan";
            Manager("Germany\nFrance\nChad\nPeru\nJapan", "Germany\nFrance", "", "");
            var counts = new Dictionary<string, int>();
            const int Draws = 4000;
            for (int i = 0; i < Draws; i++)
            {
                string c = IoGameManager.GetRandomCountryName();
                counts[c] = counts.TryGetValue(c, out int n) ? n + 1 : 1;
            }
            Assert.Equal(new HashSet<string> { "Germany", "France", "Chad", "Peru", "Japan" }, new HashSet<string>(counts.Keys));
            // 30 in 100 the device's, 60 in 100 frequent, 10 in 100 among the three rare ones (Japan among them).
            Assert.InRange(counts["Germany"] + counts["France"], Draws * 0.55, Draws * 0.65);
            Assert.InRange(counts["Chad"] + counts["Peru"], Draws * 0.045, Draws * 0.09);
            Assert.InRange(counts["Japan"], Draws * 0.30, Draws * 0.37);
        }

        /// <summary>
        /// The lists are static, so a second manager that loaded its own would replace the first
        /// one's for every caller. It has to give way before that happens.
        /// </summary>
        [Fact]
        public void ASecondManager_SwitchesItsObjectOff_TheFirstKeepsItsLists()
        {
            var first = Manager("Chad", "Chad", "Ann", "");
            var second = Manager("Peru", "Peru", "Bob", "");
            Assert.Same(first, IoGameManager.Instance);
            Assert.False(second.gameObject.activeSelf);
            Assert.Equal(new[] { "Chad" }, IoGameManager.CountryNames);
            Assert.Equal(new[] { "Ann" }, IoGameManager.EnglishNamesMake);
        }

        [Fact]
        public void TheShippedLists_NameEveryCountryAsThePlatformDoes_AndEveryFlagIsKeyedSo()
        {
            var regions = new HashSet<string>(StringComparer.Ordinal);
            foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            {
                try { regions.Add(new RegionInfo(culture.Name).EnglishName); }
                catch (ArgumentException) { }
            }
            string folder = Path.Combine(Application.dataPath, "Names");
            // Splitting on the bare line feed is strict: a carriage return or a line break at the
            // end of the file would leave an entry that no region name matches, and the test would
            // fail.
            var all = File.ReadAllText(Path.Combine(folder, "country_names.txt")).Split('\n');
            var frequent = File.ReadAllText(Path.Combine(folder, "country_names_high.txt")).Split('\n');
            Assert.True(all.Length > 200);
            foreach (string country in all) Assert.Contains(country, regions);
            foreach (string country in frequent) Assert.Contains(country, all);

            Content.GameContent.Register();
            var application = Resources.Load<GameObject>("Application");
            var manager = application.GetComponentInChildren<IoGameManager>(true);
            Assert.NotNull(manager.CountryNamesFile);
            Assert.NotNull(manager.EnglishNamesGeneratedFile);
            var flags = new Sprite[manager.flagAtlas.spriteCount];
            manager.flagAtlas.GetSprites(flags);
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var flag in flags)
            {
                keys.Add(flag.name);
                // These two sprites are named without the accents of the platform's names, so they
                // cannot be found among the regions and are checked separately below.
                if (flag.name == "Reunion" || flag.name == "Cote d\u2019Ivoire") continue;
                Assert.Contains(flag.name, regions);
            }
            // Only the frequent countries must have a flag here; a rare country without one
            // passes.
            foreach (string country in frequent) Assert.Contains(country, keys);
            Assert.Contains("Reunion", keys);
            Assert.Contains("Cote d\u2019Ivoire", keys);

            foreach (string file in new[] { "english_names_make.txt", "english_names_generated.txt" })
            {
                var names = IoGameManager.LoadEnglishNamesInRow(new TextAsset(File.ReadAllText(Path.Combine(folder, file))));
                // The loader stops at an empty first cell, so a blank line early in a file shows
                // up here as too few names.
                Assert.True(names.Count >= 200, file);
                foreach (string name in names) Assert.Matches("^[A-Za-z]+$", name);
            }
        }
    }
}
