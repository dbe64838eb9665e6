namespace Content.Screens
{
    /// <summary>The templates of the stage road: the three stage views and the victory burst.</summary>
    public static class RoadContent
    {
        public static void Register()
        {
            Resources.Register("TabToStart", StageViewTemplates.TabToStart);
            Resources.Register("Clear", StageViewTemplates.Clear);
            Resources.Register("Failed", StageViewTemplates.Failed);
            Resources.Register("Effects/Victory", VictoryEffect.Build);
        }
    }
}
