namespace Game.Screens
{
    /// <summary>The background-sound option; stored like any option.</summary>
    public class ConfigBgsound : ConfigOption
    {
        public override void Refresh() => base.Refresh();
    }
}
