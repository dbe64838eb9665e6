namespace Game.Characters
{
    /// <summary>The handle the scenes place: kept at or above the floor, with its kind and whether its joint may go limp.</summary>
    public class JointHelperBehaviour : JointHelperBehaviourBase
    {
        [System.NonSerialized] protected internal RagdollJointBehaviour m_ragdoll;
        public HelperType nHelper;
        public bool allowRagdoll = true;

        public override void Update()
        {
            Vector3 p = Transform().position;
            if (p.y < 0f) Transform().position = new Vector3(p.x, 0f, p.z);
        }

        /// <summary>The ragdoll joint on the handle's object; a lookup that finds none is repeated next time.</summary>
        public RagdollJointBehaviour Ragdoll()
        {
            if (m_ragdoll != null) return m_ragdoll;
            m_ragdoll = GetComponent<RagdollJointBehaviour>();
            return m_ragdoll;
        }

        public HelperType Type() => nHelper;
    }
}
