using Game.Core;

namespace Game.Rewards
{
    /// <summary>The offline reward; so far only the quit-time stamp.</summary>
    public class OfflineReward : Behaviour
    {
        /// <summary>
        /// Stores the current date and time under "OfflineTime" as the stored clock's instant, so the time away
        /// survives a change of time zone or daylight-saving time between runs. Lands in the store now; the file is
        /// written at the end of the frame (or at quit).
        /// </summary>
        public static void Refresh() => Prefs.SetString(StoredKeys.OfflineTime, StoredClock.FormatNow());
    }
}
