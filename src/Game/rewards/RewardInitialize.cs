using Game.Core;

namespace Game.Rewards
{
    /// <summary>The reward check made once at start-up: a first run starts the offline clock.</summary>
    public class RewardInitialize : Behaviour
    {
        public override void Start()
        {
            Log.Warning("RewardInitialize");
            if (string.IsNullOrEmpty(Prefs.GetString(StoredKeys.OfflineTime, ""))) OfflineReward.Refresh();
            Object.Destroy(gameObject);
        }
    }
}
