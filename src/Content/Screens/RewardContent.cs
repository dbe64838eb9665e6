namespace Content.Screens
{
    /// <summary>The reward templates: the wallet view, the flying coin, the stand-alone finish view and the timed reward views.</summary>
    public static class RewardContent
    {
        public static void Register()
        {
            WalletBadge.Register();
            Coin.Register();
            FinishPanel.Register();
            RouletteRewardView.Register();
            OfflineRewardView.Register();
            WeeklyRewardView.Register();
        }
    }
}
