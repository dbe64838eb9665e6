namespace Pelgravine.Standard
{
    /// <summary>The library's notification component: it carries no state and does nothing.</summary>
    public class NotificationManager : Behaviour
    {
    }
}
