using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>A character that takes part in a stage.</summary>
    public abstract class HostBehaviourBase : TransformBehaviour
    {
        public virtual void OnStart() { }
    }
}
