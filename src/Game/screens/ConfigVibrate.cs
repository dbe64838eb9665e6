using Pelgravine.Standard;

namespace Game.Screens
{
    /// <summary>The vibration option; also keeps the device manager's vibration switch in step.</summary>
    public class ConfigVibrate : ConfigOption
    {
        public override void Refresh()
        {
            base.Refresh();
            DeviceManager.UseVibrate = ConfigStore.IsVibration();
        }
    }
}
