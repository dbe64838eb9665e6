/*
 * Mirrors Rigidbody and Collider components into a Jitter2 world and keeps the lists that the
 * fixed step works through. A collider joins the body of the nearest Rigidbody at or above it in
 * the hierarchy, or gets a static host body of its own when there is none. AddBody and RemoveBody
 * re-home the colliders below them through Attach and Detach, which also keep the static, trigger
 * and shape-id records in line. Changes to a body queue it with Attend, so that Simulate looks at
 * it in its next sync. The broad-phase filters decide which pairs reach the solver.
 */
using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>
    /// The 3D world: keeps library bodies and shapes in step with components and transforms, steps the
    /// solver, and turns its contacts and our trigger overlaps into contact-step events.
    /// </summary>
    internal sealed partial class PhysicsWorld3D
    {
        public static PhysicsWorld3D Get() => EngineRuntime.RequireCurrent().GetModule<PhysicsModule>().World3D;
        public static PhysicsWorld3D? Existing => EngineRuntime.Current?.FindModule<PhysicsModule>()?.World3DOrNull;

        public readonly World World;
        /// <summary>
        /// Ordered by the depth each body had when InsertByDepth placed it; WriteBack refreshes
        /// m_depth and sorts its own list, not this one.
        /// </summary>
        readonly List<Rigidbody> m_bodies = new();
        /// <summary>
        /// Colliders with no owning Rigidbody, each on a static host. SyncStatics walks this by
        /// index and relies on Reattach removing an entry and appending it at the end.
        /// </summary>
        readonly List<Collider> m_statics = new();
        readonly List<Collider> m_triggers = new();
        internal readonly List<Joint> m_joints = new();
        /// <summary>
        /// Filled by Attach and emptied by Detach under the shape's ShapeId, so an entry lasts only
        /// as long as that shape is attached.
        /// </summary>
        readonly Dictionary<ulong, Collider> m_byShapeId = new();
        // Bodies whose mass set-up failed and was logged: once per body.
        readonly HashSet<Rigidbody> m_massReported = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Raised at the start of Simulate. It stamps bodies written in the current step and dates
        /// their start velocities, where the value plus one means the next step.
        /// </summary>
        internal int StepCount;
        // Two substeps keep stacked ragdoll limbs inside their limits on impact; more iterations did not help.
        const int Substeps = 2, Iterations = 6, Relax = 4;

        public PhysicsWorld3D()
        {
            World = new World();
            World.Gravity = Physics.gravity.ToJ();
            World.SubstepCount = Substeps;
            World.SolverIterations = (Iterations, Relax);
            World.BroadPhaseFilter = new PairFilter(this);
            World.DynamicTree.Filter = KeepPair;
        }

        // Two fixed colliders never meet; kept as pairs, colliders made at the origin before they are placed
        // would pair with every other one still there (many idle targets grow the pair list by the square).
        static bool KeepPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            if (a is RigidBodyShape sa && b is RigidBodyShape sb
                && sa.RigidBody.MotionType == MotionType.Static && sb.RigidBody.MotionType == MotionType.Static) return false;
            return World.DefaultDynamicTreeFilter(a, b);
        }

        internal int BodyCount => m_bodies.Count;

        public void Dispose()
        {
            try { World.Dispose(); } catch (Exception e) { Log.Exception(e, null, "3D world shutdown"); }
        }

        // ---- bodies ----------------------------------------------------------------------------

        public void AddBody(Rigidbody rb)
        {
            // A non-null m_body means the component is already registered, so a second call does
            // nothing.
            if (rb.m_body is not null) return;
            var t = rb.transform;
            var body = World.CreateRigidBody();
            body.Tag = rb;
            body.Position = t.position.ToJ();
            body.Orientation = t.rotation.ToJ();
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            body.AffectedByGravity = rb.useGravity;
            body.AllowedMotion = ToMotionAxes(rb.constraints);
            body.EnableCcd = rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
            if (!rb.isKinematic)
            {
                // Only a dynamic body takes up its stored velocity; a kinematic one gets its
                // velocity from the pose changes seen in SyncFromTransforms.
                body.Velocity = rb.StoredVelocity.ToJ();
                body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
            }
            // Must be set before the collider loop below, because FindBody accepts only a
            // Rigidbody whose m_body is not null.
            rb.m_body = body;
            rb.m_transform = t;
            rb.m_world = this;
            t.m_body3D = rb;
            rb.m_version = t.m_version;
            rb.m_targetPosition = t.position;
            rb.m_targetRotation = t.rotation;
            // No real step length equals -1, so the first sync is certain to call ApplyDamping.
            rb.m_dampingStep = -1f;
            rb.m_depth = Depth(t);
            InsertByDepth(rb);
            // Has to follow the assignment of m_world, since Attend ignores a body that belongs to
            // another world or to none.
            Attend(rb);

            // Colliders below that now belong to this body move over from their static or outer owner.
            foreach (var c in rb.GetComponentsInChildren<Collider>())
                if (c.m_isOn && ReferenceEquals(FindBody(c), rb)) Attach(c, updateMass: false);
            // The loop attached its colliders with updateMass off, so this body's mass is worked
            // out once, over the whole set.
            UpdateMass(rb);
            MarkJointsDirty(rb);
        }

        public void RemoveBody(Rigidbody rb)
        {
            var body = rb.m_body;
            if (body is null) return;
            // Read before the library body is removed; AddBody starts a dynamic body from the
            // component's stored velocities.
            rb.StoreMotion(body.Velocity.ToE(), body.AngularVelocity.ToE());
            // A copy, because Detach removes each collider from rb.m_colliders, and the same set
            // is needed again at the end.
            var moved = rb.m_colliders.ToArray();
            foreach (var c in moved) Detach(c, rebindLater: false);
            ReleaseJoints(rb);
            try { World.Remove(body); } catch (Exception e) { Log.Exception(e, rb, "removing a body"); }
            // Cleared before the colliders are attached again, so that FindBody passes over this
            // Rigidbody and finds an outer one or none.
            rb.m_body = null;
            rb.m_world = null;
            // The link is cleared only while it still names this Rigidbody, so one set by another
            // component is kept.
            if (rb.m_transform is not null && ReferenceEquals(rb.m_transform.m_body3D, rb)) rb.m_transform.m_body3D = null;
            // A queued entry stays: the sync skips a body no longer in this world, and takes it as usual if it came back.
            rb.m_kinematicMoving = false;
            m_bodies.Remove(rb);
            m_massReported.Remove(rb);
            // Colliders left alive fall back to an outer body or become static.
            foreach (var c in moved)
                if (c.m_isOn && !c.m_destroyed && c.m_gameObject is not null && c.m_gameObject.IsLiveAndActive) Attach(c);
        }

        void InsertByDepth(Rigidbody rb)
        {
            // Parents write their pose before their children.
            int i = m_bodies.Count;
            while (i > 0 && m_bodies[i - 1].m_depth > rb.m_depth) i--;
            // Equal depths keep their order of arrival: with depths 0, 1, 1, 2 in the list, a new
            // body of depth 1 steps back past the 2 only and goes in at index 3.
            m_bodies.Insert(i, rb);
        }

        static int Depth(Transform t)
        {
            // Counts ancestors: 0 for a top-level transform, 2 for a grandchild.
            int d = 0;
            for (var p = t.m_parent; p is not null; p = p.m_parent) d++;
            return d;
        }

        /// <summary>
        /// Mass and inertia of the body from its colliders, scaled to the component's mass. Colliders whose shapes
        /// give no usable inertia (flat or empty ones) leave the body turning with unit inertia; that is logged once
        /// per body, naming it.
        /// </summary>
        public void UpdateMass(Rigidbody rb)
        {
            var body = rb.m_body;
            if (body is null) return;
            try { body.SetMassInertia(rb.mass); }
            catch (Exception e)
            {
                // Add returns false for a body already in the set, which keeps the warning to one
                // per body until RemoveBody takes it out.
                if (m_massReported.Add(rb))
                    Log.Warning($"Physics: the mass of '{rb.name}' cannot be worked out from its colliders ({e.Message.TrimEnd('.')}); it turns as a body of unit inertia.", rb);
                var inertia = JSymmetricMatrix.Identity;
                body.SetMassInertia(in inertia, rb.mass);
            }
        }

        public void KinematicChanged(Rigidbody rb)
        {
            var body = rb.m_body;
            if (body is null) return;
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            // The body starts its new mode at rest: neither a drive velocity nor a simulated one
            // carries over the switch.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.m_kinematicMoving = false;
            rb.m_version = rb.transform.m_version;
            rb.m_targetPosition = body.Position.ToE();
            rb.m_targetRotation = body.Orientation.ToE();
            if (!rb.isKinematic) UpdateMass(rb);
            body.SetActivationState(true);
            Attend(rb);
        }

        internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
        {
            var axes = MotionAxes.All;
            if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            return axes;
        }

        internal static Vector3 ApplyInverseInertia(RigidBody body, Vector3 v)
        {
            // Uses the world-space inverse inertia, so v is a world-space torque and the result is
            // an angular acceleration.
            var j = v.ToJ();
            return JVector.Transform(in j, in body.Data.InverseInertiaWorld).ToE();
        }

        // ---- colliders -------------------------------------------------------------------------

        static Rigidbody? FindBody(Collider c)
        {
            // Starts at the collider's own object and climbs, so the nearest registered Rigidbody
            // wins over any further up.
            for (var t = c.m_gameObject!.m_transform; t is not null; t = t.m_parent)
            {
                foreach (var comp in t.m_gameObject!.m_components)
                    if (comp is Rigidbody rb && !rb.m_destroyed && rb.m_body is not null) return rb;
            }
            return null;
        }

        public void Attach(Collider c, bool updateMass = true)
        {
            // Attaching again is allowed: the old shape and its records go first, so a collider is
            // never listed twice.
            if (c.m_shape is not null) Detach(c, rebindLater: false);
            if (!c.m_isOn || c.m_destroyed) return;
            var ct = c.transform;
            var scale = Collider.Abs(ct.lossyScale);
            var rb = FindBody(c);
            RigidBody host;
            Vector3 relPos;
            Quaternion relRot;
            var inner = c.BuildShape(null, scale, out var localCenter, out var localRot);
            if (rb is not null)
            {
                host = rb.m_body!;
                var bt = rb.transform;
                var inv = Quaternion.Inverse(bt.rotation);
                // localCenter already includes the scale, and TransformPoint applies it again, so
                // it is divided out first: with a scale of 2 and a localCenter of 1, 0.5 goes in
                // and comes out as 1 from the object's origin. The inverse rotation then brings
                // the result into the body's frame.
                relPos = inv * (ct.TransformPoint(Div(localCenter, scale)) - bt.position);
                relRot = inv * ct.rotation * localRot;
            }
            else
            {
                host = World.CreateRigidBody();
                host.Tag = c;
                host.MotionType = MotionType.Static;
                host.Position = ct.position.ToJ();
                host.Orientation = ct.rotation.ToJ();
                relPos = localCenter;
                relRot = localRot;
                // Tells Detach to remove the whole host body and not just the shape.
                c.m_ownsHost = true;
            }
            RigidBodyShape shape;
            // && binds before ||, so this reads: moved by more than about 1e-6 units, or turned. A
            // quaternion and its negative are the same rotation, hence a dot product near 1 or
            // near -1 both count as unturned; the limit is about 0.16 degrees.
            bool offset = relPos.sqrMagnitude > 1e-12f || Quaternion.Dot(relRot, Quaternion.identity) < 0.999999f && Quaternion.Dot(relRot, Quaternion.identity) > -0.999999f;
            if (offset)
            {
                var m = JMatrix.CreateFromQuaternion(relRot.ToJ());
                // The inner shape was built without an owner; the wrapper carries the collider
                // instead. With no offset, a shape is built again with the collider as its owner.
                shape = new OffsetColliderShape(c, inner, relPos.ToJ(), m);
            }
            else shape = c.BuildShape(c, scale, out _, out _);
            var mat = c.sharedMaterial;
            // Preserve leaves mass and inertia alone; UpdateMass sets them afterwards, scaled to
            // the component's mass.
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            if (mat != null)
            {
                // Friction and restitution are set on the host, so on a shared body the last
                // collider attached with a material decides them for all its shapes.
                host.Friction = Math.Clamp(mat.dynamicFriction, 0f, 1f);
                host.Restitution = Math.Clamp(mat.bounciness, 0f, 1f);
            }
            c.m_shape = shape;
            c.m_host = host;
            c.m_attached = rb;
            c.m_scale = scale;
            // SyncStatics skips a static collider until its transform's version differs from this
            // one.
            c.m_version = ct.m_version;
            m_byShapeId[shape.ShapeId] = c;
            if (rb is not null)
            {
                rb.m_colliders.Add(c);
                if (updateMass) UpdateMass(rb);
                host.SetActivationState(true);
                Attend(rb);
            }
            else m_statics.Add(c);
            if (c.isTrigger) m_triggers.Add(c);
        }

        /// <summary>
        /// An axis with a scale of zero gives 0 instead of an infinity or NaN.
        /// </summary>
        static Vector3 Div(Vector3 a, Vector3 s) => new Vector3(s.x > 1e-12f ? a.x / s.x : 0f, s.y > 1e-12f ? a.y / s.y : 0f, s.z > 1e-12f ? a.z / s.z : 0f);

        public void Detach(Collider c, bool rebindLater)
        {
            var shape = c.m_shape;
            var host = c.m_host;
            // A collider that is not attached is left as it is, so calling this twice does no
            // harm.
            if (shape is null || host is null) return;
            m_byShapeId.Remove(shape.ShapeId);
            try
            {
                // An owned host has no other use and goes together with its shape; a Rigidbody's
                // body loses only the shape.
                if (c.m_ownsHost) World.Remove(host);
                else host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
            catch (Exception e) { Log.Exception(e, c, "removing a collider"); }
            var rb = c.m_attached;
            if (rb is not null)
            {
                rb.m_colliders.Remove(c);
                // The remaining colliders now set the inertia, and the body is woken because it
                // may have been resting on the shape just removed.
                if (rb.m_body is not null) { UpdateMass(rb); rb.m_body.SetActivationState(true); Attend(rb); }
            }
            else m_statics.Remove(c);
            // isTrigger may have changed since Attach, so the list is searched as well as the
            // flag.
            if (c.isTrigger || m_triggers.Contains(c)) m_triggers.Remove(c);
            c.m_shape = null;
            c.m_host = null;
            c.m_attached = null;
            c.m_ownsHost = false;
        }

        public void Reattach(Collider c)
        {
            // Rebuilds only what is attached now; a collider without a shape has to go through
            // Attach.
            if (c.m_shape is null) return;
            Detach(c, rebindLater: false);
            Attach(c);
        }

        internal static Collider? OwnerOf(IDynamicTreeProxy? proxy) => proxy is IColliderShape s ? s.Owner : null;

        /// <summary>Solver pairs: triggers are left to our overlap pass; the layer matrix and the body switch apply.</summary>
        sealed class PairFilter : IBroadPhaseFilter
        {
            readonly PhysicsWorld3D m_world;
            public PairFilter(PhysicsWorld3D world) { m_world = world; }

            public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            {
                // A proxy that carries no collider of ours is let through, as there is no owner to
                // ask about.
                if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
                var a = sa.Owner;
                var b = sb.Owner;
                return CanCollide(a, b) && !m_world.JoinedWithoutCollision(a.m_attached, b.m_attached);
            }
        }

        internal static bool CanCollide(Collider a, Collider b)
        {
            if (a.isTrigger || b.isTrigger) return false;
            var ra = a.m_attached;
            var rb = b.m_attached;
            // Static colliders have no Rigidbody, so the detectCollisions switch is asked only of
            // sides that have one; either side can turn the pair off.
            if (ra is not null && !ra.detectCollisions) return false;
            if (rb is not null && !rb.detectCollisions) return false;
            return !Physics.GetIgnoreLayerCollision(a.m_gameObject!.layer, b.m_gameObject!.layer);
        }
    }
}
