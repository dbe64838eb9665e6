/*
 * Runs one fixed step of the 2D world and reports its contacts. Simulate copies transform writes
 * into the solver bodies, steps the solver, copies moved bodies back to their transforms, then
 * compares the touching collider pairs with those remembered in m_pairs to queue enter, stay and
 * exit events. Deliver is a separate call that hands the queued events to the game objects, so
 * handlers run outside the step itself. Transform version numbers tell outside moves from the
 * world's own writes.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using EVec = Engine.Vector2;

namespace Engine.Physics
{
    internal sealed partial class PhysicsWorld2D
    {
        /// <summary>
        /// Remembers a touching pair between steps. Stamp is the last step that saw it; Trigger
        /// keeps the kind it entered with, so its exit is reported as the same kind.
        /// </summary>
        sealed class Pair
        {
            public Collider2D A = null!, B = null!;
            public int Stamp;
            public bool Trigger;
        }

        /// <summary>
        /// ForA and ForB are what each side's handlers receive. Both stay null for trigger events,
        /// where the other collider is passed instead.
        /// </summary>
        struct ContactEvent
        {
            public ContactKind Kind;
            public Collider2D A, B;
            public Collision2D? ForA, ForB;
        }

        readonly Dictionary<long, Pair> m_pairs = new();
        readonly List<ContactEvent> m_events = new();
        readonly List<long> m_stale = new();
        int m_stamp;

        public void Simulate(float dt)
        {
            StepCount++;
            var g = Physics2D.gravity;
            var ag = new AVec(g.x, g.y);
            if (!World.Gravity.Equals(ag)) World.Gravity = ag;
            SyncFromTransforms();
            PrepareJoints();
            World.Step(dt);
            WriteBack();
            CollectContacts();
        }

        void SyncFromTransforms()
        {
            var g = Physics2D.gravity;
            foreach (var rb in m_bodies)
            {
                var body = rb.m_body!;
                var t = rb.m_gameObject!.m_transform;
                // WriteBack records the version after its own writes, so a difference here means
                // something else has written the transform since.
                if (t.m_version != rb.m_version)
                {
                    // A transform write teleports the body; its velocity stays.
                    rb.m_version = t.m_version;
                    var p = t.position;
                    var pos = new AVec(p.x, p.y);
                    float angle = AngleOf(t);
                    body.SetTransformIgnoreContacts(ref pos, angle);
                    rb.m_lastAngle = angle;
                    if (body.BodyType != BodyType.Static) body.Awake = true;
                }
                float gs = rb.gravityScale;
                // Bodies with a scale other than 1 ignore world gravity, so their share is added
                // as a force. Scale 2 and mass 3 under gravity (0, -10) give (0, -60); scale 0
                // adds nothing.
                if (gs != 1f && gs != 0f && body.BodyType == BodyType.Dynamic && body.Enabled)
                {
                    var f = new AVec(g.x * gs * body.Mass, g.y * gs * body.Mass);
                    body.ApplyForce(ref f);
                }
                // Taken before the solver changes it, so Queue can report the speed at which two
                // colliders met, not what is left after the collision.
                rb.m_stepStartVelocity = new EVec(body.LinearVelocity.X, body.LinearVelocity.Y);
            }
            SyncStatics();
        }

        /// <summary>Static colliders follow their transforms (before each step and each query).</summary>
        internal void SyncStatics()
        {
            for (int i = 0; i < m_statics.Count; i++)
            {
                var c = m_statics[i];
                var t = c.m_gameObject!.m_transform;
                if (t.m_version == c.m_version || c.m_host is null) continue;
                c.m_version = t.m_version;
                var ls = t.lossyScale;
                // Scale is baked into the shapes, so a change of scale needs new fixtures, while a
                // move or turn only shifts the host body.
                if (MathF.Abs(ls.x - c.m_scale.x) > 1e-5f || MathF.Abs(ls.y - c.m_scale.y) > 1e-5f)
                {
                    Reattach(c);            // moves it to the end of the list
                    // The next collider has slid into this index. With [A, B, C], reattaching A at
                    // 0 gives [B, C, A], so index 0 must be visited again for B. A comes up once
                    // more at the end, but Attach has stored its current version and it is
                    // skipped.
                    i--;
                    continue;
                }
                var p = t.position;
                var pos = new AVec(p.x, p.y);
                c.m_host.SetTransformIgnoreContacts(ref pos, AngleOf(t));
            }
        }

        /// <summary>
        /// Relies on m_bodies being sorted by depth: a parent is written before its children, so a
        /// child's world position is set after its parent has moved.
        /// </summary>
        void WriteBack()
        {
            foreach (var rb in m_bodies)
            {
                var body = rb.m_body!;
                if (body.BodyType == BodyType.Static || !body.Awake || !body.Enabled) continue;
                var t = rb.m_gameObject!.m_transform;
                var bp = body.Position;
                // A non-finite solver position is kept out of the transform, which holds its last
                // value.
                if (!float.IsFinite(bp.X) || !float.IsFinite(bp.Y)) continue;
                var p = t.position;
                t.position = new Vector3(bp.X, bp.Y, p.z);
                float a = body.Rotation;
                // The rotation is rebuilt from Euler angles only if the solver turned the body, so
                // an unturned transform keeps its exact rotation.
                if (a != rb.m_lastAngle)
                {
                    var e = t.eulerAngles;
                    t.rotation = Quaternion.Euler(e.x, e.y, a * Mathf.Rad2Deg);
                    rb.m_lastAngle = a;
                }
            }
            // Versions are read in a second pass, after all writes, so that neither a body's own
            // write nor one to its ancestor looks like a teleport at the next step.
            foreach (var rb in m_bodies) rb.m_version = rb.m_gameObject!.m_transform.m_version;
        }

        /// <summary>
        /// Gives the same key for either order by putting the smaller id in the high half: ids 9
        /// and 5 both ways give (5 &lt;&lt; 32) | 9. The uint cast stops a negative low id from
        /// spreading its sign bits over the high half.
        /// </summary>
        static long Key(Collider2D a, Collider2D b)
        {
            int ia = a.GetInstanceID(), ib = b.GetInstanceID();
            return ia < ib ? ((long)ia << 32) | (uint)ib : ((long)ib << 32) | (uint)ia;
        }

        static GameObject? BodyObject(Collider2D c) => c.m_attached is not null ? c.m_attached.m_gameObject : null;

        /// <summary>
        /// Each touching pair is stamped with the current step number; pairs left with an older
        /// stamp have parted and get an exit event.
        /// </summary>
        void CollectContacts()
        {
            m_stamp++;
            var head = World.ContactList;
            for (var c = head.Next; c is not null && !ReferenceEquals(c, head); c = c.Next)
            {
                if (!c.IsTouching || !c.Enabled) continue;
                if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) continue;
                if (ReferenceEquals(ca, cb)) continue;
                bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
                var want = ContactDispatch.Listeners(ca.m_gameObject, BodyObject(ca)) | ContactDispatch.Listeners(cb.m_gameObject, BodyObject(cb));
                // A pair without interested listeners is passed over unstamped, so if it was
                // already in m_pairs it ends with an exit below.
                if ((want & (trigger ? ContactDispatch.Trigger2D : ContactDispatch.Collision2D)) == 0) continue;
                long key = Key(ca, cb);
                if (m_pairs.TryGetValue(key, out var pair))
                {
                    if (pair.Stamp == m_stamp) continue; // several fixtures of the same colliders
                    // Stamped even when no stay event is wanted, since the stamp is what keeps the
                    // pair from being taken for parted.
                    pair.Stamp = m_stamp;
                    if (trigger) m_events.Add(new ContactEvent { Kind = ContactKind.TriggerStay2D, A = ca, B = cb });
                    else if ((want & StepFlags.CollisionStay2D) != 0) Queue(ContactKind.CollisionStay2D, ca, cb, c);
                }
                else
                {
                    m_pairs[key] = new Pair { A = ca, B = cb, Stamp = m_stamp, Trigger = trigger };
                    if (trigger) m_events.Add(new ContactEvent { Kind = ContactKind.TriggerEnter2D, A = ca, B = cb });
                    else Queue(ContactKind.CollisionEnter2D, ca, cb, c);
                }
            }
            if (m_pairs.Count == 0) return;
            foreach (var kv in m_pairs)
                if (kv.Value.Stamp != m_stamp) m_stale.Add(kv.Key);
            // Keys are gathered first and removed here, so m_pairs is not changed while it is
            // being enumerated.
            foreach (var key in m_stale)
            {
                var p = m_pairs[key];
                m_pairs.Remove(key);
                if (p.Trigger) m_events.Add(new ContactEvent { Kind = ContactKind.TriggerExit2D, A = p.A, B = p.B });
                else m_events.Add(new ContactEvent
                {
                    Kind = ContactKind.CollisionExit2D, A = p.A, B = p.B,
                    ForA = new Collision2D { m_collider = p.B, m_otherCollider = p.A },
                    ForB = new Collision2D { m_collider = p.A, m_otherCollider = p.B },
                });
            }
            m_stale.Clear();
        }

        /// <summary>
        /// Builds one view of the contact per side. Each view names the opposite collider as its
        /// collider and has the normal pointing toward the receiver, hence -n for A.
        /// </summary>
        void Queue(ContactKind kind, Collider2D ca, Collider2D cb, Contact contact)
        {
            contact.GetWorldManifold(out var normal, out var points);
            int count = System.Math.Clamp(contact.Manifold.PointCount, 0, 2);
            var n = new EVec(normal.X, normal.Y);         // from A toward B
            var forA = new ContactPoint2D[count];
            var forB = new ContactPoint2D[count];
            for (int i = 0; i < count; i++)
            {
                var pt = new EVec(points[i].X, points[i].Y);
                forA[i] = new ContactPoint2D { m_collider = cb, m_otherCollider = ca, point = pt, normal = -n };
                forB[i] = new ContactPoint2D { m_collider = ca, m_otherCollider = cb, point = pt, normal = n };
            }
            // A collider without a body counts as standing still. If A falls at (0, -5) onto such
            // a collider B, A receives (0, 5) and B receives (0, -5).
            var va = ca.m_attached is not null ? ca.m_attached.m_stepStartVelocity : EVec.zero;
            var vb = cb.m_attached is not null ? cb.m_attached.m_stepStartVelocity : EVec.zero;
            m_events.Add(new ContactEvent
            {
                Kind = kind, A = ca, B = cb,
                ForA = new Collision2D { m_collider = cb, m_otherCollider = ca, m_contacts = forA, m_relativeVelocity = vb - va },
                ForB = new Collision2D { m_collider = ca, m_otherCollider = cb, m_contacts = forB, m_relativeVelocity = va - vb },
            });
        }

        public void Deliver()
        {
            if (m_events.Count == 0) return;
            // Handlers may run arbitrary code, so the queue is copied and emptied first; events
            // queued meanwhile wait for the next call.
            var events = m_events.ToArray();
            m_events.Clear();
            foreach (var e in events)
            {
                if (e.ForA is not null || e.Kind is ContactKind.CollisionEnter2D or ContactKind.CollisionStay2D or ContactKind.CollisionExit2D)
                {
                    ContactDispatch.Deliver(e.A.m_gameObject, BodyObject(e.A), e.Kind, e.ForA);
                    ContactDispatch.Deliver(e.B.m_gameObject, BodyObject(e.B), e.Kind, e.ForB);
                }
                else
                {
                    ContactDispatch.Deliver(e.A.m_gameObject, BodyObject(e.A), e.Kind, e.B);
                    ContactDispatch.Deliver(e.B.m_gameObject, BodyObject(e.B), e.Kind, e.A);
                }
            }
        }
    }
}
