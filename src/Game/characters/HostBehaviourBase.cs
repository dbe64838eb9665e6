namespace Game.Characters
{
    /// <summary>A character that takes part in a stage as a contestant.</summary>
    public abstract class HostBehaviourBase : CharacterBehaviour
    {
        public virtual void OnStart() { }

        /// <summary>Whether this host is the live player; false when there is none.</summary>
        public bool IsPlayer()
        {
            PlayerBehaviour player = PlayerBehaviour.instance;
            return player != null && ReferenceEquals(player, this);
        }
    }
}
