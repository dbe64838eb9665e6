using System;
using System.Globalization;

namespace Game.Rewards
{
    /// <summary>The offline reward; so far only the quit-time stamp.</summary>
    public class OfflineReward : Behaviour
    {
        /// <summary>Stores the current local date and time under "OfflineTime".</summary>
        public static void Refresh() =>
            Prefs.SetString("OfflineTime", DateTime.Now.ToString("o", CultureInfo.InvariantCulture));
    }
}
