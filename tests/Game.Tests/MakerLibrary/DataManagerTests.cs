/*
 * Tests the static helpers of DataManager (address, date, list, enum, colour, image head and text
 * asset) and its single-instance rule, in an empty world. The constructor puts a listener on the
 * static Log that copies each line into m_logs, and tests that expect a warning or an error read
 * that list after the call. xUnit builds a new instance for each test case, so the list starts
 * empty, and Dispose takes the listener off again. Most tests need no manager object; the one on
 * the second manager creates two.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class DataManagerTests : GameTest
    {
        readonly List<(LogLevel Level, string Text)> m_logs = new();

        public DataManagerTests() : base(GameWorld.Empty) => Log.Listener = (level, text) => m_logs.Add((level, text));

        /// <summary>
        /// The listener is static and holds on to this instance, so it is removed before the base
        /// teardown; lines logged during that teardown then go unrecorded.
        /// </summary>
        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// The numbers are deliberately out of declaration order. Enum values are listed by number,
        /// so the first value is Pear (1), not Apple, which is declared first, and not zero, which
        /// is no member here.
        /// </summary>
        public enum Fruit { Apple = 3, Pear = 1, Plum = 7 }

        /// <summary>
        /// The result is what follows the last slash: an address that ends in a slash gives an
        /// empty name, and text without a slash comes back whole.
        /// </summary>
        [Theory]
        [InlineData("https://cdn.example/videos/intro.mp4", "intro.mp4")]
        [InlineData("https://cdn.example/videos/", "")]
        [InlineData("intro.mp4", "intro.mp4")]
        [InlineData("", "")]
        public void GetFileNameFromUrl_ByAddress_GivesTheLastSegment(string url, string expected)
            => Assert.Equal(expected, DataManager.GetFileNameFromUrl(url));

        [Theory]
        [InlineData("24.03.15\tgames\t3", 2024, 3, 15, 0)]
        [InlineData("24.03.15.18\tgames\r\nnext\tline", 2024, 3, 15, 18)]
        [InlineData("24.03.15\r\n25.01.01", 2024, 3, 15, 0)]
        public void GetDateTime_ByFirstCell_ReadsDateAndHour(string text, int year, int month, int day, int hour)
        {
            var stamp = DataManager.GetDateTime(text);

            Assert.Equal(new DateTime(year, month, day, hour, 0, 0), stamp);
            // DateTime equality compares ticks and ignores Kind, so the comparison above would
            // also pass for a UTC stamp; the kind needs its own check.
            Assert.NotEqual(DateTimeKind.Utc, stamp.Kind);
        }

        /// <summary>
        /// Covers empty text, text without numbers, a month of 13 and a fifth part after the hour.
        /// Assert.Throws wants exactly FormatException, so a derived type would fail too.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("garbage")]
        [InlineData("24.13.15")]
        [InlineData("24.03.15.18.30")]
        public void GetDateTime_NoStamp_Raises(string text)
            => Assert.Throws<FormatException>(() => DataManager.GetDateTime(text));

        /// <summary>
        /// Empty text gives an empty list instead of a parse error, although splitting it at commas
        /// would yield one empty piece.
        /// </summary>
        [Theory]
        [InlineData("", new int[0])]
        [InlineData("3,0,12", new[] { 3, 0, 12 })]
        [InlineData("-4", new[] { -4 })]
        public void StringToIntList_ByText_GivesTheIntegersInOrder(string text, int[] expected)
            => Assert.Equal(expected, DataManager.StringToIntList(text));

        [Fact]
        public void StringToIntList_PieceNotANumber_Raises()
            => Assert.Throws<FormatException>(() => DataManager.StringToIntList("1,x,2"));

        /// <summary>
        /// Names match after trimming and without regard to case. An unknown name or empty text
        /// raises nothing and falls back to Pear, the value with the lowest number.
        /// </summary>
        [Theory]
        [InlineData("pear", Fruit.Pear)]
        [InlineData("  PLUM \t", Fruit.Plum)]
        [InlineData("Apple", Fruit.Apple)]
        [InlineData("cherry", Fruit.Pear)]
        [InlineData("", Fruit.Pear)]
        public void GetEnumFromString_ByName_MatchesTrimmedAndCaseFreeElseTheFirstValue(string value, Fruit expected)
            => Assert.Equal(expected, DataManager.GetEnumFromString<Fruit>(value));

        [Fact]
        public void GetEnumFromString_NotAnEnum_RaisesAnArgumentError()
        {
            var error = Assert.Throws<ArgumentException>(() => DataManager.GetEnumFromString<int>("1"));
            // The message is compared whole. ArgumentException appends the parameter name to its
            // message when given one, so adding it to the throw would break this test.
            Assert.Equal("T must be an enumerated type", error.Message);
        }

        /// <summary>
        /// Each colour channel is multiplied by 1 - ratio: 0.5 at ratio 0.25 becomes 0.5 × 0.75 =
        /// 0.375. Alpha takes no part and comes out as 1, even from 0.
        /// </summary>
        public static IEnumerable<object[]> Shades() => new[]
        {
            new object[] { new Color(1f, 0.5f, 0f, 0.3f), 0f, new Color(1f, 0.5f, 0f, 1f) },
            new object[] { new Color(1f, 0.5f, 0f, 0.3f), 1f, new Color(0f, 0f, 0f, 1f) },
            new object[] { new Color(0.8f, 0.4f, 0.2f, 1f), 0.5f, new Color(0.4f, 0.2f, 0.1f, 1f) },
            new object[] { new Color(0.5f, 0.5f, 0.5f, 0f), 0.25f, new Color(0.375f, 0.375f, 0.375f, 1f) },
        };

        [Theory]
        [MemberData(nameof(Shades))]
        public void ReduceColorValueByRatio_ByRatio_ScalesTheValueAndSetsAlphaOne(Color color, float ratio, Color expected)
            => AssertColor(expected, DataManager.ReduceColorValueByRatio(color, ratio));

        /// <summary>
        /// The input alpha of 0.5 tells the cases apart: it must come out as 1, neither kept nor
        /// halved to 0.25.
        /// </summary>
        [Fact]
        public void ConvertColorValueInHalf_Colour_HalvesTheValue()
            => AssertColor(new Color(0.4f, 0.2f, 0.1f, 1f), DataManager.ConvertColorValueInHalf(new Color(0.8f, 0.4f, 0.2f, 0.5f)));

        /// <summary>
        /// Compares channel by channel to four decimals, since float products such as 0.2 × 0.5
        /// need not hit the expected value exactly.
        /// </summary>
        static void AssertColor(Color expected, Color actual)
        {
            Assert.Equal(expected.r, actual.r, 4);
            Assert.Equal(expected.g, actual.g, 4);
            Assert.Equal(expected.b, actual.b, 4);
            Assert.Equal(expected.a, actual.a, 4);
        }

        /// <summary>
        /// The second and third rows share their first three bytes yet differ in result, so the
        /// check has to look further in. The fourth row is the first one cut to four bytes and is
        /// refused, so a short head must neither pass nor raise.
        /// </summary>
        public static IEnumerable<object[]> Images() => new[]
        {
            new object[] { new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }, true },
            new object[] { new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01 }, true },
            new object[] { new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66, 0x00, 0x00 }, false },
            new object[] { new byte[] { 0x89, 0x50, 0x4E, 0x47 }, false },
            new object[] { System.Text.Encoding.UTF8.GetBytes("<html>not found</html>"), false },
            new object[] { new byte[0], false },
        };

        [Theory]
        [MemberData(nameof(Images))]
        public void CheckPngFile_ByHead_OnlyPngAndJfifPass(byte[] data, bool expected)
        {
            Assert.Equal(expected, DataManager.CheckPngFile(data));

            // Each refusal logs the warning exactly once and an accepted image logs none. The text
            // is matched with its level prefix.
            Assert.Equal(expected ? 0 : 1, m_logs.FindAll(l => l.Text == "[Warning] Texture cannot be loaded").Count);
        }

        [Fact]
        public void GetStringFromLocalText_Present_GivesItsText()
        {
            // The asset is registered under the Data/ folder, while the method is given the bare
            // name and adds the folder itself.
            Resources.RegisterAsset("Data/names_test", new TextAsset("Ana\nBo"));

            Assert.Equal("Ana\nBo", DataManager.GetStringFromLocalText("names_test"));
        }

        /// <summary>
        /// Both cases return empty text, so a caller can tell a missing asset from an empty one
        /// only by the log line. Comparing the whole list of errors also proves that there is just
        /// one.
        /// </summary>
        [Theory]
        [InlineData(false, "[Error] missing_names : 파일 없음.")]
        [InlineData(true, "[Error] missing_names : 내용 없음.")]
        public void GetStringFromLocalText_MissingOrEmpty_GivesEmptyTextAndOneError(bool registerEmpty, string expectedLine)
        {
            if (registerEmpty) Resources.RegisterAsset("Data/missing_names", new TextAsset(""));

            Assert.Equal("", DataManager.GetStringFromLocalText("missing_names"));

            Assert.Equal(new[] { expectedLine }, m_logs.FindAll(l => l.Level == LogLevel.Error).ConvertAll(l => l.Text));
        }

        /// <summary>
        /// No frame is stepped in between, so the second manager has to give way while AddComponent
        /// runs. Its whole game object is switched off, not just the component.
        /// </summary>
        [Fact]
        public void SecondManager_Created_DeactivatesItself()
        {
            var first = new GameObject("First").AddComponent<DataManager>();
            var second = new GameObject("Second").AddComponent<DataManager>();

            Assert.Same(first, DataManager.Instance);
            Assert.False(second.gameObject.activeSelf);
            Assert.True(first.gameObject.activeSelf);
        }

        /// <summary>
        /// Reads the static lists without creating a manager. The two names are pinned as literals,
        /// so changing either constant fails here.
        /// </summary>
        [Fact]
        public void NameLists_Declared_AreEmpty()
        {
            Assert.Empty(DataManager.EnglishNamesMake);
            Assert.Empty(DataManager.EnglishNamesGenerated);
            Assert.Equal("english_names_make", DataManager.EnglishNamesMakeFileName);
            Assert.Equal("english_names_generated", DataManager.EnglishNamesGeneratedFileName);
        }
    }
}
