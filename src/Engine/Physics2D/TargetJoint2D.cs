using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// A spring pulling the body's <see cref="anchor"/> (local point) toward a world <see cref="target"/> in the x–y
    /// plane, with a response frequency, a damping ratio and a force cap. Switching it off releases the body.
    /// </summary>
    public class TargetJoint2D : Behaviour
    {
        [DesignerField] Vector2 m_anchor;
        [DesignerField] Vector2 m_target;
        [DesignerField] bool m_autoConfigureTarget = true;
        [DesignerField] float m_maxForce = 10000f;
        [DesignerField] float m_dampingRatio = 1f;
        [DesignerField] float m_frequency = 5f;

        internal FixedMouseJoint? m_joint;
        internal PhysicsWorld2D? m_world;
        internal bool m_targetSet;

        public Vector2 anchor { get => m_anchor; set { m_anchor = value; Apply(rebuild: true); } }

        public Vector2 target
        {
            get => m_target;
            set
            {
                if (!float.IsFinite(value.x) || !float.IsFinite(value.y)) return;
                m_target = value;
                m_targetSet = true;
                Apply(rebuild: false);
            }
        }

        /// <summary>When on, the target starts at the anchor's world position when the joint is built.</summary>
        public bool autoConfigureTarget { get => m_autoConfigureTarget; set => m_autoConfigureTarget = value; }

        public float maxForce { get => m_maxForce; set { m_maxForce = System.MathF.Max(0f, value); Apply(false); } }
        public float dampingRatio { get => m_dampingRatio; set { m_dampingRatio = System.Math.Clamp(value, 0f, 1f); Apply(false); } }
        public float frequency { get => m_frequency; set { m_frequency = System.MathF.Max(0f, value); Apply(false); } }

        public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

        void Apply(bool rebuild)
        {
            if (m_world is null) return;
            if (rebuild) { m_world.ReleaseJoint(this); return; }
            if (m_joint is null) return;
            m_joint.WorldAnchorB = new AVec(m_target.x, m_target.y);
            m_joint.MaxForce = m_maxForce;
            m_joint.DampingRatio = m_dampingRatio;
            m_joint.Frequency = m_frequency;
            if (m_joint.BodyA is not null) m_joint.BodyA.Awake = true;
        }

        internal void ApplyAll() => Apply(false);

        public override void OnEnable() => PhysicsWorld2D.Get().AddJoint(this);
        public override void OnDisable() => m_world?.RemoveJoint(this);
        public override void OnDestroy() => m_world?.RemoveJoint(this);
    }
}
