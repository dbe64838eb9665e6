namespace Game.Characters
{
    /// <summary>
    /// An invisible handle at one joint of a humanoid. A push makes the figure weightless and its other joints
    /// limp, each move step pulls the figure toward the handle and wears the push down with the distance along
    /// x, and the release gives the figure its physics back and switches every handle on again.
    /// </summary>
    public abstract class JointHelperBehaviourBase : HelperBehaviour
    {
        const float ReleaseDistance = 3f;
        const float FlatUprightness = 0.15f;
        const float LeastStep = 0.035f;
        const float WearRate = 0.35f;

        [System.NonSerialized] protected internal HumanoidBehaviour m_humanoid;
        public JointBehaviour m_target;
        [System.NonSerialized] protected internal JointAction m_action;
        [System.NonSerialized] public float fPush;
        public float fWeight = 1f;

        public HumanoidBehaviour Humanoid => m_humanoid;

        public JointAction Action => m_action;

        public JointBehaviour Target() => m_target;

        public override void OnCreate()
        {
            base.OnCreate();
            m_humanoid = GetComponentInParent<HumanoidBehaviour>();
            m_action = GetComponentInParent<JointAction>();
            if (m_target == null) return;
            Transform().position = m_target.GetPosition();
            if (this is JointHelperBehaviour self) m_target.Register(self);
        }

        /// <summary>First frame: out of the figure's hierarchy, where it stands; from now on the joint action carries it.</summary>
        public override void Start()
        {
            Transform().SetParent(null, true);
        }

        public override void ON()
        {
            base.ON();
            if (m_action != null) m_action.enabled = true;
        }

        public override void OFF()
        {
            base.OFF();
            if (m_action != null) m_action.enabled = false;
        }

        /// <summary>Starts a push; the finger record is kept only by the playable handle. Nothing without a humanoid.</summary>
        public virtual void OnPush(Game.Sound.TouchPoint finger)
        {
            if (m_humanoid == null) return;
            m_humanoid.Unphysics();
            m_humanoid.Ragdoll(this as JointHelperBehaviour);
            fPush = 1f;
        }

        /// <summary>
        /// One move step: ends the push when the handle stands 3 units or more from the figure along x or the push
        /// is used up, else pulls the figure toward the handle. A step of 0 or less stands for the physics step.
        /// True when it pulled; false when it released, or when there is no humanoid.
        /// </summary>
        public virtual bool OnMove(float step)
        {
            if (m_humanoid == null) return false;
            Vector3 h = GetPosition();
            Vector3 p = m_humanoid.GetPosition();
            if (!(System.MathF.Abs(h.x - p.x) < ReleaseDistance) || fPush <= 0f)
            {
                OnRelease();
                return false;
            }
            if (step <= 0f) step = Time.fixedDeltaTime;
            Vector3 up = m_humanoid.Transform().up;
            Vector3 d = h - p;
            float m = d.magnitude;
            Vector3 u = m > 0.00001f ? d / m : Vector3.zero;
            float uprightness = Vector3.Dot(up, Vector3.up);
            float t = Mathf.Clamp01(fWeight * System.MathF.Max(uprightness, FlatUprightness) * System.MathF.Max(step, LeastStep) * fPush);
            Vector3 moved = p + u * m * t;
            m_humanoid.Transform().position = moved;
            // The frame's own time, whatever step was passed.
            fPush -= Time.deltaTime * System.MathF.Abs(h.x - moved.x) * WearRate;
            if (m_action != null) m_action.OnMove();
            return true;
        }

        /// <summary>Ends a push: gravity back on, strength 0, every handle of the figure switched on.</summary>
        public virtual void OnRelease()
        {
            if (m_humanoid != null) m_humanoid.Onphysics();
            fPush = 0f;
            if (m_humanoid != null) m_humanoid.RagdollReset();
        }

        public virtual bool IsPush() => fPush > 0f;

        /// <summary>Puts the handle back at its place beside the figure through its joint action, when it has one.</summary>
        public void Reset()
        {
            if (m_action != null) m_action.Reset();
        }
    }
}
