/*
 * Routes contact events to the behaviours that override the matching step. Listeners gathers the
 * steps an object and its body's object respond to, so that a caller can tell whether a contact
 * interests anyone. Deliver turns the kind into its flag and runs Call for the object, then for
 * the body's object; Call walks a snapshot of the components, filters them by flag and life state,
 * and hands each match to Invoke, which makes the typed call and logs what it throws. The snapshot
 * buffer and nesting depth are kept per thread, because a handler may start another delivery while
 * the outer walk is still running.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics
{
    /// <summary>
    /// A new kind needs its own arm in Flag, Invoke and StepName: the discard arms of Flag and
    /// StepName would otherwise treat it as a 2D trigger exit, while Invoke would call nothing.
    /// </summary>
    internal enum ContactKind : byte
    {
        CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerStay, TriggerExit,
        CollisionEnter2D, CollisionStay2D, CollisionExit2D, TriggerEnter2D, TriggerStay2D, TriggerExit2D,
    }

    /// <summary>Calls contact steps on the behaviours of an object, after the step and outside the solver.</summary>
    internal static class ContactDispatch
    {
        /// <summary>
        /// The masks join the three phases of one contact family, so a single AND with a Listeners
        /// result tells whether any phase is wanted.
        /// </summary>
        public const StepFlags Collision3D = StepFlags.CollisionEnter | StepFlags.CollisionStay | StepFlags.CollisionExit;
        public const StepFlags Trigger3D = StepFlags.TriggerEnter | StepFlags.TriggerStay | StepFlags.TriggerExit;
        public const StepFlags Collision2D = StepFlags.CollisionEnter2D | StepFlags.CollisionStay2D | StepFlags.CollisionExit2D;
        public const StepFlags Trigger2D = StepFlags.TriggerEnter2D | StepFlags.TriggerStay2D | StepFlags.TriggerExit2D;

        /// <summary>
        /// Reused by outermost deliveries on this thread, so that they allocate only when an object
        /// has more components than the buffer holds.
        /// </summary>
        [ThreadStatic] static Component[]? t_buffer;

        public static StepFlags Flag(ContactKind kind) => kind switch
        {
            ContactKind.CollisionEnter => StepFlags.CollisionEnter,
            ContactKind.CollisionStay => StepFlags.CollisionStay,
            ContactKind.CollisionExit => StepFlags.CollisionExit,
            ContactKind.TriggerEnter => StepFlags.TriggerEnter,
            ContactKind.TriggerStay => StepFlags.TriggerStay,
            ContactKind.TriggerExit => StepFlags.TriggerExit,
            ContactKind.CollisionEnter2D => StepFlags.CollisionEnter2D,
            ContactKind.CollisionStay2D => StepFlags.CollisionStay2D,
            ContactKind.CollisionExit2D => StepFlags.CollisionExit2D,
            ContactKind.TriggerEnter2D => StepFlags.TriggerEnter2D,
            ContactKind.TriggerStay2D => StepFlags.TriggerStay2D,
            _ => StepFlags.TriggerExit2D,
        };

        /// <summary>The contact steps that the behaviours of this object (and of the body object, when another) override.</summary>
        public static StepFlags Listeners(GameObject? go, GameObject? bodyObject)
        {
            // Ors together the step bits of each behaviour. The enabled switch is not consulted,
            // and a destroyed object adds nothing.
            StepFlags f = StepFlags.None;
            if (go is not null && !go.m_destroyed)
                foreach (var c in go.m_components)
                    if (c is Behaviour b) f |= b.m_steps;
            // The reference check skips a body on the same object, whose components were already
            // counted.
            if (bodyObject is not null && !ReferenceEquals(bodyObject, go) && !bodyObject.m_destroyed)
                foreach (var c in bodyObject.m_components)
                    if (c is Behaviour b) f |= b.m_steps;
            return f;
        }

        /// <summary>Delivers one step to the object and, when different, to the object of its body.</summary>
        public static void Deliver(GameObject? go, GameObject? bodyObject, ContactKind kind, object? arg)
        {
            var flag = Flag(kind);
            Call(go, flag, kind, arg);
            // Without the reference check, a collider sharing its object with the body would get
            // the step twice.
            if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) Call(bodyObject, flag, kind, arg);
        }

        /// <summary>
        /// Above zero while a handler runs on this thread, which marks the shared buffer as taken.
        /// </summary>
        [ThreadStatic] static int t_depth;

        static void Call(GameObject? go, StepFlags flag, ContactKind kind, object? arg)
        {
            if (go is null || go.m_destroyed || !go.IsLiveAndActive) return;
            var list = go.m_components;
            int n = list.Length;
            // The list may change inside a handler: walk a copy (a shared buffer unless nested).
            Component[] buf;
            // A nested call gets its own array, since refilling the shared one would overwrite the
            // entries the outer walk has yet to visit.
            if (t_depth == 0)
            {
                buf = t_buffer ??= new Component[16];
                // Grows to twice the need: 20 components replace the 16-slot buffer with one of
                // 40.
                if (buf.Length < n) t_buffer = buf = new Component[n * 2];
            }
            else buf = new Component[n];
            list.CopyTo(buf);
            t_depth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    if (buf[i] is not Behaviour b || (b.m_steps & flag) == 0) continue;
                    // Checked at each turn rather than while copying, because an earlier handler
                    // may have destroyed this behaviour since the snapshot was taken.
                    if (b.m_destroyed || b.m_state == ComponentState.New || b.m_state == ComponentState.Destroyed) continue;
                    // A handler may also deactivate or destroy the object itself; the remaining
                    // behaviours then miss this step.
                    if (!go.IsLiveAndActive) break;
                    Invoke(b, kind, arg);
                }
            }
            finally
            {
                t_depth--;
                // Only the first n slots were written, so clearing those is enough to keep the
                // buffer from holding components alive.
                Array.Clear(buf, 0, n);
            }
        }

        static void Invoke(Behaviour b, ContactKind kind, object? arg)
        {
            // Catching per behaviour lets the others still receive the step when one handler
            // throws. The casts sit inside the try too, so an argument of the wrong type is logged
            // in the same way.
            try
            {
                switch (kind)
                {
                    case ContactKind.CollisionEnter: b.OnCollisionEnter((Collision)arg!); break;
                    case ContactKind.CollisionStay: b.OnCollisionStay((Collision)arg!); break;
                    case ContactKind.CollisionExit: b.OnCollisionExit((Collision)arg!); break;
                    case ContactKind.TriggerEnter: b.OnTriggerEnter((Collider)arg!); break;
                    case ContactKind.TriggerStay: b.OnTriggerStay((Collider)arg!); break;
                    case ContactKind.TriggerExit: b.OnTriggerExit((Collider)arg!); break;
                    case ContactKind.CollisionEnter2D: b.OnCollisionEnter2D((Collision2D)arg!); break;
                    case ContactKind.CollisionStay2D: b.OnCollisionStay2D((Collision2D)arg!); break;
                    case ContactKind.CollisionExit2D: b.OnCollisionExit2D((Collision2D)arg!); break;
                    case ContactKind.TriggerEnter2D: b.OnTriggerEnter2D((Collider2D)arg!); break;
                    case ContactKind.TriggerStay2D: b.OnTriggerStay2D((Collider2D)arg!); break;
                    case ContactKind.TriggerExit2D: b.OnTriggerExit2D((Collider2D)arg!); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, b, StepName(kind));
            }
        }

        static string StepName(ContactKind kind) => kind switch
        {
            ContactKind.CollisionEnter => "collision enter step",
            ContactKind.CollisionStay => "collision stay step",
            ContactKind.CollisionExit => "collision exit step",
            ContactKind.TriggerEnter => "trigger enter step",
            ContactKind.TriggerStay => "trigger stay step",
            ContactKind.TriggerExit => "trigger exit step",
            ContactKind.CollisionEnter2D => "2D collision enter step",
            ContactKind.CollisionStay2D => "2D collision stay step",
            ContactKind.CollisionExit2D => "2D collision exit step",
            ContactKind.TriggerEnter2D => "2D trigger enter step",
            ContactKind.TriggerStay2D => "2D trigger stay step",
            _ => "2D trigger exit step",
        };
    }
}
