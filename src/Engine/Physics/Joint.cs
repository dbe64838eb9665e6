using System.Collections.Generic;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>
    /// Ties the body on this object to <see cref="connectedBody"/> (or to the world when none) at <see cref="anchor"/>,
    /// a point in this object's local space. The constraint is built when both bodies are in the world.
    /// </summary>
    public abstract class Joint : Component
    {
        [DesignerField] Rigidbody? m_connectedBody;
        [DesignerField] Vector3 m_anchor;
        [DesignerField] Vector3 m_axis = Vector3.right;
        [DesignerField] Vector3 m_connectedAnchor;
        [DesignerField] bool m_autoConfigureConnectedAnchor = true;
        [DesignerField] float m_breakForce = float.PositiveInfinity;
        [DesignerField] float m_breakTorque = float.PositiveInfinity;
        [DesignerField] bool m_enableCollision;

        internal readonly List<Constraint> m_constraints = new();
        internal PhysicsWorld3D? m_world;
        internal bool m_dirty = true;
        internal Rigidbody? m_builtBody, m_builtConnected;

        public Rigidbody? connectedBody { get => m_connectedBody; set { m_connectedBody = value; Rebuild(); } }
        public Vector3 anchor { get => m_anchor; set { m_anchor = value; Rebuild(); } }
        public Vector3 axis { get => m_axis; set { m_axis = value; Rebuild(); } }
        public Vector3 connectedAnchor { get => m_connectedAnchor; set { m_connectedAnchor = value; Rebuild(); } }
        public bool autoConfigureConnectedAnchor { get => m_autoConfigureConnectedAnchor; set => m_autoConfigureConnectedAnchor = value; }
        public float breakForce { get => m_breakForce; set => m_breakForce = value; }
        public float breakTorque { get => m_breakTorque; set => m_breakTorque = value; }

        /// <summary>Whether the two joined bodies collide with each other (off by default).</summary>
        public bool enableCollision { get => m_enableCollision; set { m_enableCollision = value; Rebuild(); } }

        /// <summary>The joint's anchor in world space.</summary>
        internal Vector3 WorldAnchor => transform.TransformPoint(m_anchor);

        internal Vector3 WorldAxis
        {
            get
            {
                var a = transform.TransformDirection(m_axis);
                return a.sqrMagnitude > 1e-12f ? a.normalized : Vector3.right;
            }
        }

        /// <summary>
        /// Where the joint holds the connected body (or the world), in world space: the own anchor when the connected
        /// anchor is configured automatically (which then records it), else <see cref="connectedAnchor"/>.
        /// </summary>
        internal Vector3 ConnectedWorldAnchor()
        {
            var own = WorldAnchor;
            var other = m_connectedBody;
            if (m_autoConfigureConnectedAnchor)
            {
                m_connectedAnchor = other != null ? other!.transform.InverseTransformPoint(own) : own;
                return own;
            }
            return other != null ? other!.transform.TransformPoint(m_connectedAnchor) : m_connectedAnchor;
        }

        protected void Rebuild()
        {
            m_dirty = true;
        }

        /// <summary>Adds the library constraints between the two bodies (body 1 is the connected one or the world).</summary>
        internal abstract void Build(Jitter2.World world, RigidBody connected, RigidBody own);

        internal override void EngineActivated() => PhysicsWorld3D.Get().AddJoint(this);
        internal override void EngineDeactivated() => m_world?.RemoveJoint(this);
        internal override void EngineDestroyed() => m_world?.RemoveJoint(this);

        internal static JVector J(Vector3 v) => v.ToJ();
    }
}
