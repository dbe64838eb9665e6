/*
 * Owns the solver world and ties it to the engine's components. A Rigidbody2D gets a solver body
 * through AddBody, and Attach gives each collider fixtures on the nearest body at or above it, or
 * on a static host of its own if there is none. Adding or removing a body therefore moves the
 * colliders below it between hosts. Target joints are only registered at first; their solver
 * joints are made just before a step, once their body exists. Mass is spread again whenever a
 * body's fixtures change.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using EVec = Engine.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// The 2D world in the x–y plane: keeps bodies and fixtures in step with components and transforms,
    /// steps the solver, and turns touching contacts into contact-step events after the step.
    /// </summary>
    internal sealed partial class PhysicsWorld2D
    {
        public static PhysicsWorld2D Get() => EngineRuntime.RequireCurrent().GetModule<PhysicsModule>().World2D;
        /// <summary>
        /// Null when there is no current runtime or no physics module, for callers that must not
        /// insist on a world.
        /// </summary>
        public static PhysicsWorld2D? Existing => EngineRuntime.Current?.FindModule<PhysicsModule>()?.World2DOrNull;

        public readonly World World;
        /// <summary>
        /// Sorted by m_depth, parents before children; WriteBack depends on this order.
        /// </summary>
        readonly List<Rigidbody2D> m_bodies = new();
        /// <summary>
        /// Holds the attached colliders that have no Rigidbody2D and own their static host body;
        /// SyncStatics keeps these in place.
        /// </summary>
        readonly List<Collider2D> m_statics = new();
        /// <summary>
        /// Registered joints, whether or not they have a solver joint at the moment.
        /// </summary>
        readonly List<TargetJoint2D> m_joints = new();
        internal int StepCount;

        public PhysicsWorld2D()
        {
            var g = Physics2D.gravity;
            World = new World(new AVec(g.x, g.y));
            World.ContactManager.ContactFilter = ContactAllowed;
        }

        public void Dispose()
        {
            try { World.Clear(); } catch (Exception e) { Log.Exception(e, null, "2D world shutdown"); }
        }

        internal static BodyType ToBodyType(RigidbodyType2D t) => t switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };

        /// <summary>
        /// Transforms speak degrees and the solver radians; only the z angle matters in the plane.
        /// </summary>
        static float AngleOf(Transform t) => t.eulerAngles.z * Mathf.Deg2Rad;

        /// <summary>
        /// The solver asks this before it makes a contact, so pairs on layers set to ignore each
        /// other produce neither a response nor events. Fixtures not tagged with a collider are let
        /// through.
        /// </summary>
        static bool ContactAllowed(Fixture a, Fixture b)
        {
            if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
            return !Physics2D.GetIgnoreLayerCollision(ca.m_gameObject!.layer, cb.m_gameObject!.layer);
        }

        // ---- bodies ----------------------------------------------------------------------------

        public void AddBody(Rigidbody2D rb)
        {
            if (rb.m_body is not null) return;
            var t = rb.transform;
            var p = t.position;
            var body = World.CreateBody(new AVec(p.x, p.y), AngleOf(t), ToBodyType(rb.bodyType));
            body.Tag = rb;
            body.LinearDamping = rb.drag;
            body.AngularDamping = rb.angularDrag;
            body.IgnoreGravity = rb.gravityScale != 1f;
            body.FixedRotation = rb.freezeRotation;
            // Gives back the motion that RemoveBody stored, or that was set while there was no
            // body, so switching an object off and on keeps its speed.
            if (rb.bodyType != RigidbodyType2D.Static)
            {
                body.LinearVelocity = new AVec(rb.StoredVelocity.x, rb.StoredVelocity.y);
                body.AngularVelocity = rb.StoredAngularVelocity * Mathf.Deg2Rad;
            }
            // Must be set before the colliders are attached below, because FindBody passes over a
            // Rigidbody2D whose m_body is null.
            rb.m_body = body;
            rb.m_world = this;
            rb.m_version = t.m_version;
            rb.m_lastAngle = body.Rotation;
            rb.m_depth = 0;
            for (var q = t.m_parent; q is not null; q = q.m_parent) rb.m_depth++;
            // Walks back past deeper bodies only, so equal depths keep their order of arrival:
            // depth 1 into [0, 1, 2] goes in at index 2, giving [0, 1, 1, 2].
            int i = m_bodies.Count;
            while (i > 0 && m_bodies[i - 1].m_depth > rb.m_depth) i--;
            m_bodies.Insert(i, rb);
            // Takes over the colliders whose nearest body is now this one, including those that
            // had a static host; colliders under a nested body stay with that body. Mass is left
            // to one UpdateMass call after the loop.
            foreach (var c in rb.GetComponentsInChildren<Collider2D>())
                if (c.m_isOn && ReferenceEquals(FindBody(c), rb)) Attach(c, updateMass: false);
            UpdateMass(rb);
            if (!rb.simulated) body.Enabled = false;
        }

        public void RemoveBody(Rigidbody2D rb)
        {
            var body = rb.m_body;
            if (body is null) return;
            // Read while the body still exists, and in degrees, as the component stores it.
            rb.StoreMotion(new EVec(body.LinearVelocity.X, body.LinearVelocity.Y), body.AngularVelocity * Mathf.Rad2Deg);
            // Copied because Detach removes from m_colliders, and because the list is needed again
            // for reattaching.
            var moved = rb.m_colliders.ToArray();
            foreach (var c in moved) Detach(c);
            // The joints stay registered, so PrepareJoints can build them anew if the body
            // returns.
            foreach (var j in m_joints)
                if (j.m_joint is not null && ReferenceEquals(j.m_joint.BodyA, body)) ReleaseJoint(j);
            try { World.Remove(body); } catch (Exception e) { Log.Exception(e, rb, "removing a 2D body"); }
            rb.m_body = null;
            rb.m_world = null;
            m_bodies.Remove(rb);
            // With m_body now null, FindBody climbs past this object, so live colliders move to a
            // body further up or become static.
            foreach (var c in moved)
                if (c.m_isOn && !c.m_destroyed && c.m_gameObject is not null && c.m_gameObject.IsLiveAndActive) Attach(c);
        }

        /// <summary>Spreads the body's mass over its fixtures by area so the inertia matches.</summary>
        public void UpdateMass(Rigidbody2D rb)
        {
            var body = rb.m_body;
            if (body is null || body.BodyType != BodyType.Dynamic) return;
            float area = 0f;
            foreach (var f in body.FixtureList)
                if (!f.IsSensor) area += f.Shape.MassData.Area;
            if (area > 1e-8f)
            {
                // One density for all solid fixtures: mass 2 over areas 1 and 3 gives 0.5, so they
                // weigh 0.5 and 1.5. Sensors weigh nothing.
                float density = rb.mass / area;
                foreach (var f in body.FixtureList) f.Shape.Density = f.IsSensor ? 0f : density;
                body.ResetMassData();
            }
            else body.Mass = rb.mass;
        }

        /// <summary>
        /// Searches from the collider's own object upward, so the nearest body wins. Destroyed
        /// bodies and those not in the world are passed over.
        /// </summary>
        static Rigidbody2D? FindBody(Collider2D c)
        {
            for (var t = c.m_gameObject!.m_transform; t is not null; t = t.m_parent)
                foreach (var comp in t.m_gameObject!.m_components)
                    if (comp is Rigidbody2D rb && !rb.m_destroyed && rb.m_body is not null) return rb;
            return null;
        }

        // ---- colliders -------------------------------------------------------------------------

        public void Attach(Collider2D c, bool updateMass = true)
        {
            if (c.m_host is not null) Detach(c);
            if (!c.m_isOn || c.m_destroyed) return;
            var ct = c.transform;
            var ls = ct.lossyScale;
            var scale = new EVec(ls.x, ls.y);
            var rb = FindBody(c);
            Body host;
            EVec relPos = EVec.zero;
            float relAngle = 0f;
            if (rb is not null)
            {
                host = rb.m_body!;
                if (!ReferenceEquals(rb.m_gameObject, c.m_gameObject))
                {
                    // A collider below its body's object: place its shapes in the body's frame.
                    var bt = rb.transform;
                    var local = bt.InverseTransformPoint(ct.position);
                    // The solver body has no scale, so the local point is scaled back to world
                    // units: a child at local x 1 under a body scaled by 2 sits at 2.
                    relPos = new EVec(local.x * bt.lossyScale.x, local.y * bt.lossyScale.y);
                    relAngle = (ct.eulerAngles.z - bt.eulerAngles.z) * Mathf.Deg2Rad;
                }
            }
            else
            {
                var p = ct.position;
                host = World.CreateBody(new AVec(p.x, p.y), AngleOf(ct), BodyType.Static);
                host.Tag = c;
                c.m_ownsHost = true;
            }
            foreach (var shape in c.BuildShapes(scale))
            {
                // Shapes are built in the collider's own frame and must be moved into the body's
                // before a fixture is made from them.
                if (relPos != EVec.zero || relAngle != 0f) Place(shape, relPos, relAngle);
                var f = host.CreateFixture(shape);
                f.Tag = c;
                f.IsSensor = c.isTrigger;
                c.m_fixtures.Add(f);
            }
            c.m_host = host;
            c.m_attached = rb;
            c.m_scale = scale;
            c.m_version = ct.m_version;
            if (rb is not null)
            {
                rb.m_colliders.Add(c);
                if (updateMass) UpdateMass(rb);
                host.Awake = true;
            }
            else m_statics.Add(c);
        }

        /// <summary>
        /// Turns each point by the angle, then shifts it. A new kind of shape needs its own case
        /// here, or it stays unplaced.
        /// </summary>
        static void Place(Shape shape, EVec offset, float angle)
        {
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            AVec Map(AVec v) => new AVec(v.X * cos - v.Y * sin + offset.x, v.X * sin + v.Y * cos + offset.y);
            switch (shape)
            {
                case CircleShape circle: circle.Position = Map(circle.Position); break;
                case EdgeShape edge: edge.Set(Map(edge.Vertex1), Map(edge.Vertex2)); break;
                case PolygonShape poly:
                    var v = new Vertices(poly.Vertices.Count);
                    foreach (var p in poly.Vertices) v.Add(Map(p));
                    poly.Vertices = v;
                    break;
            }
        }

        public void Detach(Collider2D c)
        {
            var host = c.m_host;
            if (host is null) return;
            // Removing an owned host takes its fixtures along; on a shared body just this
            // collider's fixtures go. A failure is logged and the bookkeeping below still runs, so
            // the collider always ends up unattached.
            try
            {
                if (c.m_ownsHost) World.Remove(host);
                else foreach (var f in c.m_fixtures) host.Remove(f);
            }
            catch (Exception e) { Log.Exception(e, c, "removing a 2D collider"); }
            c.m_fixtures.Clear();
            var rb = c.m_attached;
            if (rb is not null)
            {
                rb.m_colliders.Remove(c);
                if (rb.m_body is not null) { UpdateMass(rb); rb.m_body.Awake = true; }
            }
            else m_statics.Remove(c);
            c.m_host = null;
            c.m_attached = null;
            c.m_ownsHost = false;
        }

        public void Reattach(Collider2D c)
        {
            // An unattached collider needs no rebuild, as Attach reads its current shape and scale
            // when it is next called.
            if (c.m_host is null) return;
            Detach(c);
            Attach(c);
        }

        // ---- target joints ---------------------------------------------------------------------

        public void AddJoint(TargetJoint2D j)
        {
            if (!m_joints.Contains(j)) m_joints.Add(j);
            j.m_world = this;
        }

        public void RemoveJoint(TargetJoint2D j)
        {
            ReleaseJoint(j);
            m_joints.Remove(j);
            j.m_world = null;
        }

        /// <summary>
        /// Drops the solver joint but not the registration, so the next step makes a new one. The
        /// body is woken because the pull on it has ended.
        /// </summary>
        public void ReleaseJoint(TargetJoint2D j)
        {
            if (j.m_joint is null) return;
            try { World.Remove(j.m_joint); } catch (Exception e) { Log.Exception(e, j, "removing a 2D joint"); }
            if (j.m_joint.BodyA is not null) j.m_joint.BodyA.Awake = true;
            j.m_joint = null;
        }

        void PrepareJoints()
        {
            foreach (var j in m_joints)
            {
                if (j.m_joint is not null) continue;
                var rb = j.GetComponent<Rigidbody2D>();
                if (rb == null || rb.m_body is null) continue;
                var worldAnchor = (EVec)j.transform.TransformPoint(j.anchor);
                // Without a target set, the joint aims at where its anchor already is, so it
                // starts without a pull.
                if (j.autoConfigureTarget && !j.m_targetSet) j.target = worldAnchor;
                var mj = new FixedMouseJoint(rb.m_body, new AVec(j.target.x, j.target.y));
                // The constructor derives the anchor from the target, so it is replaced by the
                // component's own, scaled to body units: anchor 0.5 at scale 2 becomes 1.
                mj.LocalAnchorA = new AVec(j.anchor.x * rb.transform.lossyScale.x, j.anchor.y * rb.transform.lossyScale.y);
                World.Add(mj);
                j.m_joint = mj;
                j.ApplyAll();
            }
        }
    }
}
