namespace Game.Behaviours
{
    /// <summary>Keeps the transform of the component's own object; looked up once.</summary>
    public class TransformBehaviour : GameObjectBehaviour
    {
        // Not a designer field: a copy of a live object must run its own creation step.
        [System.NonSerialized] public Transform m_transform;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_transform = transform;
        }

        public Transform Transform()
        {
            if (m_transform == null) OnCreate();
            return m_transform;
        }
    }
}
