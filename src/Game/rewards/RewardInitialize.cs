using Game.Core;

namespace Game.Rewards
{
    /// <summary>
    /// The reward check made once when the start scene comes up: gold for the time away when it comes to 10 or more,
    /// else the weekly reward when it can be claimed; a first run starts both clocks. It then removes itself.
    /// While the first stage is still being changed to, the check waits for the change to end, so the view it opens
    /// lies over the stage's own views instead of under them.
    /// </summary>
    public class RewardInitialize : Behaviour
    {
        /// <summary>Least gold worth greeting the player with.</summary>
        public const int LeastGold = 10;

        public override void Start()
        {
            if (!IsStageChanging()) Run();
        }

        public override void Update()
        {
            if (!IsStageChanging()) Run();
        }

        static bool IsStageChanging() => CSceneChange.changer != null;

        void Run()
        {
            // Once: the object goes at the end of the frame, and its per-frame step must not run the check again.
            enabled = false;
            Log.Warning("RewardInitialize");
            try
            {
                Check();
            }
            finally
            {
                Object.Destroy(gameObject);
            }
        }

        static void Check()
        {
            string stored = Prefs.GetString(StoredKeys.OfflineTime, "");
            if (!CUtility.IsText(stored))
            {
                OfflineReward.Refresh();
                WeeklyReward.Refresh();
                return;
            }
            double seconds = 0;
            if (StoredClock.TryRead(StoredKeys.OfflineTime, stored, out var then)) seconds = (StoredClock.UtcNow - then).TotalSeconds;
            else OfflineReward.Refresh(); // unreadable: no time away, and the clock starts again now
            int gold = OfflineReward.GoldPerSecond(seconds);
            if (gold >= LeastGold) OfflineReward.ON(gold);
            else if (WeeklyReward.IsAllowReward()) WeeklyReward.ON();
        }
    }
}
