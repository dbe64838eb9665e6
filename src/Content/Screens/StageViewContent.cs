namespace Content.Screens
{
    /// <summary>The templates of the stage views (tap to start, clear, failed), the victory burst and the main screen's tab pictures.</summary>
    public static class StageViewContent
    {
        public static void Register()
        {
            Resources.Register("TabToStart", StageViewTemplates.TabToStart);
            Resources.Register("Clear", StageViewTemplates.Clear);
            Resources.Register("Failed", StageViewTemplates.Failed);
            Resources.Register("Effects/Victory", VictoryEffect.Build);
            TabBar.Register();
        }
    }
}
