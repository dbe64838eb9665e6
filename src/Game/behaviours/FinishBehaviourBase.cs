namespace Game.Behaviours
{
    /// <summary>Base of the finish marker a runner reaches.</summary>
    public abstract class FinishBehaviourBase : TransformBehaviour
    {
        public void ON() { }

        public Vector3 GetPosition() => Transform().position;
    }
}
