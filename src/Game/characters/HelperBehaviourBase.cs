using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>A component that is switched on and off as a whole and reports where its object is.</summary>
    public class HelperBehaviourBase : TransformBehaviour
    {
        public virtual void ON() => enabled = true;

        public virtual void OFF() => enabled = false;

        public Vector3 GetPosition() => Transform().position;
    }
}
