/*
 * Turns the touching pairs of one simulation step into enter, stay and exit events and hands them
 * to the objects later. CollectContacts reads the solver's contacts and CollectTriggers tests
 * trigger overlaps; each looks a pair up in its own dictionary, where a new key means enter and a
 * known key means stay. EndPairs then turns pairs that lack the current m_stamp into exits. Only
 * CollectContacts raises m_stamp, so it has to run in each step that collects triggers, or ended
 * trigger pairs would still look current. Events wait in m_events until Deliver, which runs
 * outside the solver.
 */
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    internal sealed partial class PhysicsWorld3D
    {
        /// <summary>
        /// A class rather than a struct, so a stamp can be renewed through the reference, even
        /// while the dictionary holding it is being walked.
        /// </summary>
        sealed class Pair
        {
            public Collider A = null!, B = null!;
            /// <summary>
            /// Value of m_stamp when the pair was last seen touching; any other value than the
            /// current one marks the pair as a candidate for exit.
            /// </summary>
            public int Stamp;
        }

        /// <summary>
        /// One event for both sides. ForA is what A's side receives and so describes B; both stay
        /// null for trigger events, which pass the other collider itself.
        /// </summary>
        struct ContactEvent
        {
            public ContactKind Kind;
            public Collider A, B;
            public Collision? ForA, ForB;
        }

        readonly Dictionary<long, Pair> m_collisionPairs = new();
        readonly Dictionary<long, Pair> m_triggerPairs = new();
        readonly List<ContactEvent> m_events = new();
        /// <summary>
        /// Keys to drop, gathered first so that EndPairs does not remove entries from the
        /// dictionary it is walking.
        /// </summary>
        readonly List<long> m_stale = new();
        readonly List<IDynamicTreeProxy> m_candidates = new();
        int m_stamp;

        /// <summary>
        /// Gives the same key for either order of the two colliders by putting the lower id in the
        /// high half: ids 7 and 3 give (3 &lt;&lt; 32) | 7 both ways. The uint cast stops a
        /// negative id from being sign-extended over the high half.
        /// </summary>
        static long Key(Collider a, Collider b)
        {
            int ia = a.GetInstanceID(), ib = b.GetInstanceID();
            return ia < ib ? ((long)ia << 32) | (uint)ib : ((long)ib << 32) | (uint)ia;
        }

        static GameObject? BodyObject(Collider c) => c.m_attached is not null ? c.m_attached.m_gameObject : null;

        // Once per collider per step: which contact steps its objects override.
        StepFlags Listeners(Collider c)
        {
            if (c.m_listenStamp != m_stamp)
            {
                c.m_listenStamp = m_stamp;
                c.m_listeners = ContactDispatch.Listeners(c.m_gameObject, BodyObject(c));
            }
            return c.m_listeners;
        }

        /// <summary>
        /// A collider without a host counts as asleep, so EndPairs checks for a missing shape
        /// separately.
        /// </summary>
        static bool Asleep(Collider c) => c.m_host is null || !c.m_host.IsActive;

        void CollectContacts()
        {
            m_stamp++;
            // A sleeping body's contacts do not change; its pairs are kept alive below.
            var active = World.RigidBodies.Active;
            for (int i = 0; i < active.Length; i++)
            {
                var body = active[i];
                if (body.Tag is not Rigidbody || body.Contacts.Count == 0) continue;
                foreach (var arb in body.Contacts)
                {
                    var b1 = arb.Body1;
                    // Each pair once: from its first body, or from ours when the first is static.
                    if (!ReferenceEquals(b1, body) && b1.Tag is Rigidbody) continue;
                    ref ContactData cd = ref arb.Handle.Data;
                    // An arbiter can exist with no contact point in use. Its pair is left
                    // unstamped, so EndPairs sees it as parted.
                    if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
                    if (!m_byShapeId.TryGetValue(cd.Key.Key1, out var c1) || !m_byShapeId.TryGetValue(cd.Key.Key2, out var c2)) continue;
                    var want = Listeners(c1) | Listeners(c2);
                    // Pairs nobody listens to are not tracked. A listener that appears while two
                    // colliders already touch therefore gets an enter first, and a tracked pair
                    // that loses its listeners goes unstamped like one that parted.
                    if ((want & ContactDispatch.Collision3D) == 0) continue;
                    long key = Key(c1, c2);
                    if (m_collisionPairs.TryGetValue(key, out var pair))
                    {
                        pair.Stamp = m_stamp;
                        if ((want & StepFlags.CollisionStay) != 0) QueueCollision(ContactKind.CollisionStay, c1, c2, arb, ref cd);
                    }
                    else
                    {
                        // Recorded even when neither side wants the enter step, so that a later
                        // stay or exit is still recognised.
                        m_collisionPairs[key] = new Pair { A = c1, B = c2, Stamp = m_stamp };
                        if ((want & StepFlags.CollisionEnter) != 0) QueueCollision(ContactKind.CollisionEnter, c1, c2, arb, ref cd);
                    }
                }
            }
            // Must follow the whole loop, since a pair not yet visited would look ended.
            EndPairs(m_collisionPairs, ContactKind.CollisionExit);
        }

        void EndPairs(Dictionary<long, Pair> pairs, ContactKind exit)
        {
            if (pairs.Count == 0) return;
            // Only collisions need this: the loop over active bodies does not visit sleeping
            // pairs, while trigger overlaps are tested again whether or not the bodies sleep.
            bool sleepKeeps = exit == ContactKind.CollisionExit;
            foreach (var kv in pairs)
            {
                var p = kv.Value;
                if (p.Stamp == m_stamp) continue;
                // Both sides must be asleep and still have shapes. A collider that has lost its
                // shape ends its pair here even if the other one sleeps.
                if (sleepKeeps && p.A.m_shape is not null && p.B.m_shape is not null && Asleep(p.A) && Asleep(p.B)) { p.Stamp = m_stamp; continue; }
                m_stale.Add(kv.Key);
            }
            foreach (var key in m_stale)
            {
                var p = pairs[key];
                pairs.Remove(key);
                // A collision exit names only the other collider; there are no contact points left
                // to read, so contacts, impulse and velocity are not filled in.
                if (exit == ContactKind.CollisionExit)
                    m_events.Add(new ContactEvent { Kind = exit, A = p.A, B = p.B, ForA = new Collision { m_collider = p.B }, ForB = new Collision { m_collider = p.A } });
                else
                    m_events.Add(new ContactEvent { Kind = exit, A = p.A, B = p.B });
            }
            m_stale.Clear();
        }

        /// <summary>
        /// Builds one Collision per side from the same contact data, with normals, impulse and
        /// relative velocity mirrored between them.
        /// </summary>
        void QueueCollision(ContactKind kind, Collider c1, Collider c2, Arbiter arb, ref ContactData cd)
        {
            // Orient: library normals point from its first body toward its second.
            var b1 = arb.Body1;
            var b2 = arb.Body2;
            // c1 comes from the shape key, so it is matched against the arbiter's first body to
            // decide whether normals must be flipped for it.
            bool c1First = ReferenceEquals(c1.m_host, b1);
            int count = 0;
            // Counts the used slots first so the arrays have no empty entries; bits 0 to 3 of
            // UsageMask stand for Contact0 to Contact3.
            for (int i = 0; i < 4; i++) if ((cd.UsageMask & (1u << i)) != 0) count++;
            var pointsFor1 = new ContactPoint[count];
            var pointsFor2 = new ContactPoint[count];
            Vector3 impulse = Vector3.zero;
            int k = 0;
            for (int i = 0; i < 4; i++)
            {
                if ((cd.UsageMask & (1u << i)) == 0) continue;
                ref var c = ref Slot(ref cd, i);
                // The relative positions are offsets from each body's position, so adding that
                // position gives the world points on the two surfaces.
                var p1 = (b1.Position + c.RelativePosition1).ToE();
                var p2 = (b2.Position + c.RelativePosition2).ToE();
                var n = c.Normal.ToE();                       // toward body 2
                // Negative when the shapes overlap. With n = (0, 1, 0), p1 at height 1 and p2 at
                // height 0.98, this gives -0.02, and the reported point lies midway at 0.99.
                float sep = Vector3.Dot(p2 - p1, n);
                var mid = (p1 + p2) * 0.5f;
                var nFor1 = c1First ? -n : n;                 // toward the receiving collider
                pointsFor1[k] = new ContactPoint { m_this = c1, m_other = c2, point = mid, normal = nFor1, separation = sep, impulse = c.Impulse };
                pointsFor2[k] = new ContactPoint { m_this = c2, m_other = c1, point = mid, normal = -nFor1, separation = sep, impulse = c.Impulse };
                // Sums the impulses along the contact normals only, pointing toward c1; the other
                // side gets the negated sum.
                impulse += nFor1 * c.Impulse;
                k++;
            }
            // Velocities are those at the start of the step, before contacts changed them. If c1
            // falls at (0, -5, 0) onto a collider without a body, c1's side gets (0, 5, 0) and the
            // other side (0, -5, 0).
            var v1 = StepStartVelocity(c1);
            var v2 = StepStartVelocity(c2);
            m_events.Add(new ContactEvent
            {
                Kind = kind, A = c1, B = c2,
                ForA = new Collision { m_collider = c2, m_contacts = pointsFor1, m_relativeVelocity = v2 - v1, m_impulse = impulse },
                ForB = new Collision { m_collider = c1, m_contacts = pointsFor2, m_relativeVelocity = v1 - v2, m_impulse = -impulse },
            });
        }

        /// <summary>
        /// Returns a reference into the contact data, so nothing is copied. The index must be 0 to
        /// 3, as any other value would land on Contact3.
        /// </summary>
        static ref ContactData.Contact Slot(ref ContactData cd, int i)
        {
            switch (i)
            {
                case 0: return ref cd.Contact0;
                case 1: return ref cd.Contact1;
                case 2: return ref cd.Contact2;
                default: return ref cd.Contact3;
            }
        }

        /// <summary>
        /// A collider without a body counts as standing still.
        /// </summary>
        Vector3 StepStartVelocity(Collider c) => c.m_attached is not null ? c.m_attached.StartVelocity(StepCount) : Vector3.zero;

        void CollectTriggers()
        {
            var triggers = m_triggers;
            // With no triggers left, open pairs must still reach EndPairs to get their exit, so
            // both counts have to be zero to leave early.
            if (triggers.Count == 0 && m_triggerPairs.Count == 0) return;
            for (int i = 0; i < triggers.Count; i++)
            {
                var trig = triggers[i];
                var shape = trig.m_shape;
                var host = trig.m_host;
                if (shape is null || host is null) continue;
                m_candidates.Clear();
                var box = shape.WorldBoundingBox;
                // The tree compares bounding boxes only, so the candidates include near misses
                // that NarrowPhase.Overlap weeds out below.
                World.DynamicTree.Query(m_candidates, in box);
                for (int j = 0; j < m_candidates.Count; j++)
                {
                    if (m_candidates[j] is not IColliderShape os) continue;
                    var other = os.Owner;
                    if (ReferenceEquals(other, trig)) continue;
                    // Two triggers meet once, from the one with the lower id.
                    if (other.isTrigger && other.GetInstanceID() < trig.GetInstanceID()) continue;
                    if (!TriggerPairAllowed(trig, other)) continue;
                    // Shape and host of the other collider are known to be set here, because
                    // TriggerPairAllowed has just turned away colliders without them.
                    var oshape = other.m_shape!;
                    var ohost = other.m_host!;
                    if (!NarrowPhase.Overlap(in shape, in oshape, host.Orientation, ohost.Orientation, host.Position, ohost.Position)) continue;
                    long key = Key(trig, other);
                    if (m_triggerPairs.TryGetValue(key, out var pair))
                    {
                        pair.Stamp = m_stamp;
                        // Unlike collisions, trigger events are queued without asking Listeners
                        // first.
                        m_events.Add(new ContactEvent { Kind = ContactKind.TriggerStay, A = trig, B = other });
                    }
                    else
                    {
                        m_triggerPairs[key] = new Pair { A = trig, B = other, Stamp = m_stamp };
                        m_events.Add(new ContactEvent { Kind = ContactKind.TriggerEnter, A = trig, B = other });
                    }
                }
            }
            EndPairs(m_triggerPairs, ContactKind.TriggerExit);
        }

        /// <summary>
        /// Decides whether two overlapping colliders may report each other. A pair that stops being
        /// allowed while it overlaps goes unstamped and gets an exit.
        /// </summary>
        static bool TriggerPairAllowed(Collider a, Collider b)
        {
            if (b.m_shape is null || b.m_host is null) return false;
            var ra = a.m_attached;
            var rb = b.m_attached;
            if (ra is null && rb is null) return false;             // a trigger pair needs a body on one side
            // Colliders of one body do not trigger each other.
            if (ra is not null && ReferenceEquals(ra, rb)) return false;
            if (ra is not null && !ra.detectCollisions) return false;
            if (rb is not null && !rb.detectCollisions) return false;
            return !Physics.GetIgnoreLayerCollision(a.m_gameObject!.layer, b.m_gameObject!.layer);
        }

        /// <summary>Delivers the events gathered in the last step to both sides.</summary>
        public void Deliver()
        {
            if (m_events.Count == 0) return;
            // The queue is copied and emptied before handlers run, so the loop walks a fixed list
            // whatever they set off.
            var events = m_events.ToArray();
            m_events.Clear();
            foreach (var e in events)
            {
                switch (e.Kind)
                {
                    case ContactKind.CollisionEnter:
                    case ContactKind.CollisionStay:
                    case ContactKind.CollisionExit:
                        ContactDispatch.Deliver(e.A.m_gameObject, BodyObject(e.A), e.Kind, e.ForA);
                        ContactDispatch.Deliver(e.B.m_gameObject, BodyObject(e.B), e.Kind, e.ForB);
                        break;
                    default:
                        // Trigger steps receive the other collider itself, where collision steps
                        // receive a Collision.
                        ContactDispatch.Deliver(e.A.m_gameObject, BodyObject(e.A), e.Kind, e.B);
                        ContactDispatch.Deliver(e.B.m_gameObject, BodyObject(e.B), e.Kind, e.A);
                        break;
                }
            }
        }
    }
}
