using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.InteropServices;
using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The library's facts about the device: the screen's proportions and aspect-ratio class, the native display
    /// size and diagonal, the device's country, reachability, the Android API level, and the player settings kept
    /// in the stored settings (vibration switch, name, country). Its start keeps the screen awake and aims at 60
    /// frames per second. Everything is static; the screen facts are taken once, when the first manager is
    /// created. A later manager switches its own object off and does nothing more.
    /// </summary>
    public class DeviceManager : Behaviour
    {
        const string DefaultName = "Player";
        const int TargetFrameRate = 60;

        /// <summary>The POSIX locale variables in their standard precedence, for the device's country.</summary>
        static readonly string[] s_localeVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

        /// <summary>Reads a locale variable; tests set their own locale through it.</summary>
        internal static Func<string, string?> LocaleVariableSource = Environment.GetEnvironmentVariable;

        /// <summary>The operating-system description; tests set their own through it.</summary>
        internal static Func<string> OperatingSystemSource = DescribeOperatingSystem;

        static string DescribeOperatingSystem() => RuntimeInformation.OSDescription;

        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static DeviceManager Instance { get; private set; }

        /// <summary>True from the manager's creation until the next frame.</summary>
        public static bool ResolutionChanged { get; private set; }

        /// <summary>The screen's long side over its short side at creation; 0 before.</summary>
        public static float ScreenRatio { get; private set; }

        /// <summary>Native width of the main display in pixels, taken at creation.</summary>
        public static float ScreenWidth { get; private set; }

        /// <summary>Native height of the main display in pixels, taken at creation.</summary>
        public static float ScreenHeight { get; private set; }

        /// <summary>The display's diagonal in inches, taken at creation; 0 without a positive dpi.</summary>
        public static float DiagonalInches { get; private set; }

        /// <summary>The last pause state the application reported.</summary>
        public static bool Pause { get; private set; }

        /// <summary>The last focus state the application reported.</summary>
        public static bool Focus { get; private set; } = true;

        /// <summary>The vibration switch: true only while the stored value is exactly 1 (absent reads 1).</summary>
        public static bool UseVibrate
        {
            get => Prefs.GetInt(StoredKeys.UseVibrate, 1) == 1;
            set => Prefs.SetInt(StoredKeys.UseVibrate, value ? 1 : 0);
        }

        /// <summary>The player's name; "Player" while none is stored.</summary>
        public static string Name
        {
            get => Prefs.GetString(StoredKeys.Name, DefaultName);
            set => Prefs.SetString(StoredKeys.Name, value ?? "");
        }

        /// <summary>The stored English name of the device's country; rewritten at every start of the manager.</summary>
        public static string CountryName
        {
            get => Prefs.GetString(StoredKeys.CountryName, "");
            set => Prefs.SetString(StoredKeys.CountryName, value ?? "");
        }

        /// <summary>True unless the engine reports the network as not reachable.</summary>
        public static bool InternetEnabled
        {
            get => Application.internetReachability != NetworkReachability.NotReachable;
            // The host's network is the user's, not the game's to switch.
            set => Log.Info($"DeviceManager.InternetEnabled: asked to switch the network {(value ? "on" : "off")}; the game leaves the device's network alone.");
        }

        public static bool Landscape
            => Screen.orientation == ScreenOrientation.LandscapeLeft || Screen.orientation == ScreenOrientation.LandscapeRight;

        public static bool StandardScreen => ScreenRatio >= 1.7f && ScreenRatio < 1.9f;

        public static bool GalaxyScreen => ScreenRatio >= 1.9f;

        public static bool GalaxyTabScreen => ScreenRatio >= 1.45f && ScreenRatio < 1.7f;

        public static bool IpadScreen => ScreenRatio > 0f && ScreenRatio < 1.45f;

        public static float ConvertDpToPx(float dp) => dp * Screen.dpi / 160f;

        public static float ConvertPxToDp(float px) => px * 160f / Screen.dpi;

        /// <summary>A length on the interface canvas in screen pixels across; meaningful once the interface layer exists.</summary>
        public static float ConvertCanvasToScreenX(float canvasLength) => Screen.width / CommonUI.RectSize.x * canvasLength;

        /// <summary>A length on the interface canvas in screen pixels up; meaningful once the interface layer exists.</summary>
        public static float ConvertCanvasToScreenY(float canvasLength) => Screen.height / CommonUI.RectSize.y * canvasLength;

        /// <summary>A length across in screen pixels on the interface canvas; meaningful once the interface layer exists.</summary>
        public static float ConvertScreenToCanvas(float screenLength) => screenLength / (Screen.width / CommonUI.RectSize.x);

        /// <summary>A length at the canvas scaler's reference resolution on this device's canvas; meaningful once the interface layer exists.</summary>
        public static float ScaleCanvasLengthReferenceToDevice(float referenceLength)
        {
            var scaler = CommonUI.CanvasScaler;
            float referenceHeight = scaler != null ? scaler.referenceResolution.y : 0f;
            return CommonUI.RectSize.y / referenceHeight * referenceLength;
        }

        /// <summary>
        /// The Android API level from the operating-system description (the two characters after its first "-").
        /// Answers false, <paramref name="version"/> 0, when the system is not Android or no number is there.
        /// </summary>
        public static bool GetAndroidVersionNum(out int version)
        {
            version = 0;
            string description = OperatingSystemSource() ?? "";
            // Elsewhere the text after the first "-" is a kernel release, not an API level.
            if (description.IndexOf("Android", StringComparison.OrdinalIgnoreCase) < 0) return false;
            int dash = description.IndexOf('-');
            int start = dash + 1;
            string digits = description.Substring(start, Math.Min(2, description.Length - start));
            return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out version);
        }

        /// <summary>
        /// The English name of the desktop's country, read afresh on each call from the locale variables
        /// (LC_ALL, then LC_MESSAGES, then LANG; empty ones and "C"/"POSIX" are skipped). Empty text when none
        /// is set or the first one set names no region the region table knows.
        /// </summary>
        public static string GetCountryName()
        {
            foreach (string variable in s_localeVariables)
            {
                string value = LocaleVariableSource(variable);
                string tag = LocaleTag(value);
                if (tag.Length == 0 || tag == "C" || tag == "POSIX") continue;
                return RegionName(tag);
            }
            return "";
        }

        /// <summary>The language and region of a locale value ("de_DE.UTF-8" gives "de_DE"), without encoding or modifier.</summary>
        static string LocaleTag(string? value)
        {
            if (string.IsNullOrWhiteSpace(value)) return "";
            string tag = value.Trim();
            int cut = tag.IndexOfAny(new[] { '.', '@' });
            return cut >= 0 ? tag.Substring(0, cut) : tag;
        }

        static string RegionName(string tag)
        {
            int separator = tag.IndexOfAny(new[] { '_', '-' });
            if (separator < 0 || separator == tag.Length - 1) return "";
            string region = tag.Substring(separator + 1);
            int more = region.IndexOfAny(new[] { '_', '-' });
            if (more >= 0) region = region.Substring(more + 1);
            try
            {
                return new RegionInfo(region).EnglishName;
            }
            catch (ArgumentException)
            {
                return "";
            }
        }

        /// <summary>
        /// The English names of every region the platform's culture table knows, each once, in first-seen order.
        /// Cultures bound to no region are skipped.
        /// </summary>
        public static List<string> GetCountryList()
        {
            var names = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures | CultureTypes.InstalledWin32Cultures))
            {
                if (culture.Name.Length == 0) continue;
                RegionInfo region;
                try
                {
                    region = new RegionInfo(culture.Name);
                }
                catch (ArgumentException)
                {
                    continue;
                }
                if (seen.Add(region.EnglishName)) names.Add(region.EnglishName);
            }
            return names;
        }

        /// <summary>Always false: the desktop has no installed-package list to ask.</summary>
        public static bool IsPackageInstalled(string packageName) => false;

        /// <summary>Has no effect: the desktop has nothing to vibrate.</summary>
        public static void Vibrate(long millisec) { }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            ScreenRatio = Landscape ? (float)Screen.width / Screen.height : (float)Screen.height / Screen.width;
            var display = Screen.currentResolution;
            ScreenWidth = display.width;
            ScreenHeight = display.height;
            DiagonalInches = Screen.dpi > 0f ? MathF.Sqrt(ScreenWidth * ScreenWidth + ScreenHeight * ScreenHeight) / Screen.dpi : 0f;
            Screen.sleepTimeout = SleepTimeout.NeverSleep;
            Application.targetFrameRate = TargetFrameRate;
            CountryName = GetCountryName();
            StartRoutine(ResolutionChangedRoutine());
        }

        IEnumerator ResolutionChangedRoutine()
        {
            ResolutionChanged = true;
            yield return null;
            ResolutionChanged = false;
        }

        public override void OnPause(bool paused) => Pause = paused;

        public override void OnFocus(bool focused) => Focus = focused;

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        internal static void ResetStatics()
        {
            Instance = null;
            ResolutionChanged = false;
            ScreenRatio = 0f;
            ScreenWidth = 0f;
            ScreenHeight = 0f;
            DiagonalInches = 0f;
            Pause = false;
            Focus = true;
            LocaleVariableSource = Environment.GetEnvironmentVariable;
            OperatingSystemSource = DescribeOperatingSystem;
        }
    }
}
