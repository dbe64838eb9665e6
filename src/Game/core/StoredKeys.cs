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
        public const string UseVibrate = "UseVibrate";
        public const string NotSound = "NotSound";
        public const string NotVibration = "NotVibration";
        public const string NotBgsound = "NotBgsound";
        public const string LastAccess = "LastAccess";
        public const string AccessDayNum = "AccessDayNum";
        public const string AccessDayInRowNum = "AccessDayInRowNum";
        public const string FirstAccess = "FirstAccess";
        public const string TodayRateApp = "TodayRateApp";
        public const string RateApp = "RateApp";
        public const string Social = "Social";
    }
}
