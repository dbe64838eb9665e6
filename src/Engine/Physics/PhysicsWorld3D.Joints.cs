/*
 * Keeps the solver's constraints in line with the registered joints. AddJoint only registers a
 * joint and marks it dirty; PrepareJoints later builds the dirty ones, and CheckJointBreaks
 * removes those under too much load. Every teardown goes through Release, which also clears the
 * pair from m_noCollide, the set JoinedWithoutCollision reads.
 */
using System;
using System.Collections.Generic;
using Jitter2.Dynamics;

namespace Engine.Physics
{
    internal sealed partial class PhysicsWorld3D
    {
        // Body pairs joined without collision between them.
        readonly HashSet<long> m_noCollide = new();

        public void AddJoint(Joint j)
        {
            // Adding a joint twice to the same world has no effect.
            if (j.m_world == this) return;
            j.m_world = this;
            j.m_dirty = true;
            m_joints.Add(j);
        }

        public void RemoveJoint(Joint j)
        {
            Release(j);
            m_joints.Remove(j);
            j.m_world = null;
        }

        /// <summary>
        /// Leaves existing constraints in place until PrepareJoints rebuilds them. Joints without
        /// constraints are marked too, so one that failed to build gets another try when some body
        /// changes.
        /// </summary>
        void MarkJointsDirty(Rigidbody rb)
        {
            foreach (var j in m_joints)
                if (ReferenceEquals(j.m_builtBody, rb) || ReferenceEquals(j.m_builtConnected, rb) || j.m_constraints.Count == 0) j.m_dirty = true;
        }

        /// <summary>
        /// Unlike MarkJointsDirty, removes the constraints at once; the joint stays registered and
        /// dirty.
        /// </summary>
        void ReleaseJoints(Rigidbody rb)
        {
            foreach (var j in m_joints)
                if (ReferenceEquals(j.m_builtBody, rb) || ReferenceEquals(j.m_builtConnected, rb)) { Release(j); j.m_dirty = true; }
        }

        void Release(Joint j)
        {
            foreach (var c in j.m_constraints)
            {
                // Caught per constraint, so one failure does not leave the others in the solver.
                try { if (c.IsValid) World.Remove(c); }
                catch (Exception e) { Log.Exception(e, j, "removing a joint"); }
            }
            j.m_constraints.Clear();
            // Uses the bodies the joint was built with, since connectedBody may have changed
            // since; hence this comes before they are cleared.
            if (j.m_builtBody is not null) m_noCollide.Remove(BodyKey(j.m_builtBody, j.m_builtConnected));
            j.m_builtBody = null;
            j.m_builtConnected = null;
        }

        /// <summary>
        /// Order-independent like the collider key; a missing second body counts as id 0.
        /// </summary>
        static long BodyKey(Rigidbody a, Rigidbody? b)
        {
            int ia = a.GetInstanceID(), ib = b is null ? 0 : b.GetInstanceID();
            return ia < ib ? ((long)ia << 32) | (uint)ib : ((long)ib << 32) | (uint)ia;
        }

        void PrepareJoints()
        {
            for (int i = 0; i < m_joints.Count; i++)
            {
                var j = m_joints[i];
                if (!j.m_dirty) continue;
                // Old constraints go first, or a rebuild would leave both sets acting on the
                // bodies.
                Release(j);
                var own = j.GetComponent<Rigidbody>();
                // The joint stays dirty, so it is tried again on the next call until its body
                // exists.
                if (own == null || own.m_body is null) continue;
                var other = j.connectedBody;
                RigidBody connected;
                if (other != null)
                {
                    if (other.m_body is null || ReferenceEquals(other, own)) continue; // waits for the other body
                    connected = other.m_body;
                }
                else connected = World.NullBody;
                try
                {
                    j.Build(World, connected, own.m_body);
                    j.m_builtBody = own;
                    j.m_builtConnected = other != null ? other : null;
                    if (!j.enableCollision && other != null) m_noCollide.Add(BodyKey(own, other));
                    j.m_dirty = false;
                }
                catch (Exception e)
                {
                    // A partly built joint is undone and no longer dirty, so the same error is not
                    // logged on each call.
                    Log.Exception(e, j, "building a joint");
                    Release(j);
                    j.m_dirty = false;
                }
            }
        }

        internal bool JoinedWithoutCollision(Rigidbody? a, Rigidbody? b)
            => a is not null && b is not null && m_noCollide.Count > 0 && m_noCollide.Contains(BodyKey(a, b));

        void CheckJointBreaks(float dt)
        {
            // Runs backwards because broken joints are removed from the list on the way.
            for (int i = m_joints.Count - 1; i >= 0; i--)
            {
                var j = m_joints[i];
                if (j.m_constraints.Count == 0) continue;
                bool breakable = !float.IsPositiveInfinity(j.breakForce);
                if (!breakable) continue;
                float impulse = 0f;
                // Load is the largest impulse among the joint's ball sockets; other constraint
                // kinds do not count toward breaking.
                foreach (var c in j.m_constraints)
                    if (c is Jitter2.Dynamics.Constraints.BallSocket bs && bs.IsValid) impulse = MathF.Max(impulse, bs.Impulse.Length());
                // The impulse is that of the last substep.
                if (impulse / (dt / Substeps) > j.breakForce)
                {
                    Release(j);
                    m_joints.RemoveAt(i);
                    j.m_world = null;
                    Object.Destroy(j);
                }
            }
        }
    }
}
