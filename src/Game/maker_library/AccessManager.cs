using System;
using System.Globalization;
using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The player's history of use across runs: when the game was last left, the time away since, the number of
    /// later calendar days it was started on, and the one-time flags of the rating and social screens. Everything
    /// but the time away lives in the stored settings. The first manager created is kept; a later one switches
    /// its own object off and does nothing more.
    /// </summary>
    /// <remarks>
    /// "LastAccess" is a UTC instant in the stored clock's invariant form, so neither a language change nor a
    /// daylight-saving change between runs alters what it reads back as. Calendar days are those of the stored
    /// clock's zone.
    /// </remarks>
    public class AccessManager : Behaviour
    {
        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static AccessManager Instance { get; private set; }

        /// <summary>Time from <see cref="LastAccess"/> to the creation of this run's manager; negative when the clock was set back. Any caller may set it.</summary>
        public static TimeSpan OfflineTime { get; set; }

        // The unreadable text last reported, so one bad value gives one log line however often it is read.
        static string s_reportedUnreadable;

        /// <summary>
        /// The instant (UTC) the game last lost the focus, read from the store on every read; now when none is
        /// stored or the stored text is unreadable. Setting it stores the instant to the second.
        /// </summary>
        public static DateTime LastAccess
        {
            get => ReadLastAccess(StoredClock.UtcNow);
            set => Prefs.SetString(StoredKeys.LastAccess, StoredClock.Format(value));
        }

        /// <summary>Starts that fell on a later calendar day than <see cref="LastAccess"/>.</summary>
        public static int AccessDayNum
        {
            get => Prefs.GetInt(StoredKeys.AccessDayNum, 0);
            set => Prefs.SetInt(StoredKeys.AccessDayNum, value);
        }

        /// <summary>Consecutive days of use; kept for the screens that count it, nothing here changes it.</summary>
        public static int AccessDayInRowNum
        {
            get => Prefs.GetInt(StoredKeys.AccessDayInRowNum, 1);
            set => Prefs.SetInt(StoredKeys.AccessDayInRowNum, value);
        }

        public static bool FirstAccess
        {
            get => Prefs.GetInt(StoredKeys.FirstAccess, 1) != 0;
            set => Prefs.SetInt(StoredKeys.FirstAccess, value ? 1 : 0);
        }

        /// <summary>The rate prompt was dealt with today; cleared at the first start of each new day.</summary>
        public static bool TodayRateApp
        {
            get => Prefs.GetInt(StoredKeys.TodayRateApp, 0) != 0;
            set => Prefs.SetInt(StoredKeys.TodayRateApp, value ? 1 : 0);
        }

        /// <summary>The player submitted a rating.</summary>
        public static bool RateApp
        {
            get => Prefs.GetInt(StoredKeys.RateApp, 0) != 0;
            set => Prefs.SetInt(StoredKeys.RateApp, value ? 1 : 0);
        }

        /// <summary>The player took the social screen's reward.</summary>
        public static bool Social
        {
            get => Prefs.GetInt(StoredKeys.Social, 0) != 0;
            set => Prefs.SetInt(StoredKeys.Social, value ? 1 : 0);
        }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            var now = StoredClock.UtcNow;
            OfflineTime = now - ReadLastAccess(now);
        }

        public override void Start()
        {
            if (!ReferenceEquals(Instance, this)) return;
            var now = StoredClock.UtcNow;
            if (StoredClock.LocalDate(now) > StoredClock.LocalDate(ReadLastAccess(now)))
            {
                AccessDayNum += 1;
                TodayRateApp = false;
            }
        }

        public override void OnFocus(bool focused)
        {
            if (focused || !ReferenceEquals(Instance, this)) return;
            LastAccess = StoredClock.UtcNow;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        /// <summary>The stored instant, or <paramref name="now"/> when none is stored or its text is not the stored form.</summary>
        static DateTime ReadLastAccess(DateTime now)
        {
            if (!Prefs.HasKey(StoredKeys.LastAccess)) return now;
            string text = Prefs.GetString(StoredKeys.LastAccess, "");
            if (DateTime.TryParseExact(text, StoredClock.StoredFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var stored))
                return stored;
            if (text != s_reportedUnreadable)
            {
                s_reportedUnreadable = text;
                Log.Warning($"AccessManager: stored \"{StoredKeys.LastAccess}\" '{Shorten(text)}' is not a stored date; counted as now, rewritten when the game is next left.");
            }
            return now;
        }

        static string Shorten(string text) => text.Length > 64 ? text.Substring(0, 64) + "..." : text;

        internal static void ResetStatics()
        {
            Instance = null;
            OfflineTime = TimeSpan.Zero;
            s_reportedUnreadable = null;
        }
    }
}
