/*
 * Gathers the strings under which values are saved and read back through Prefs, so the code that
 * writes a value and the code that reads it share one spelling. Types and defaults are decided
 * where a key is used: AccessManager, for one, keeps its flags as 0 or 1. The strings are the link
 * to data saved by earlier runs, so changing one makes the saved value read as absent, and two
 * constants must not hold the same string.
 */
namespace Game.Core
{
    /// <summary>The keys of the values the game keeps in the stored settings, each spelled once.</summary>
    public static class StoredKeys
    {
        public const string StageIndex = "StageIndex";
        public const string ChallengeIndex = "ChallengeIndex";
        public const string EndStage = "EndStage";
        public const string EndChallenge = "EndChallenge";
        public const string FieldIndex = "FieldIndex";
        public const string BestScore = "BestScore";
        public const string OfflineTime = "OfflineTime";
        /// <summary>
        /// The dot belongs to the stored string though the constant's name lacks it; the weekly and
        /// gold keys do the same.
        /// </summary>
        public const string RouletteTime = "Roulette.Time";
        public const string WeeklyReward = "Weekly.Reward";
        public const string WeeklyRewardDaily = "Weekly.Reward.Daily";
        public const string UseVibrate = "UseVibrate";
        public const string Name = "Name";
        public const string CountryName = "CountryName";
        public const string NotSound = "NotSound";
        public const string NotVibration = "NotVibration";
        public const string NotBgsound = "NotBgsound";
        /// <summary>
        /// Holds text, not a number: AccessManager writes a UTC instant here when the focus is lost
        /// and counts a missing key as now.
        /// </summary>
        public const string LastAccess = "LastAccess";
        public const string AccessDayNum = "AccessDayNum";
        /// <summary>
        /// AccessManager reads 1 when this is absent, but 0 for AccessDayNum.
        /// </summary>
        public const string AccessDayInRowNum = "AccessDayInRowNum";
        /// <summary>
        /// Absent reads as true in AccessManager, so the flag holds until false is stored.
        /// </summary>
        public const string FirstAccess = "FirstAccess";
        public const string TodayRateApp = "TodayRateApp";
        public const string RateApp = "RateApp";
        public const string Social = "Social";
        public const string UsedNameMake = "UsedNameMake";
        public const string UsedNameGenerated = "UsedNameGenerated";
        public const string Gold = "Gold";
        /// <summary>
        /// Lower case, unlike the other keys; keep it so, or saved values will not be found.
        /// </summary>
        public const string Rifle = "rifle";
        public const string Scope = "scope";
        /// <summary>Followed by an asset id: 1 once the asset was bought.</summary>
        public const string AssetsPurchase = "Assets.Purchase.";
        /// <summary>Gold given to coins still in flight; credited at start-up and at quit.</summary>
        public const string GoldPending = "Gold.Pending";
        public const string VolumeOneShot = "VolumeOneShot";
        public const string VolumeLoop = "VolumeLoop";
        public const string PreVolumeOneShot = "PreVolumeOneShot";
        public const string PreVolumeLoop = "PreVolumeLoop";
        public const string MuteOneShot = "MuteOneShot";
        public const string MuteLoop = "MuteLoop";
        public const string NativeIndex = "NativeIndex";
        public const string NativeShowNum = "NativeShowNum";
        public const string NativeClicked = "NativeClicked";
        public const string HouseAdPopupState = "HouseAdPopupState";
        /// <summary>
        /// The popup and the native ad have separate year, month, day and hour keys, so storing one
        /// moment leaves the other untouched.
        /// </summary>
        public const string HouseAdPopupYear = "HouseAdPopupYear";
        public const string HouseAdPopupMonth = "HouseAdPopupMonth";
        public const string HouseAdPopupDay = "HouseAdPopupDay";
        public const string HouseAdPopupHour = "HouseAdPopupHour";
        public const string HouseAdNativeYear = "HouseAdNativeYear";
        public const string HouseAdNativeMonth = "HouseAdNativeMonth";
        public const string HouseAdNativeDay = "HouseAdNativeDay";
        public const string HouseAdNativeHour = "HouseAdNativeHour";
        /// <summary>A server the cross-promotion fetches from instead of the publishing manager's, for local previews.</summary>
        public const string HouseAdServer = "HouseAd.Server";
    }
}
