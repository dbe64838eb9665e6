namespace Game.Characters
{
    /// <summary>The host the person playing controls.</summary>
    public abstract class PlayerBehaviourBase : HostBehaviour
    {
    }
}
