namespace Game.Sound
{
    /// <summary>The app-tracking request of the other phone platform; this platform asks nothing, so it has no behaviour.</summary>
    public class AppTrackingTransparency : Behaviour
    {
    }
}
