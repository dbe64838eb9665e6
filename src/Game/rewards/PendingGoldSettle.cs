using Game.Core;

namespace Game.Rewards
{
    /// <summary>
    /// Placed in the start-up scene: credits the gold of coins that were still flying when the last run ended,
    /// before any wallet display exists, then removes itself.
    /// </summary>
    public class PendingGoldSettle : Behaviour
    {
        public override void OnCreate()
        {
            // A start-up scene loaded again mid-run must not credit coins that are still flying.
            if (!ApplicationBehaviourBase.IsStartup()) CGold.SettlePending();
            Destroy(gameObject);
        }
    }
}
