using System.Collections.Generic;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>
    /// Puts an object under the 3D simulation. Dynamic bodies are moved by the solver and write their pose
    /// back to the transform after each fixed step; kinematic ones follow their transform and push what they meet.
    /// </summary>
    public class Rigidbody : Component
    {
        [DesignerField] float m_mass = 1f;
        [DesignerField] float m_drag;
        [DesignerField] float m_angularDrag = 0.05f;
        [DesignerField] bool m_useGravity = true;
        [DesignerField] bool m_isKinematic;
        [DesignerField] bool m_detectCollisions = true;
        [DesignerField] RigidbodyConstraints m_constraints;
        [DesignerField] RigidbodyInterpolation m_interpolation;
        [DesignerField] CollisionDetectionMode m_collisionDetectionMode;
        [DesignerField] float m_maxAngularVelocity = 7f;
        [DesignerField] float m_sleepThreshold = 0.005f;

        // Values kept while no library body exists.
        Vector3 m_velocity, m_angularVelocity;

        // World state, owned by the 3D world.
        internal RigidBody? m_body;
        internal Transform? m_transform;
        internal PhysicsWorld3D? m_world;
        // Queued for the next step's look at it (moved, pushed, woken or retuned since the last one).
        internal bool m_attended;
        internal int m_version;
        internal int m_depth;
        internal int m_writeStamp = -1;
        internal readonly List<Collider> m_colliders = new();
        internal Vector3 m_force, m_torque, m_angularAcceleration;
        internal bool m_hasPending;
        internal bool m_kinematicMoving;
        internal Vector3 m_targetPosition;
        internal Quaternion m_targetRotation = Quaternion.identity;
        // Velocity at the start of a step, kept for two steps: the write-back of step n leaves step n + 1's
        // while step n's contacts still read step n's.
        Vector3 m_startVelocityEven, m_startVelocityOdd;
        int m_startStepEven = -1, m_startStepOdd = -1;

        internal void SetStartVelocity(int step, Vector3 v)
        {
            if ((step & 1) == 0) { m_startVelocityEven = v; m_startStepEven = step; }
            else { m_startVelocityOdd = v; m_startStepOdd = step; }
        }

        /// <summary>The velocity at the start of <paramref name="step"/>, or the last one kept before it (a sleeping body's).</summary>
        internal Vector3 StartVelocity(int step)
        {
            int even = m_startStepEven <= step ? m_startStepEven : -1, odd = m_startStepOdd <= step ? m_startStepOdd : -1;
            if (even < 0 && odd < 0) return Vector3.zero;
            return even >= odd ? m_startVelocityEven : m_startVelocityOdd;
        }
        internal float m_dampingStep = -1f;

        internal bool IsDynamic => !m_isKinematic;

        // ---- designer values -------------------------------------------------------------------

        /// <summary>Mass in kilograms; the inertia follows the colliders' shapes.</summary>
        public float mass
        {
            get => m_mass;
            set
            {
                m_mass = value > 1e-7f && float.IsFinite(value) ? value : 1e-7f;
                m_world?.UpdateMass(this);
            }
        }

        /// <summary>Linear drag per second (0 = none).</summary>
        public float drag
        {
            get => m_drag;
            set { m_drag = System.MathF.Max(0f, value); m_dampingStep = -1f; m_world?.Attend(this); }
        }

        public float angularDrag
        {
            get => m_angularDrag;
            set { m_angularDrag = System.MathF.Max(0f, value); m_dampingStep = -1f; m_world?.Attend(this); }
        }

        public float linearDamping { get => drag; set => drag = value; }
        public float angularDamping { get => angularDrag; set => angularDrag = value; }

        public bool useGravity
        {
            get => m_useGravity;
            set
            {
                m_useGravity = value;
                if (m_body is not null)
                {
                    m_body.AffectedByGravity = value;
                    Wake();
                }
            }
        }

        /// <summary>Kinematic bodies follow their transform; switching either way wakes the body.</summary>
        public bool isKinematic
        {
            get => m_isKinematic;
            set
            {
                if (m_isKinematic == value) return;
                m_isKinematic = value;
                m_world?.KinematicChanged(this);
            }
        }

        /// <summary>When off, the body takes no contacts (queries still find its colliders).</summary>
        public bool detectCollisions
        {
            get => m_detectCollisions;
            set { m_detectCollisions = value; if (m_body is not null) Wake(); }
        }

        public RigidbodyConstraints constraints
        {
            get => m_constraints;
            set
            {
                m_constraints = value;
                if (m_body is not null) m_body.AllowedMotion = PhysicsWorld3D.ToMotionAxes(value);
            }
        }

        public bool freezeRotation
        {
            get => (m_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
            set => constraints = value ? m_constraints | RigidbodyConstraints.FreezeRotation : m_constraints & ~RigidbodyConstraints.FreezeRotation;
        }

        /// <summary>Kept for content; poses are written once per fixed step.</summary>
        public RigidbodyInterpolation interpolation { get => m_interpolation; set => m_interpolation = value; }

        public CollisionDetectionMode collisionDetectionMode
        {
            get => m_collisionDetectionMode;
            set
            {
                m_collisionDetectionMode = value;
                if (m_body is not null) m_body.EnableCcd = value != CollisionDetectionMode.Discrete;
            }
        }

        public float maxAngularVelocity { get => m_maxAngularVelocity; set => m_maxAngularVelocity = System.MathF.Max(0f, value); }
        public float sleepThreshold { get => m_sleepThreshold; set => m_sleepThreshold = System.MathF.Max(0f, value); }

        // ---- motion ----------------------------------------------------------------------------

        public Vector3 velocity
        {
            get => m_body is not null ? m_body.Velocity.ToE() : m_velocity;
            set
            {
                if (!JitterConvert.IsFinite(value)) return;
                m_velocity = value;
                if (m_body is not null && IsDynamic)
                {
                    m_body.Velocity = value.ToJ();
                    Wake();
                }
            }
        }

        public Vector3 linearVelocity { get => velocity; set => velocity = value; }

        /// <summary>Angular velocity in radians per second about world axes.</summary>
        public Vector3 angularVelocity
        {
            get => m_body is not null ? m_body.AngularVelocity.ToE() : m_angularVelocity;
            set
            {
                if (!JitterConvert.IsFinite(value)) return;
                m_angularVelocity = value;
                if (m_body is not null && IsDynamic)
                {
                    m_body.AngularVelocity = value.ToJ();
                    Wake();
                }
            }
        }

        /// <summary>The body's world position. Setting it teleports body and transform alike.</summary>
        public Vector3 position
        {
            get => m_body is not null ? m_body.Position.ToE() : transform.position;
            set
            {
                if (!JitterConvert.IsFinite(value)) return;
                var t = transform;
                t.position = value;
                if (m_body is not null)
                {
                    m_body.Position = value.ToJ();
                    m_targetPosition = value;
                    m_version = t.m_version;
                    Wake();
                }
            }
        }

        /// <summary>The body's world rotation. Setting it teleports body and transform alike.</summary>
        public Quaternion rotation
        {
            get => m_body is not null ? m_body.Orientation.ToE() : transform.rotation;
            set
            {
                if (!JitterConvert.IsFinite(value)) return;
                var t = transform;
                t.rotation = value;
                if (m_body is not null)
                {
                    m_body.Orientation = t.rotation.ToJ();
                    m_targetRotation = t.rotation;
                    m_version = t.m_version;
                    Wake();
                }
            }
        }

        /// <summary>Moves the body to a position through the simulation: a kinematic body travels there in the next step, pushing what it meets.</summary>
        public void MovePosition(Vector3 position)
        {
            if (JitterConvert.IsFinite(position)) transform.position = position;
        }

        public void MoveRotation(Quaternion rot)
        {
            if (JitterConvert.IsFinite(rot)) transform.rotation = rot;
        }

        /// <summary>Local centre of mass; bodies turn about their object's origin.</summary>
        public Vector3 centerOfMass { get => Vector3.zero; set { } }

        public Vector3 worldCenterOfMass => position;

        /// <summary>Recomputes mass properties from the colliders.</summary>
        public void ResetCenterOfMass() => m_world?.UpdateMass(this);

        public void ResetInertiaTensor() => m_world?.UpdateMass(this);

        // ---- forces ----------------------------------------------------------------------------

        /// <summary>
        /// Adds a force. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act over the next
        /// fixed step (added n times, they act n times); impulses change the velocity now. Kinematic bodies ignore forces.
        /// </summary>
        public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
        {
            if (!IsDynamic || !JitterConvert.IsFinite(force)) return;
            switch (mode)
            {
                case ForceMode.Force: m_force += force; m_hasPending = true; break;
                case ForceMode.Acceleration: m_force += force * m_mass; m_hasPending = true; break;
                case ForceMode.Impulse: velocity += force / m_mass; break;
                case ForceMode.VelocityChange: velocity += force; break;
            }
            if (m_body is not null) Wake();
        }

        public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

        public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

        /// <summary>Adds a torque about world axes, with the same modes as <see cref="AddForce(Vector3, ForceMode)"/>.</summary>
        public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
        {
            if (!IsDynamic || !JitterConvert.IsFinite(torque)) return;
            switch (mode)
            {
                case ForceMode.Force: m_torque += torque; m_hasPending = true; break;
                case ForceMode.Acceleration: m_angularAcceleration += torque; m_hasPending = true; break;
                case ForceMode.Impulse:
                    angularVelocity += m_body is not null ? PhysicsWorld3D.ApplyInverseInertia(m_body, torque) : torque / m_mass;
                    break;
                case ForceMode.VelocityChange: angularVelocity += torque; break;
            }
            if (m_body is not null) Wake();
        }

        public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

        public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

        public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
        {
            AddForce(force, mode);
            AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
        }

        /// <summary>
        /// Pushes the body away from an explosion, the force falling off linearly to zero at <paramref name="explosionRadius"/>
        /// (a radius of 0 means full force at any distance). The upwards modifier lowers the apparent centre.
        /// </summary>
        public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
        {
            var centre = worldCenterOfMass;
            var from = explosionPosition - Vector3.up * upwardsModifier;
            var dir = centre - from;
            float dist = dir.magnitude;
            if (explosionRadius > 0f && dist > explosionRadius) return;
            float scale = explosionRadius > 0f ? 1f - dist / explosionRadius : 1f;
            dir = dist > 1e-6f ? dir / dist : Vector3.up;
            AddForce(dir * (explosionForce * scale), mode);
        }

        public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

        // ---- sleep -----------------------------------------------------------------------------

        public bool IsSleeping() => m_body is not null && !m_body.IsActive;

        public void Sleep() { if (m_body is not null) m_body.SetActivationState(false); }

        public void WakeUp() { if (m_body is not null) Wake(); }

        // Awake from now: the next step also reads its velocity at its start.
        void Wake()
        {
            m_body!.SetActivationState(true);
            m_world?.Attend(this);
        }

        // ---- lifecycle -------------------------------------------------------------------------

        internal override void EngineActivated() => PhysicsWorld3D.Get().AddBody(this);
        internal override void EngineDeactivated() => m_world?.RemoveBody(this);
        internal override void EngineDestroyed() => m_world?.RemoveBody(this);

        internal void StoreMotion(Vector3 v, Vector3 w)
        {
            m_velocity = v;
            m_angularVelocity = w;
        }

        internal Vector3 StoredVelocity => m_velocity;
        internal Vector3 StoredAngularVelocity => m_angularVelocity;
    }
}
