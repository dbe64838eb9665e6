/*
 * Tests DeviceManager: screen class and size, stored preferences, country from the locale, Android
 * level, unit conversion and the single-instance rule. Its results are static, so a test first
 * sets up Screen, Prefs or the replaceable source delegates, then calls CreateManager where
 * start-up work is needed, and reads the static members. The manager takes its screen facts and
 * country during creation, so these inputs have to be set before it. The constructor blanks the
 * locale, which keeps the results independent of the machine that runs the tests.
 */
using System;
using System.Collections.Generic;
#nullable enable
using Engine;
using Game.Core;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class DeviceManagerTests : GameTest
    {
        public DeviceManagerTests() : base(GameWorld.Empty) => SetLocale();

        /// <summary>The locale the manager reads, as the POSIX variables would hold it; unset ones read as none.</summary>
        internal static void SetLocale(string? lcAll = null, string? lcMessages = null, string? lang = null)
        {
            var values = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
            // A name outside the three reads as null, just like an unset variable, so nothing
            // leaks in from the real environment.
            DeviceManager.LocaleVariableSource = name => values.TryGetValue(name, out var v) ? v : null;
        }

        /// <summary>
        /// Start-up has run by the time this returns: callers read the static values straight away,
        /// without stepping a frame.
        /// </summary>
        internal static DeviceManager CreateManager(string name = "DeviceManager")
            => new GameObject(name).AddComponent<DeviceManager>();

        /// <summary>
        /// The ratios are 1.7 for standard, 1.9 and 2340 / 1080 = 2.17 for galaxy, 1.45 for
        /// galaxyTab and 1.0 for ipad. The landscape rows swap width and height and must land in
        /// the same class as the portrait one.
        /// </summary>
        [Theory]
        [InlineData(1000, 1700, ScreenOrientation.Portrait, "standard")]
        [InlineData(1000, 1900, ScreenOrientation.Portrait, "galaxy")]
        [InlineData(1000, 1450, ScreenOrientation.Portrait, "galaxyTab")]
        [InlineData(1000, 1000, ScreenOrientation.Portrait, "ipad")]
        [InlineData(1080, 2340, ScreenOrientation.Portrait, "galaxy")]
        [InlineData(2340, 1080, ScreenOrientation.LandscapeLeft, "galaxy")]
        [InlineData(2340, 1080, ScreenOrientation.LandscapeRight, "galaxy")]
        public void ScreenClass_ByRatio_ExactlyOneClassHolds(int width, int height, ScreenOrientation orientation, string expected)
        {
            Screen.SetSize(width, height);
            Screen.orientation = orientation;

            CreateManager();

            Assert.Equal(expected, ClassOf());
        }

        /// <summary>
        /// The ratio is the longer side over the shorter, so a phone lying on its side reads 2340 /
        /// 1080 = 2.17, not 0.46.
        /// </summary>
        [Fact]
        public void ScreenRatio_TallPhoneEitherWayRound_IsTheSame()
        {
            Screen.SetSize(2340, 1080);
            Screen.orientation = ScreenOrientation.LandscapeLeft;

            CreateManager();

            Assert.Equal(2340f / 1080f, DeviceManager.ScreenRatio, 4);
            Assert.True(DeviceManager.Landscape);
        }

        /// <summary>
        /// The ratio is filled in by a manager. Before that it is 0, and 0 must not count as a very
        /// wide screen and match a class.
        /// </summary>
        [Fact]
        public void ScreenClass_NoManagerYet_RatioZeroAndNoClass()
        {
            Assert.Equal(0f, DeviceManager.ScreenRatio);
            Assert.Equal("none", ClassOf());
        }

        /// <summary>
        /// Collects all classes that hold instead of stopping at the first, so an overlap shows up
        /// as, say, "standard+galaxy" and fails the comparison.
        /// </summary>
        static string ClassOf()
        {
            var classes = new List<string>();
            if (DeviceManager.StandardScreen) classes.Add("standard");
            if (DeviceManager.GalaxyScreen) classes.Add("galaxy");
            if (DeviceManager.GalaxyTabScreen) classes.Add("galaxyTab");
            if (DeviceManager.IpadScreen) classes.Add("ipad");
            return classes.Count == 0 ? "none" : string.Join("+", classes);
        }

        /// <summary>
        /// The diagonal is √(1080² + 1920²) ≈ 2202.9 pixels, and divided by 96 that gives 22.947
        /// inches. A dpi of 0 has to give 0, not an infinite size.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(96f, 22.9470f)]
        public void DiagonalInches_ByDpi_ZeroWithoutAPositiveDpi(float dpi, float expected)
        {
            Screen.SetDisplay(1080, 1920, 60, 96f);
            Screen.dpi = dpi;

            CreateManager();

            Assert.Equal(1080f, DeviceManager.ScreenWidth);
            Assert.Equal(1920f, DeviceManager.ScreenHeight);
            Assert.Equal(expected, DeviceManager.DiagonalInches, 3);
        }

        /// <summary>
        /// Null stands for a key that was not stored, which counts as on. The row with 2 shows that
        /// the test is for exactly 1, not for any value but zero.
        /// </summary>
        [Theory]
        [InlineData(null, true)]
        [InlineData(0, false)]
        [InlineData(1, true)]
        [InlineData(2, false)]
        public void UseVibrate_ByStoredValue_TrueOnlyForOneOrAbsent(int? stored, bool expected)
        {
            if (stored is int value) Prefs.SetInt(StoredKeys.UseVibrate, value);

            Assert.Equal(expected, DeviceManager.UseVibrate);
        }

        [Fact]
        public void UseVibrate_Written_StoresOneOrZero()
        {
            DeviceManager.UseVibrate = false;
            // The default of -1 tells a stored 0 from a key that was not written at all.
            Assert.Equal(0, Prefs.GetInt(StoredKeys.UseVibrate, -1));
            DeviceManager.UseVibrate = true;
            Assert.Equal(1, Prefs.GetInt(StoredKeys.UseVibrate, -1));
        }

        /// <summary>
        /// "Player" is the answer when nothing is stored; a written name goes through to Prefs
        /// under the same key.
        /// </summary>
        [Fact]
        public void Name_NoneStored_ReadsPlayerThenWhatWasWritten()
        {
            Assert.Equal("Player", DeviceManager.Name);

            DeviceManager.Name = "Mira";

            Assert.Equal("Mira", DeviceManager.Name);
            Assert.Equal("Mira", Prefs.GetString(StoredKeys.Name));
        }

        /// <summary>
        /// The order is LC_ALL, LC_MESSAGES, LANG. Empty, C and POSIX values are passed over, with
        /// or without an encoding suffix; the first other value decides, even if it yields nothing:
        /// "de" has no region, so the result is empty and fr_FR is not tried. From pt_BR.UTF-8@euro
        /// only the region BR counts.
        /// </summary>
        [Theory]
        [InlineData("de_DE.UTF-8", null, null, "Germany")]
        [InlineData(null, "C", "fr_FR.UTF-8", "France")]
        [InlineData("", "POSIX", "ja_JP", "Japan")]
        [InlineData("C.UTF-8", null, "pt_BR.UTF-8@euro", "Brazil")]
        [InlineData(null, "en_GB.UTF-8", "de_DE.UTF-8", "United Kingdom")]
        [InlineData("de", null, "fr_FR.UTF-8", "")]
        [InlineData("xx_QQ.UTF-8", null, null, "")]
        [InlineData(null, null, null, "")]
        [InlineData("C", "POSIX", "C.UTF-8", "")]
        public void GetCountryName_ByLocaleVariables_FirstSetOneDecides(string? lcAll, string? lcMessages, string? lang, string expected)
        {
            SetLocale(lcAll, lcMessages, lang);

            Assert.Equal(expected, DeviceManager.GetCountryName());
        }

        [Fact]
        public void Start_GermanLocale_StoresGermany()
        {
            SetLocale(lang: "de_DE.UTF-8");

            CreateManager();

            Assert.Equal("Germany", DeviceManager.CountryName);
            Assert.Equal("Germany", Prefs.GetString(StoredKeys.CountryName));
        }

        /// <summary>
        /// France is stored beforehand to show that start-up overwrites an older country with empty
        /// text when the locale gives none.
        /// </summary>
        [Fact]
        public void Start_NoLocale_StoresEmptyCountry()
        {
            Prefs.SetString(StoredKeys.CountryName, "France");

            CreateManager();

            Assert.Equal("", DeviceManager.CountryName);
        }

        [Fact]
        public void Start_Always_KeepsTheScreenAwakeAndAimsAtSixtyFrames()
        {
            CreateManager();

            Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
            Assert.Equal(60, Application.targetFrameRate);
        }

        /// <summary>
        /// The flag is false before a manager exists, true in the frame that creates it and cleared
        /// by the next step. It must behave the same whether or not a country is found.
        /// </summary>
        [Theory]
        [InlineData("de_DE.UTF-8")]
        [InlineData(null)]
        public void ResolutionChanged_CreationFrameThenNext_TrueThenFalse(string? lang)
        {
            SetLocale(lang: lang);
            Assert.False(DeviceManager.ResolutionChanged);

            CreateManager();

            Assert.True(DeviceManager.ResolutionChanged);
            Host.Step();
            Assert.False(DeviceManager.ResolutionChanged);
        }

        [Fact]
        public void SecondManager_Created_DeactivatesItselfAndTheFirstKeepsItsValues()
        {
            Screen.SetSize(1080, 2340);
            var first = CreateManager("First");
            Host.Step();
            float ratio = DeviceManager.ScreenRatio;

            // These values would show if the second manager ran its start-up: a square screen
            // would turn the class into ipad, and the sleep timeout would go back to NeverSleep.
            // The frame stepped earlier has already cleared ResolutionChanged, so a new true could
            // come only from the second one.
            Screen.SetSize(1000, 1000);
            Screen.sleepTimeout = SleepTimeout.SystemSetting;
            var second = CreateManager("Second");

            Assert.False(second.gameObject.activeSelf);
            Assert.Same(first, DeviceManager.Instance);
            Assert.Equal(ratio, DeviceManager.ScreenRatio);
            Assert.True(DeviceManager.GalaxyScreen);
            Assert.False(DeviceManager.ResolutionChanged);
            Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        }

        [Fact]
        public void FirstManager_Destroyed_LetsTheNextOneTakeOver()
        {
            var first = CreateManager("First");
            Engine.Object.Destroy(first.gameObject);
            // The step lets the destruction take effect, which frees the place of the single
            // instance; without it the next manager could still find the first one there.
            Host.Step();

            var second = CreateManager("Second");

            Assert.True(second.gameObject.activeSelf);
            Assert.Same(second, DeviceManager.Instance);
        }

        [Fact]
        public void GetCountryList_Built_HasNoDuplicatesAndKnowsGermany()
        {
            var list = DeviceManager.GetCountryList();

            Assert.NotEmpty(list);
            // A set drops duplicates, so equal counts mean that each country is listed once.
            Assert.Equal(list.Count, new HashSet<string>(list).Count);
            Assert.Contains("Germany", list);
            Assert.DoesNotContain("", list);
        }

        /// <summary>
        /// The level is the number after "API-", read only from an Android description. The Linux
        /// rows are full of digits that must not be taken for a level, and a level that is not a
        /// number gives false and 0.
        /// </summary>
        [Theory]
        [InlineData("Debian GNU/Linux 12 (bookworm)", false, 0)]
        [InlineData("Linux 6.1.0-18-amd64 #1 SMP PREEMPT_DYNAMIC Debian 6.1.76-1 (2024-02-01)", false, 0)]
        [InlineData("Linux", false, 0)]
        [InlineData("Android OS 10 / API-29 (QKQ1.190910.002/V12.0.6.0.QFKMIXM)", true, 29)]
        [InlineData("Android OS 4.4 / API-19 (KTU84P)", true, 19)]
        [InlineData("Android OS / API-x", false, 0)]
        public void GetAndroidVersionNum_ByDescription_OnlyAndroidGivesALevel(string description, bool read, int expected)
        {
            DeviceManager.OperatingSystemSource = () => description;

            Assert.Equal(read, DeviceManager.GetAndroidVersionNum(out int version));
            Assert.Equal(expected, version);
        }

        /// <summary>
        /// Leaves the description source as it is, so the answer rests on the system that runs the
        /// test.
        /// </summary>
        [Fact]
        public void GetAndroidVersionNum_OnThisDesktop_AnswersFalse()
        {
            Assert.False(DeviceManager.GetAndroidVersionNum(out int version));
            Assert.Equal(0, version);
        }

        [Theory]
        [InlineData(NetworkReachability.NotReachable, false)]
        [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
        [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
        public void InternetEnabled_ByReachability_FalseOnlyWhenNotReachable(NetworkReachability reachability, bool expected)
        {
            Application.internetReachability = reachability;

            Assert.Equal(expected, DeviceManager.InternetEnabled);
        }

        /// <summary>
        /// Calls the two handlers directly in place of the engine. Before any report the manager
        /// counts as focused and not paused.
        /// </summary>
        [Fact]
        public void PauseAndFocus_Reported_AreKept()
        {
            var manager = CreateManager();
            Assert.False(DeviceManager.Pause);
            Assert.True(DeviceManager.Focus);

            manager.OnPause(true);
            manager.OnFocus(false);

            Assert.True(DeviceManager.Pause);
            Assert.False(DeviceManager.Focus);
        }

        /// <summary>
        /// Pixels are dp × dpi / 160: 10 dp at 320 dpi gives 20 px, and at 160 dpi both units are
        /// equal. The way back must undo it.
        /// </summary>
        [Theory]
        [InlineData(160f, 10f, 10f)]
        [InlineData(320f, 10f, 20f)]
        public void ConvertDpToPx_ByDpi_RoundTrips(float dpi, float dp, float px)
        {
            Screen.dpi = dpi;

            Assert.Equal(px, DeviceManager.ConvertDpToPx(dp), 4);
            Assert.Equal(dp, DeviceManager.ConvertPxToDp(px), 4);
        }

        [Fact]
        public void StubbedDeviceServices_Called_DoNothing()
        {
            // There is no result to check; the call passes if it does not raise.
            DeviceManager.Vibrate(200);

            Assert.False(DeviceManager.IsPackageInstalled("com.pelgravine.anything"));
        }
    }
}
