namespace Game.Rewards
{
    /// <summary>The reward check made once at start-up; the offline and weekly payouts come with the rewards.</summary>
    public class RewardInitialize : Behaviour
    {
        public override void Start()
        {
            Log.Warning("RewardInitialize");
            if (string.IsNullOrEmpty(Prefs.GetString("OfflineTime", ""))) OfflineReward.Refresh();
            Object.Destroy(gameObject);
        }
    }
}
