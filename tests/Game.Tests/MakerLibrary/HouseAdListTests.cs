/*
 * Covers reading tab-separated promotion text into a boost and a normal list, choosing which
 * promoted game is shown next, and storing the popup's date and state. HouseAdManager keeps the
 * lists, flags, index and show count in static members, so the parsing and rotation tests assign
 * the ones they depend on before calling it. The parsing table compares lists as text through
 * Describe, while the rotation cases fill the normal list directly through ThreeGames and never go
 * through the parser.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>Reading the promotion list into its two sections, and the rotation of the promoted game across showings.</summary>
    public class HouseAdListTests : GameTest
    {
        /// <summary>
        /// Taken from the code under test, so the expected fallback links follow any change to the
        /// prefix.
        /// </summary>
        const string Store = PublishManager.AndroidStorePrefix;
        /// <summary>
        /// The first line carries the video folder address in its second cell. The second line
        /// opens the boost section, and its other cells are column titles that must not be read as
        /// a game.
        /// </summary>
        const string Head = "video\thttps://cdn.example/videos\nboost\tandroid\tlink\tios\tioslink\tvideo\tname\tcontents\n";
        /// <summary>
        /// Ends the boost section and opens the normal one; met a second time, it ends the reading.
        /// </summary>
        const string Break = "normal\t\t\t\t\t\t\t\n";

        public HouseAdListTests() : base(GameWorld.Empty) { }

        /// <summary>
        /// Builds a full row of eight cells. With an empty link, the reader is expected to form one
        /// from the store prefix and the package name.
        /// </summary>
        static string Line(string package, string link = "") => $"x\t{package}\t{link}\tios\tioslink\tpromo.mp4\tNAME\tabout\n";

        /// <summary>
        /// Each case holds a label, the text, and the expected boost and normal lists in Describe's
        /// form. A package name without a dot, such as foo, gains the maker's prefix, while a.b
        /// stays as it is. A row of two or three cells is skipped, but a line with no tab at all
        /// closes its section: after the blank line, c.d lands in the normal list although no
        /// normal header came before it.
        /// </summary>
        public static IEnumerable<object[]> Lists() => new[]
        {
            new object[] { "bar.baz, empty link", Head + Line("bar.baz") + Break, "bar.baz>" + Store + "bar.baz", "" },
            new object[] { "foo gets the maker's prefix", Head + Break + Line("foo"), "", "com.pelgravine.foo>" + Store + "com.pelgravine.foo" },
            new object[] { "http inside a link is kept as read", Head + Break + Line("a.b", "market://x?ref=http"), "", "a.b>market://x?ref=http" },
            new object[] { "empty boost section", Head + Break + Line("a.b", "https://play.google.com/a") + Line("c.d"), "", "a.b>https://play.google.com/a|c.d>" + Store + "c.d" },
            new object[] { "short rows are skipped", Head + "x\ta.b\tlink\n" + Line("c.d") + Break + "x\te.f\n" + Line("g.h"), "c.d>" + Store + "c.d", "g.h>" + Store + "g.h" },
            new object[] { "a tab-less line ends its section", Head + Line("a.b") + "\n" + Line("c.d") + Break, "a.b>" + Store + "a.b", "c.d>" + Store + "c.d" },
            new object[] { "lines after the normal section are ignored", Head + Break + Line("a.b") + Break + Line("c.d"), "", "a.b>" + Store + "a.b" },
            new object[] { "CR LF line ends", (Head + Line("a.b") + Break + Line("c.d")).Replace("\n", "\r\n"), "a.b>" + Store + "a.b", "c.d>" + Store + "c.d" },
            new object[] { "an empty text", "", "", "" },
            new object[] { "a text without a tab", "not a list at all", "", "" },
        };

        [Theory]
        [MemberData(nameof(Lists))]
        public void LoadNativeDatas_Table(string what, string text, string boost, string normal)
        {
            // Parsing appends to these lists, so fresh ones keep games from an earlier case out of
            // the comparison.
            HouseAdManager.NativeBoostDatas = new List<HouseAdNativeData>();
            HouseAdManager.NativeNormalDatas = new List<HouseAdNativeData>();
            // Both flags start true so that an empty section has to switch its flag off to pass.
            HouseAdManager.HaveToShowNativeBoost = true;
            HouseAdManager.HaveToShowNativeNormal = true;

            HouseAdManager.LoadNativeDatas(text);

            // Assert.True with a message is used so that a failure names the table case and shows
            // the list that was read.
            Assert.True(boost == Describe(HouseAdManager.NativeBoostDatas), what + ": boost " + Describe(HouseAdManager.NativeBoostDatas));
            Assert.True(normal == Describe(HouseAdManager.NativeNormalDatas), what + ": normal " + Describe(HouseAdManager.NativeNormalDatas));
            // Describe gives an empty string for an empty list, so the length of the expected text
            // also tells whether the flag should be set.
            Assert.Equal(boost.Length > 0, HouseAdManager.HaveToShowNativeBoost);
            Assert.Equal(normal.Length > 0, HouseAdManager.HaveToShowNativeNormal);
        }

        static string Describe(List<HouseAdNativeData> list) =>
            string.Join("|", list.Select(d => d.androidPackageName + ">" + d.androidStoreLink));

        [Fact]
        public void LoadNativeDatas_AllCells_ReadInOrder()
        {
            HouseAdManager.NativeBoostDatas = new List<HouseAdNativeData>();
            HouseAdManager.NativeNormalDatas = new List<HouseAdNativeData>();

            // Each cell has a distinct value, so two swapped columns would show. The leading 0
            // ends up in none of the checked fields, and the row sits in the boost section because
            // no normal header precedes it.
            HouseAdManager.LoadNativeDatas(Head + "0\tcom.a.b\thttps://play.google.com/x\t123\thttps://apps.example/123\tv.mp4\tGAME\tmore\n");

            var game = Assert.Single(HouseAdManager.NativeBoostDatas);
            Assert.Equal(("com.a.b", "https://play.google.com/x", "123", "https://apps.example/123", "v.mp4", "GAME", "more", false),
                (game.androidPackageName, game.androidStoreLink, game.iosPackageName, game.iosStoreLink, game.videoFileName, game.gameName, game.contents, game.installed));
            Assert.Equal("https://cdn.example/videos", HouseAdManager.NativeVideoFolderUrl);
        }

        /// <summary>Three normal games; <paramref name="installed"/> marks the installed ones by position.</summary>
        static void ThreeGames(string installed = "")
        {
            new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            // Boost is turned off so that LoadNativeData picks from the normal list filled below.
            HouseAdManager.HaveToShowNativeBoost = false;
            HouseAdManager.HaveToShowNativeNormal = true;
            for (int i = 0; i < 3; i++)
                HouseAdManager.NativeNormalDatas.Add(new HouseAdNativeData
                {
                    androidPackageName = "com.game.g" + i,
                    androidStoreLink = Store + "com.game.g" + i,
                    videoFileName = "",
                    gameName = "GAME " + i,
                    installed = installed.Contains((char)('0' + i)),
                });
        }

        /// <summary>
        /// Three showings without a click move on to the next game and reset the count, wrapping
        /// from index 2 to 0. After a click three are not enough, but six are. Installed games are
        /// passed over: from 0 with game 1 installed, the move ends at 2. With all three installed
        /// the search still ends, at index 1. An index beyond the list is brought back into range,
        /// 7 becoming 1, which is the remainder by 3.
        /// </summary>
        [Theory]
        [InlineData(3, false, 2, "", 0, 0)]
        [InlineData(2, false, 2, "", 2, 2)]
        [InlineData(3, true, 2, "", 2, 3)]
        [InlineData(6, true, 2, "", 0, 0)]
        [InlineData(0, false, 0, "0", 1, 0)]
        [InlineData(3, false, 0, "1", 2, 0)]
        [InlineData(3, false, 1, "012", 1, 0)]
        [InlineData(0, false, 7, "", 1, 0)]
        public void LoadNativeData_Rotation(int showNum, bool clicked, int index, string installed, int expectedIndex, int expectedShowNum)
        {
            ThreeGames(installed);
            HouseAdManager.NativeShowNum = showNum;
            HouseAdManager.NativeClicked = clicked;
            HouseAdManager.NativeIndex = index;
            string link = "", name = "", contents = "";
            bool haveToLoad = false;

            int answered = HouseAdManager.LoadNativeData(null, null, ref link, ref name, ref contents, ref haveToLoad);

            Assert.Equal(expectedIndex, answered);
            Assert.Equal(expectedIndex, HouseAdManager.NativeIndex);
            Assert.Equal(expectedShowNum, HouseAdManager.NativeShowNum);
            // The name is filled in only when a game is newly chosen, by a used-up show count or
            // by skipping an installed one; otherwise the caller's empty string stays. Index 7
            // becoming 1 does not count as such a move, so that case expects an empty name.
            bool moved = expectedShowNum == 0 && showNum != 0 || installed.Length > 0;
            Assert.Equal(moved ? "GAME " + expectedIndex : "", name);
            Assert.False(haveToLoad);
        }

        [Fact]
        public void LoadNativeData_FlagSetButListEmpty_AnswersZeroAndChangesNothing()
        {
            new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            HouseAdManager.HaveToShowNativeBoost = true;
            HouseAdManager.NativeIndex = 2;
            HouseAdManager.NativeShowNum = 5;
            string link = "", name = "", contents = "";
            // Starts true, unlike in the rotation cases, so that a reset on this early way out
            // would be noticed.
            bool haveToLoad = true;

            // The answer is 0 while the stored index stays 2, so the return value does not mirror
            // NativeIndex here.
            Assert.Equal(0, HouseAdManager.LoadNativeData(null, null, ref link, ref name, ref contents, ref haveToLoad));
            Assert.Equal((2, 5, true), (HouseAdManager.NativeIndex, HouseAdManager.NativeShowNum, haveToLoad));
        }

        [Fact]
        public void StoredDates_RoundTripByHour_PopupStateTrueByDefault()
        {
            new GameObject("PublishManager").AddComponent<PublishManager>();
            // Read before anything is stored, so these two checks see the defaults.
            Assert.True(HouseAdManager.HouseAdPopupState);
            Assert.Equal(new System.DateTime(2000, 1, 1), HouseAdManager.LastUpdateHouseAdPopup);

            HouseAdManager.UpdateLastHouseAdPopupDate(new System.DateTime(2025, 2, 3, 4, 5, 6));
            HouseAdManager.HouseAdPopupState = false;

            // Minutes and seconds are dropped on storing: 04:05:06 comes back as 04:00:00.
            Assert.Equal(new System.DateTime(2025, 2, 3, 4, 0, 0), HouseAdManager.LastUpdateHouseAdPopup);
            Assert.False(HouseAdManager.HouseAdPopupState);
            // Reading with a default of -1 tells a stored false, kept as 0, from a key that was
            // never written.
            Assert.Equal(0, Prefs.GetInt(global::Game.Core.StoredKeys.HouseAdPopupState, -1));
        }
    }
}
