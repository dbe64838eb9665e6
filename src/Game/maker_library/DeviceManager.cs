namespace Pelgravine.Standard
{
    /// <summary>Device facts and switches; only the vibration switch is here so far.</summary>
    public static class DeviceManager
    {
        public static bool UseVibrate
        {
            set => Prefs.SetInt("UseVibrate", value ? 1 : 0);
        }
    }
}
