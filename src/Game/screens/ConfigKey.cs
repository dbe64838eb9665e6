namespace Game.Screens
{
    /// <summary>The stored-settings keys of the three system switches.</summary>
    public static class ConfigKey
    {
        public static string bgsound = "NotBgsound";
        public static string sound = "NotSound";
        public static string vibration = "NotVibration";
    }
}
