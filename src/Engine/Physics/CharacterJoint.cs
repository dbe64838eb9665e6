using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics
{
    /// <summary>
    /// A ball-and-socket joint for limbs: the twist about <see cref="Joint.axis"/> stays within the low and high twist
    /// limits, and the axis swings within a cone of the larger swing limit.
    /// </summary>
    public class CharacterJoint : Joint
    {
        [DesignerField] Vector3 m_swingAxis = Vector3.up;
        [DesignerField] SoftJointLimit m_lowTwistLimit = new SoftJointLimit(-20f);
        [DesignerField] SoftJointLimit m_highTwistLimit = new SoftJointLimit(70f);
        [DesignerField] SoftJointLimit m_swing1Limit = new SoftJointLimit(40f);
        [DesignerField] SoftJointLimit m_swing2Limit = new SoftJointLimit(40f);
        [DesignerField] bool m_enableProjection;

        public Vector3 swingAxis { get => m_swingAxis; set { m_swingAxis = value; Rebuild(); } }
        public SoftJointLimit lowTwistLimit { get => m_lowTwistLimit; set { m_lowTwistLimit = value; Rebuild(); } }
        public SoftJointLimit highTwistLimit { get => m_highTwistLimit; set { m_highTwistLimit = value; Rebuild(); } }
        public SoftJointLimit swing1Limit { get => m_swing1Limit; set { m_swing1Limit = value; Rebuild(); } }
        public SoftJointLimit swing2Limit { get => m_swing2Limit; set { m_swing2Limit = value; Rebuild(); } }
        public bool enableProjection { get => m_enableProjection; set => m_enableProjection = value; }

        // Limits a little soft so limbs resting against them do not chatter; the socket nearly stiff.
        const float SocketSoftness = 0.0001f, LimitSoftness = 0.001f, LimitBias = 0.2f;

        internal BallSocket? m_socket;
        internal ConeLimit? m_cone;
        internal TwistAngle? m_twist;

        /// <summary>Current swing of the twist axis away from its rest direction, in degrees (0 while unbuilt).</summary>
        public float currentSwing => m_cone is not null && m_cone.IsValid ? m_cone.Angle.Degree : 0f;

        /// <summary>Current twist about the axis relative to the rest pose, in degrees (0 while unbuilt).</summary>
        public float currentTwist => m_twist is not null && m_twist.IsValid ? m_twist.Angle.Degree : 0f;

        internal override void Build(Jitter2.World world, RigidBody connected, RigidBody own)
        {
            var anchorW = WorldAnchor.ToJ();
            var axisW = WorldAxis.ToJ();
            float low = System.MathF.Min(m_lowTwistLimit.limit, m_highTwistLimit.limit);
            float high = System.MathF.Max(m_lowTwistLimit.limit, m_highTwistLimit.limit);
            float swing = System.Math.Clamp(System.MathF.Max(System.MathF.Abs(m_swing1Limit.limit), System.MathF.Abs(m_swing2Limit.limit)), 0f, 177f);

            m_socket = world.CreateConstraint<BallSocket>(connected, own);
            m_socket.Initialize(anchorW);
            m_socket.Anchor1 = ConnectedWorldAnchor().ToJ();
            m_cone = world.CreateConstraint<ConeLimit>(connected, own);
            m_cone.Initialize(axisW, AngularLimit.FromDegree(0f, swing));
            m_twist = world.CreateConstraint<TwistAngle>(connected, own);
            m_twist.Initialize(axisW, axisW, AngularLimit.FromDegree(System.Math.Clamp(low, -177f, 177f), System.Math.Clamp(high, -177f, 177f)));

            m_socket.Softness = SocketSoftness;
            m_cone.Softness = LimitSoftness;
            m_twist.Softness = LimitSoftness;
            m_cone.Bias = LimitBias;
            m_twist.Bias = LimitBias;
            m_constraints.Add(m_socket);
            m_constraints.Add(m_cone);
            m_constraints.Add(m_twist);
        }
    }
}
