using Game.Rewards;

namespace Content.Scenes
{
    /// <summary>The start-up scene's step that credits the gold of coins still flying when the last run ended.</summary>
    internal static class StartupGold
    {
        public static void Build() => new GameObject("PendingGold").AddComponent<PendingGoldSettle>();
    }
}
