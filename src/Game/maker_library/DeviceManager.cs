using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>Device facts and switches: the vibration switch, kept in the stored settings.</summary>
    public static class DeviceManager
    {
        public static bool UseVibrate
        {
            set => Prefs.SetInt(StoredKeys.UseVibrate, value ? 1 : 0);
        }
    }
}
