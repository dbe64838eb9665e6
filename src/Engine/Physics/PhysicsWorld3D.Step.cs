using System;
using System.Collections.Generic;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    internal sealed partial class PhysicsWorld3D
    {
        /// <summary>One fixed step: transforms into bodies, the solver, poses back into transforms, then contacts are gathered.</summary>
        public void Simulate(float dt)
        {
            StepCount++;
            var g = Physics.gravity.ToJ();
            if (!World.Gravity.Equals(g)) World.Gravity = g;
            SyncFromTransforms(dt);
            SyncStatics();
            PrepareJoints();
            World.Step(dt, multiThread: false);
            WriteBack();
            CheckJointBreaks(dt);
            CollectContacts();
            CollectTriggers();
        }

        // Bodies to look at in the next step: moved by code, pushed, woken, retuned or driven in the last one.
        // The others need nothing: their transforms hold what the last write-back put there.
        // A write-back of a top-level body does not queue it (nothing to look at); other own writes do, harmlessly.
        List<Rigidbody> m_attention = new(), m_attending = new();
        float m_syncedStep = -1f;

        internal void Attend(Rigidbody rb)
        {
            if (rb.m_attended || !ReferenceEquals(rb.m_world, this)) return;
            rb.m_attended = true;
            m_attention.Add(rb);
        }

        void SyncFromTransforms(float dt)
        {
            // A new step length changes every body's damping.
            if (dt != m_syncedStep)
            {
                m_syncedStep = dt;
                foreach (var each in m_bodies) Attend(each);
            }
            (m_attending, m_attention) = (m_attention, m_attending);
            var bodies = m_attending;
            int kinematicMoving = 0;
            for (int i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                rb.m_attended = false;
                if (!ReferenceEquals(rb.m_world, this) || rb.m_body is null) continue;
                var t = rb.m_transform!;
                if (t.m_version != rb.m_version)
                {
                    rb.m_version = t.m_version;
                    var body = rb.m_body!;
                    var pos = t.position;
                    var rot = t.rotation;
                    if (rb.isKinematic && (pos - body.Position.ToE()).sqrMagnitude > TeleportDistance * TeleportDistance)
                    {
                        // A jump (respawn, reset) is a teleport: it must not fling what lies between.
                        body.Position = pos.ToJ();
                        body.Orientation = rot.ToJ();
                        body.Velocity = JVector.Zero;
                        body.AngularVelocity = JVector.Zero;
                        rb.m_kinematicMoving = false;
                    }
                    else if (rb.isKinematic)
                    {
                        // Travel to the written pose during the step so the body pushes what lies in the way.
                        var cur = body.Position.ToE();
                        var curRot = body.Orientation.ToE();
                        body.Velocity = ((pos - cur) / dt).ToJ();
                        body.AngularVelocity = AngularVelocity(curRot, rot, dt).ToJ();
                        rb.m_targetPosition = pos;
                        rb.m_targetRotation = rot;
                        rb.m_kinematicMoving = true;
                        kinematicMoving++;
                    }
                    else
                    {
                        body.Position = pos.ToJ();
                        body.Orientation = rot.ToJ();
                        body.SetActivationState(true);
                    }
                }
                else if (rb.m_kinematicMoving)
                {
                    var body = rb.m_body!;
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                    rb.m_kinematicMoving = false;
                }
                var b = rb.m_body!;
                if (rb.m_dampingStep != dt) ApplyDamping(rb, b, dt);
                if (rb.m_hasPending) ApplyPending(rb, b, dt);
                // Velocity at the start of the step, for the relative velocity of new contacts (awake bodies
                // only: a sleeping body keeps the one it had when it was last awake). Bodies not looked at
                // here start with the velocity their last write-back read.
                if (b.IsActive)
                {
                    var v = b.Data.Velocity;
                    rb.SetStartVelocity(StepCount, new Vector3(v.X, v.Y, v.Z));
                }
            }
            // A body driven in this step is stopped in the next.
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].m_kinematicMoving) Attend(bodies[i]);
            bodies.Clear();
            m_kinematicMovingCount = kinematicMoving;
        }

        int m_kinematicMovingCount;

        /// <summary>A kinematic body written further than this in one step is teleported, not driven.</summary>
        internal const float TeleportDistance = 5f;

        void SyncStatics()
        {
            var statics = m_statics;
            for (int i = 0; i < statics.Count; i++)
            {
                var c = statics[i];
                var t = c.m_gameObject!.m_transform;
                if (t.m_version == c.m_version) continue;
                c.m_version = t.m_version;
                var scale = Collider.Abs(t.lossyScale);
                if ((scale - c.m_scale).sqrMagnitude > 1e-10f)
                {
                    Reattach(c);            // moves it to the end of the list
                    i--;
                    continue;
                }
                var host = c.m_host!;
                host.Position = t.position.ToJ();
                host.Orientation = t.rotation.ToJ();
            }
        }

        static void ApplyDamping(Rigidbody rb, RigidBody body, float dt)
        {
            // Drag per second as a per-step factor.
            float lin = rb.drag * dt / (1f + rb.drag * dt);
            float ang = rb.angularDrag * dt / (1f + rb.angularDrag * dt);
            body.Damping = (Math.Clamp(lin, 0f, 1f), Math.Clamp(ang, 0f, 1f));
            rb.m_dampingStep = dt;
        }

        static void ApplyPending(Rigidbody rb, RigidBody body, float dt)
        {
            if (!rb.isKinematic)
            {
                var dv = rb.m_force * (dt / rb.mass);
                var dw = ApplyInverseInertia(body, rb.m_torque) * dt + rb.m_angularAcceleration * dt;
                body.Velocity = body.Velocity + dv.ToJ();
                body.AngularVelocity = body.AngularVelocity + dw.ToJ();
                body.SetActivationState(true);
            }
            rb.m_force = Vector3.zero;
            rb.m_torque = Vector3.zero;
            rb.m_angularAcceleration = Vector3.zero;
            rb.m_hasPending = false;
        }

        static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
        {
            var d = to * Quaternion.Inverse(from);
            if (d.w < 0f) d = new Quaternion(-d.x, -d.y, -d.z, -d.w);
            float s = MathF.Sqrt(d.x * d.x + d.y * d.y + d.z * d.z);
            if (s < 1e-7f) return Vector3.zero;
            float angle = 2f * MathF.Atan2(s, d.w);
            return new Vector3(d.x, d.y, d.z) * (angle / (s * dt));
        }

        readonly List<Rigidbody> m_moved = new();

        // A delegate made once: sorting through a comparer object makes one on every call.
        static readonly Comparison<Rigidbody> s_byDepth = (a, b) => a.m_depth.CompareTo(b.m_depth);

        void WriteBack()
        {
            // Only awake bodies move: walk the library's active set, parents before children. A body whose
            // object has no parent is written as it is met (nothing written later can move it); the others wait
            // and go in order of depth, after every top-level one.
            var moved = m_moved;
            moved.Clear();
            bool nested = false;
            var active = World.RigidBodies.Active;
            for (int i = 0; i < active.Length; i++)
            {
                if (active[i].Tag is not Rigidbody rb || rb.m_body is null) continue;
                rb.m_writeStamp = StepCount;
                // Depth now, not at registration: objects get re-parented.
                var t = rb.m_transform!;
                if (t.m_parent is null)
                {
                    rb.m_depth = 0;
                    WriteOne(rb);
                }
                else
                {
                    rb.m_depth = Depth(t);
                    nested = true;
                    moved.Add(rb);
                }
            }
            if (m_kinematicMovingCount > 0)
                foreach (var rb in m_bodies)
                    if (rb.isKinematic && rb.m_kinematicMoving && !rb.m_body!.IsActive) { moved.Add(rb); rb.m_writeStamp = StepCount; }
            if (nested) moved.Sort(s_byDepth);
            for (int i = 0; i < moved.Count; i++) WriteOne(moved[i]);
            // Own writes are not code writes (children of written parents included).
            if (nested)
            {
                foreach (var rb in m_bodies)
                {
                    var t = rb.m_transform!;
                    // A kinematic body moved by a parent body follows its transform in the next step.
                    if (rb.isKinematic) continue;
                    if (t.m_version == rb.m_version || rb.m_writeStamp == StepCount) { rb.m_version = t.m_version; continue; }
                    // Moved only because a parent body moved: a resting body keeps its simulated pose.
                    var d = rb.m_body!.Data;
                    if (t.m_parent is null) t.SetLocalPositionAndRotation(d.Position.ToE(), d.Orientation.ToE());
                    else { t.rotation = d.Orientation.ToE(); t.position = d.Position.ToE(); }
                    rb.m_version = t.m_version;
                }
            }
        }

        /// <summary>The simulated pose of one body into its transform (a kinematic one only finishes its drive).</summary>
        void WriteOne(Rigidbody rb)
        {
            var body = rb.m_body!;
            if (rb.isKinematic)
            {
                if (rb.m_kinematicMoving)
                {
                    body.Position = rb.m_targetPosition.ToJ();
                    body.Orientation = rb.m_targetRotation.ToJ();
                }
                KeepStartVelocity(rb, body);
                return;
            }
            ref var data = ref body.Data;
            var p = data.Position;
            var q = data.Orientation;
            var t = rb.m_transform!;
            if (!float.IsFinite(p.X + p.Y + p.Z + q.X + q.Y + q.Z + q.W))
            {
                // A blown-up body goes back to its transform at rest rather than spreading NaN.
                body.Position = t.position.ToJ();
                body.Orientation = t.rotation.ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                rb.m_version = t.m_version;
                KeepStartVelocity(rb, body);
                return;
            }
            var w = data.AngularVelocity;
            float maxW = rb.maxAngularVelocity;
            float w2 = w.X * w.X + w.Y * w.Y + w.Z * w.Z;
            if (w2 > maxW * maxW) body.AngularVelocity = w * (maxW / MathF.Sqrt(w2));
            if (t.m_parent is null)
            {
                t.SetPoseFromOwnBody(new Vector3(p.X, p.Y, p.Z), new Quaternion(q.X, q.Y, q.Z, q.W));
                // Nothing written after it can move a top-level object: its own write is taken as seen now.
                rb.m_version = t.m_version;
            }
            else
            {
                t.rotation = new Quaternion(q.X, q.Y, q.Z, q.W);
                t.position = new Vector3(p.X, p.Y, p.Z);
            }
            KeepStartVelocity(rb, body);
        }

        // What the next step starts with unless something changes it before then (which looks at the body again).
        void KeepStartVelocity(Rigidbody rb, RigidBody body)
        {
            var v = body.Data.Velocity;
            rb.SetStartVelocity(StepCount + 1, new Vector3(v.X, v.Y, v.Z));
        }
    }
}
