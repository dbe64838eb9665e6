/*
 * Builds a library hinge from the joint's anchor, axis, limits and motor settings. Most setters
 * only mark the joint for rebuilding through Rebuild, and Build then creates the constraints;
 * motor values alone can be written straight into a live hinge by ApplyMotor.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics
{
    /// <summary>A hinge about <see cref="Joint.axis"/> through the anchor, optionally within angle limits.</summary>
    public class HingeJoint : Joint
    {
        [DesignerField] bool m_useLimits;
        [DesignerField] JointLimits m_limits;
        [DesignerField] bool m_useMotor;
        [DesignerField] JointMotor m_motor;

        internal Jitter2.Dynamics.Constraints.HingeJoint? m_hinge;

        public bool useLimits { get => m_useLimits; set { m_useLimits = value; Rebuild(); } }
        public JointLimits limits { get => m_limits; set { m_limits = value; Rebuild(); } }
        public bool useMotor { get => m_useMotor; set { m_useMotor = value; Rebuild(); } }
        /// <summary>
        /// Applied in place, so changing speed or force keeps the built hinge and its zero angle.
        /// </summary>
        public JointMotor motor { get => m_motor; set { m_motor = value; ApplyMotor(); } }

        /// <summary>The hinge angle relative to the pose at build time, in degrees.</summary>
        public float angle => m_hinge is not null && m_hinge.HingeAngle.IsValid ? m_hinge.HingeAngle.Angle.Degree : 0f;

        internal override void Build(Jitter2.World world, RigidBody connected, RigidBody own)
        {
            var limit = AngularLimit.Full;
            if (m_useLimits)
            {
                // Sorts and clamps the limits: min 200 and max -30 give lo -30 and hi 179.
                float lo = System.Math.Clamp(System.MathF.Min(m_limits.min, m_limits.max), -179f, 179f);
                float hi = System.Math.Clamp(System.MathF.Max(m_limits.min, m_limits.max), -179f, 179f);
                limit = AngularLimit.FromDegree(lo, hi);
            }
            m_hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, WorldAnchor.ToJ(), WorldAxis.ToJ(), limit,
                m_useMotor ? JointDrive.Motor : JointDrive.None);
            // The constructor put both anchors at the own anchor; body 1 is the connected side, so
            // its anchor is replaced here.
            m_hinge.BallSocket.Anchor1 = ConnectedWorldAnchor().ToJ();
            foreach (var c in m_hinge.Constraints) m_constraints.Add(c);
            ApplyMotor();
        }

        void ApplyMotor()
        {
            // There is no motor before Build or when the hinge was built without one.
            if (m_hinge?.Motor is null || !m_hinge.Motor.IsValid) return;
            m_hinge.Motor.TargetVelocity = m_motor.targetVelocity * Mathf.Deg2Rad;
            m_hinge.Motor.MaximumTorque = System.MathF.Max(0f, m_motor.force);
        }
    }
}
