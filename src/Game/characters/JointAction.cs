using Engine.Physics;
using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>
    /// Sits on a joint handle's object and carries the handle along with its figure every frame, since the handle
    /// left the figure's hierarchy; while the handle is dragged, its move step calls <see cref="OnMove"/>.
    /// Without a humanoid above it every step does nothing.
    /// </summary>
    public abstract class JointAction : TransformBehaviour
    {
        const float FloorHeight = 0.25f;

        [System.NonSerialized] protected internal HumanoidBehaviour m_humanoid;
        [System.NonSerialized] protected internal JointHelperBehaviour m_helper;
        [System.NonSerialized] protected internal Vector3 m_origin;
        public float fRestoreWeight = 1f;

        public Vector3 Position => Transform().position;

        public HumanoidBehaviour Humanoid => m_humanoid;

        public JointHelperBehaviour Helper => m_helper;

        public override void OnCreate()
        {
            base.OnCreate();
            m_humanoid = GetComponentInParent<HumanoidBehaviour>();
            m_helper = GetComponent<JointHelperBehaviour>();
        }

        public override void Start()
        {
            if (m_humanoid == null) return;
            m_origin = Position - m_humanoid.GetPosition();
        }

        public override void Update() => Follow();

        /// <summary>The move hook; here it moves nothing and answers whether the action runs.</summary>
        public virtual bool OnMove() => m_humanoid != null && isActiveAndEnabled;

        /// <summary>At the figure's position plus the first frame's offset at once, enabled or not.</summary>
        public void Reset()
        {
            if (m_humanoid == null) return;
            Transform().position = m_humanoid.GetPosition() + m_origin;
        }

        /// <summary>Eases the object toward the figure's position plus its offset at <see cref="fRestoreWeight"/> per second.</summary>
        protected void Follow()
        {
            if (m_humanoid == null) return;
            Vector3 target = m_humanoid.GetPosition() + m_origin;
            float t = Mathf.Clamp01(Time.deltaTime * fRestoreWeight);
            Vector3 p = Position;
            Transform().position = p + (target - p) * t;
        }

        /// <summary>Falls at the speed of gravity down to exactly 0.25 and no lower.</summary>
        protected void Drop()
        {
            Vector3 p = Position;
            if (p.y <= FloorHeight) return;
            p += Physics.gravity * Time.deltaTime;
            if (p.y < FloorHeight) p.y = FloorHeight;
            Transform().position = p;
        }
    }
}
