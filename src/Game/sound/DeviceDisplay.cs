namespace Game.Sound
{
    /// <summary>The display's scale factor, a service of the other phone platform; here every display has scale 1.</summary>
    public class DeviceDisplay : Behaviour
    {
        public static int scaleFactor => 1;
    }
}
