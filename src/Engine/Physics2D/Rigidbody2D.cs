/*
 * Keeps a body's settings and motion on the component and mirrors them to a solver body while one
 * exists. Activation calls AddBody, which fills m_body and m_world; deactivation or destruction
 * calls RemoveBody, which stores the motion and clears both. Setters therefore store the value
 * first and pass it on only if m_body is set, and AddBody applies the stored values later.
 * Position and rotation go the other way round: they are written to the transform, and the next
 * step carries them to the solver.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Puts an object under the 2D simulation in the x–y plane of its transform. Writing the transform teleports
    /// the body and keeps its velocity; after each fixed step the body writes x, y and the z angle back.
    /// </summary>
    public class Rigidbody2D : Component
    {
        [DesignerField] RigidbodyType2D m_bodyType;
        [DesignerField] float m_mass = 1f;
        [DesignerField] float m_drag;
        [DesignerField] float m_angularDrag = 0.05f;
        [DesignerField] float m_gravityScale = 1f;
        [DesignerField] bool m_simulated = true;
        [DesignerField] RigidbodyConstraints2D m_constraints;

        /// <summary>
        /// Used while there is no solver body; with one, the getters read the solver instead. The
        /// angular value is in degrees per second.
        /// </summary>
        Vector2 m_velocity;
        float m_angularVelocity;

        internal Body? m_body;
        internal PhysicsWorld2D? m_world;
        /// <summary>
        /// The transform version last seen by the world; a different one makes the next step
        /// teleport the body.
        /// </summary>
        internal int m_version;
        /// <summary>
        /// Number of ancestors of the transform, counted in AddBody to sort parents before
        /// children.
        /// </summary>
        internal int m_depth;
        /// <summary>
        /// Solver angle in radians as last exchanged with the transform. NaN compares unequal to
        /// every angle, so it can't pass for a match before AddBody sets it.
        /// </summary>
        internal float m_lastAngle = float.NaN;
        internal Vector2 m_stepStartVelocity;
        /// <summary>
        /// The colliders whose fixtures sit on this body, which may belong to child objects; Attach
        /// and Detach keep the list.
        /// </summary>
        internal readonly System.Collections.Generic.List<Collider2D> m_colliders = new();

        /// <summary>Dynamic, kinematic or static; switchable at run time (wakes the body).</summary>
        public RigidbodyType2D bodyType
        {
            get => m_bodyType;
            set
            {
                if (m_bodyType == value) return;
                m_bodyType = value;
                if (m_body is not null)
                {
                    m_body.BodyType = PhysicsWorld2D.ToBodyType(value);
                    // UpdateMass does nothing for kinematic and static bodies, so a body that
                    // turns dynamic must have its mass spread now.
                    m_world!.UpdateMass(this);
                    m_body.Awake = true;
                }
            }
        }

        public bool isKinematic
        {
            get => m_bodyType == RigidbodyType2D.Kinematic;
            // Setting false makes the body dynamic whatever it was before, static included.
            set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        }

        public float mass
        {
            get => m_mass;
            // Zero, negative, NaN and infinite values all become 1e-4, so the mass stays positive
            // and finite for the density division in UpdateMass.
            set { m_mass = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f; m_world?.UpdateMass(this); }
        }

        public float drag
        {
            get => m_drag;
            set { m_drag = System.MathF.Max(0f, value); if (m_body is not null) m_body.LinearDamping = m_drag; }
        }

        public float angularDrag
        {
            get => m_angularDrag;
            set { m_angularDrag = System.MathF.Max(0f, value); if (m_body is not null) m_body.AngularDamping = m_angularDrag; }
        }

        /// <summary>Multiplies the world's 2D gravity for this body.</summary>
        public float gravityScale
        {
            get => m_gravityScale;
            // Only a scale of 1 uses the solver's own gravity. For others it is turned off here
            // and SyncFromTransforms adds the scaled pull before each step.
            set { m_gravityScale = value; if (m_body is not null) m_body.IgnoreGravity = value != 1f; }
        }

        /// <summary>When off, the body and its colliders leave the simulation (no contacts, no queries).</summary>
        public bool simulated
        {
            get => m_simulated;
            set
            {
                if (m_simulated == value) return;
                m_simulated = value;
                // The solver body is disabled, not removed, so its fixtures and mass remain for
                // when it is switched on again.
                if (m_body is not null) { m_body.Enabled = value; if (value) m_body.Awake = true; }
            }
        }

        public RigidbodyConstraints2D constraints
        {
            get => m_constraints;
            set { m_constraints = value; if (m_body is not null) m_body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0; }
        }

        public bool freezeRotation
        {
            get => (m_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            // Changes just the rotation bit and goes through constraints, so the position bits
            // survive and the solver is told.
            set => constraints = value ? m_constraints | RigidbodyConstraints2D.FreezeRotation : m_constraints & ~RigidbodyConstraints2D.FreezeRotation;
        }

        public Vector2 velocity
        {
            get => m_body is not null ? new Vector2(m_body.LinearVelocity.X, m_body.LinearVelocity.Y) : m_velocity;
            set
            {
                // A NaN or infinite component drops the whole write, leaving the old velocity in
                // force.
                if (!float.IsFinite(value.x) || !float.IsFinite(value.y)) return;
                m_velocity = value;
                // Static bodies don't move, so for them the value is stored but not given to the
                // solver.
                if (m_body is not null && m_bodyType != RigidbodyType2D.Static)
                {
                    m_body.LinearVelocity = new AVec(value.x, value.y);
                    m_body.Awake = true;
                }
            }
        }

        public Vector2 linearVelocity { get => velocity; set => velocity = value; }

        /// <summary>Degrees per second, counter-clockwise.</summary>
        public float angularVelocity
        {
            // The solver works in radians per second: 180 here is about 3.14 there.
            get => m_body is not null ? m_body.AngularVelocity * Mathf.Rad2Deg : m_angularVelocity;
            set
            {
                if (!float.IsFinite(value)) return;
                m_angularVelocity = value;
                if (m_body is not null && m_bodyType != RigidbodyType2D.Static)
                {
                    m_body.AngularVelocity = value * Mathf.Deg2Rad;
                    m_body.Awake = true;
                }
            }
        }

        /// <summary>
        /// With a solver body, reads come from the solver but writes go to the transform, so a new
        /// value reads back only after the next step has synced it.
        /// </summary>
        public Vector2 position
        {
            get => m_body is not null ? new Vector2(m_body.Position.X, m_body.Position.Y) : (Vector2)transform.position;
            set => MovePosition(value);
        }

        /// <summary>The body's angle about z, degrees.</summary>
        public float rotation
        {
            get => m_body is not null ? m_body.Rotation * Mathf.Rad2Deg : transform.eulerAngles.z;
            set => MoveRotation(value);
        }

        /// <summary>Moves the body (and its transform) to a point of the plane; z stays.</summary>
        public void MovePosition(Vector2 position)
        {
            if (!float.IsFinite(position.x) || !float.IsFinite(position.y)) return;
            var t = transform;
            var p = t.position;
            t.position = new Vector3(position.x, position.y, p.z);
        }

        /// <summary>
        /// Takes degrees. The x and y Euler angles are kept, so a tilt out of the plane survives.
        /// </summary>
        public void MoveRotation(float angle)
        {
            if (!float.IsFinite(angle)) return;
            var t = transform;
            var e = t.eulerAngles;
            t.rotation = Quaternion.Euler(e.x, e.y, angle);
        }

        public void MoveRotation(Quaternion rot) => MoveRotation(rot.eulerAngles.z);

        public Vector2 worldCenterOfMass => m_body is not null ? new Vector2(m_body.WorldCenter.X, m_body.WorldCenter.Y) : (Vector2)transform.position;

        /// <summary>A force acts over the next fixed step (n additions act n times); an impulse changes the velocity now.</summary>
        public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        {
            // Without a dynamic body in the world the call is dropped, not saved for later, and so
            // is a non-finite force.
            if (m_body is null || m_bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(force.x) || !float.IsFinite(force.y)) return;
            var f = new AVec(force.x, force.y);
            if (mode == ForceMode2D.Force) m_body.ApplyForce(ref f);
            else m_body.ApplyLinearImpulse(ref f);
            m_body.Awake = true;
        }

        /// <summary>
        /// Turns the force from the object's local axes to world axes before applying it.
        /// </summary>
        public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => AddForce(transform.TransformDirection(force), mode);

        /// <summary>
        /// The position is in world space. A force whose line misses the centre of mass also turns
        /// the body.
        /// </summary>
        public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
        {
            if (m_body is null || m_bodyType != RigidbodyType2D.Dynamic) return;
            var f = new AVec(force.x, force.y);
            var p = new AVec(position.x, position.y);
            if (mode == ForceMode2D.Force) m_body.ApplyForce(ref f, ref p);
            else m_body.ApplyLinearImpulse(ref f, ref p);
            m_body.Awake = true;
        }

        public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
        {
            if (m_body is null || m_bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(torque)) return;
            if (mode == ForceMode2D.Force) m_body.ApplyTorque(torque);
            else m_body.ApplyAngularImpulse(torque);
            // A sleeping body is skipped by the solver, so it is woken for the torque to take
            // effect.
            m_body.Awake = true;
        }

        /// <summary>
        /// Without a solver body both this and IsSleeping are false, so one is not simply the
        /// opposite of the other.
        /// </summary>
        public bool IsAwake() => m_body is not null && m_body.Awake;
        public bool IsSleeping() => m_body is not null && !m_body.Awake;
        public void WakeUp() { if (m_body is not null) m_body.Awake = true; }
        public void Sleep() { if (m_body is not null) m_body.Awake = false; }

        internal Vector2 StoredVelocity => m_velocity;
        internal float StoredAngularVelocity => m_angularVelocity;
        /// <summary>
        /// Called by RemoveBody with the solver's last motion, the angular part already in degrees;
        /// AddBody reads it back.
        /// </summary>
        internal void StoreMotion(Vector2 v, float w) { m_velocity = v; m_angularVelocity = w; }

        internal override void EngineActivated() => PhysicsWorld2D.Get().AddBody(this);
        internal override void EngineDeactivated() => m_world?.RemoveBody(this);
        /// <summary>
        /// Does nothing after a deactivation, because RemoveBody has already cleared m_world.
        /// </summary>
        internal override void EngineDestroyed() => m_world?.RemoveBody(this);
    }
}
