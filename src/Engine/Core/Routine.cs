/*
 * Runs enumerator-based routines in steps, each lasting until the next wait.
 * RoutineScheduler.Start runs the first step at once; later steps come from the resume call whose
 * phase matches the wait that Accept recorded. A Routine sits both in the scheduler's active list
 * and in its owner's RoutineList. Stopping only marks it done and drops its enumerators, and each
 * list removes ended entries at its own time, so code that reads either list must check isDone.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A running routine. The handle stays valid after it ends (<see cref="isDone"/> answers).</summary>
    public sealed class Routine : YieldInstruction
    {
        /// <summary>
        /// The innermost enumerator is on top; the ones below continue when it ends.
        /// </summary>
        internal readonly Stack<IEnumerator> m_stack = new();
        internal object? m_wait;
        /// <summary>
        /// Measured on the scaled or the real-time clock, depending on the kind of m_wait;
        /// meaningless for other waits.
        /// </summary>
        internal float m_wakeTime;
        internal int m_lastStepFrame = -1;
        internal bool m_fixedStepSeen;

        internal Routine(Behaviour owner, IEnumerator body)
        {
            Owner = owner;
            Body = body;
            m_stack.Push(body);
        }

        public Behaviour Owner { get; }
        internal IEnumerator Body { get; }
        /// <summary>
        /// True alike after a normal end, a stop or an exception.
        /// </summary>
        public bool isDone { get; private set; }

        internal void Stop()
        {
            if (isDone) return;
            isDone = true;
            m_stack.Clear();
            m_wait = null;
        }

        internal enum WaitPhase { Frame, Fixed, EndOfFrame }

        /// <summary>
        /// Timed waits, conditions, other routines, null and unrecognized values are all polled in
        /// the frame phase.
        /// </summary>
        internal WaitPhase Phase => m_wait switch
        {
            WaitForFixedUpdate => WaitPhase.Fixed,
            WaitForEndOfFrame => WaitPhase.EndOfFrame,
            _ => WaitPhase.Frame,
        };

        /// <summary>Whether the current wait is over (checked at the routine's own phase).</summary>
        internal bool Ready()
        {
            switch (m_wait)
            {
                case null: return true;
                case WaitForSeconds: return Time.time >= m_wakeTime;
                case WaitForSecondsRealtime: return Time.realtimeSinceStartup >= m_wakeTime;
                case WaitForFixedUpdate: return m_fixedStepSeen;
                // Reaching the end-of-frame phase is itself the condition.
                case WaitForEndOfFrame: return true;
                case CustomYieldInstruction c: return !c.keepWaiting;
                case AsyncOperation op: return op.isDone;
                // A stopped or failed routine also counts as done, so its waiter goes on.
                case Routine r: return r.isDone;
                default: return true;
            }
        }

        /// <summary>Runs the routine until its next wait; nested enumerators run inside the same step.</summary>
        internal void Step()
        {
            if (isDone) return;
            // Recorded before the body runs, so a step taken in any phase uses up this frame's
            // frame-phase step.
            m_lastStepFrame = Time.frameCount;
            m_wait = null;
            try
            {
                // Starting a nested enumerator or returning from one costs no frame: the loop goes
                // straight on to the next MoveNext and leaves only at a real wait or when the
                // stack is empty.
                while (m_stack.Count > 0)
                {
                    var top = m_stack.Peek();
                    if (!top.MoveNext())
                    {
                        m_stack.Pop();
                        continue;
                    }
                    object? y = top.Current;
                    if (y is IEnumerator nested) { m_stack.Push(nested); continue; }
                    Accept(y);
                    return;
                }
                Stop();
            }
            catch (Exception e)
            {
                // The catch surrounds the whole stack, so an exception in a nested enumerator ends
                // the entire routine; the outer enumerator gets no chance to handle it.
                Log.Exception(e, Owner, "routine " + Body.GetType().Name);
                Stop();
            }
        }

        void Accept(object? y)
        {
            m_wait = y;
            // Cleared at each new wait, so a fixed-step wait needs a fixed step that completes
            // after this yield.
            m_fixedStepSeen = false;
            switch (y)
            {
                // The deadline is set once, at the yield: at time 10, a 2-second wait ends on the
                // first frame-phase check at 12 or later.
                case WaitForSeconds s: m_wakeTime = Time.time + s.Seconds; break;
                case WaitForSecondsRealtime r: m_wakeTime = Time.realtimeSinceStartup + r.Seconds; break;
            }
        }
    }

    /// <summary>The routines one behaviour owns.</summary>
    internal sealed class RoutineList
    {
        internal readonly List<Routine> m_items = new();

        public void Add(Routine r) => m_items.Add(r);

        public void StopAll()
        {
            // Stop runs no routine code, so the list cannot change during this loop.
            foreach (var r in m_items) r.Stop();
            m_items.Clear();
        }

        public void StopByEnumerator(IEnumerator e)
        {
            // Matches the very enumerator instance passed to Start; a fresh call of the same
            // iterator method matches nothing, nor does a nested enumerator.
            foreach (var r in m_items)
                if (ReferenceEquals(r.Body, e)) r.Stop();
            m_items.RemoveAll(r => r.isDone);
        }

        public void Prune() => m_items.RemoveAll(r => r.isDone);
    }

    /// <summary>Resumes routines at their phases. A routine takes at most one frame-phase step per frame.</summary>
    internal sealed class RoutineScheduler
    {
        readonly List<Routine> m_active = new();

        public Routine Start(Behaviour owner, IEnumerator body)
        {
            var r = new Routine(owner, body);
            // Requires the owner's list to exist already. The routine joins both lists before its
            // first step, so a StopAll made from inside that step reaches it. The returned handle
            // may already be done.
            owner.m_routines!.Prune();
            owner.m_routines.Add(r);
            m_active.Add(r);
            r.Step();
            return r;
        }

        /// <summary>Phase 4, after each fixed step's simulation and contacts.</summary>
        public void AfterFixedStep()
        {
            // Marking comes before resuming. A routine that yields another fixed wait while
            // resuming has its flag cleared and waits for the next fixed step.
            foreach (var r in m_active) if (!r.isDone && r.m_wait is WaitForFixedUpdate) r.m_fixedStepSeen = true;
            // Several fixed steps can fall in one frame, so the once-per-frame limit is off here.
            Resume(Routine.WaitPhase.Fixed, onePerFrame: false);
        }

        /// <summary>Phase 7.</summary>
        public void ResumeFrame() => Resume(Routine.WaitPhase.Frame, onePerFrame: true);

        /// <summary>Phase 11.</summary>
        public void ResumeEndOfFrame() => Resume(Routine.WaitPhase.EndOfFrame, onePerFrame: false);

        void Resume(Routine.WaitPhase phase, bool onePerFrame)
        {
            if (m_active.Count == 0) return;
            // A reused copy, since a step may start routines; a resume nested in a step takes a copy of its own.
            bool reuse = !m_walking;
            var snapshot = reuse ? m_walk : new List<Routine>();
            snapshot.Clear();
            snapshot.AddRange(m_active);
            m_walking = true;
            try { Walk(snapshot, phase, onePerFrame); }
            finally
            {
                // Done even when the walk throws, so the shared list becomes reusable and keeps no
                // routines referenced between passes.
                snapshot.Clear();
                if (reuse) m_walking = false;
            }
            m_active.RemoveAll(s_isDone);
        }

        readonly List<Routine> m_walk = new();
        bool m_walking;
        static readonly Predicate<Routine> s_isDone = r => r.isDone;

        static void Walk(List<Routine> snapshot, Routine.WaitPhase phase, bool onePerFrame)
        {
            foreach (var r in snapshot)
            {
                // Checked at each routine's turn, since an earlier one in this walk may have
                // stopped it.
                if (r.isDone || r.Phase != phase) continue;
                // A routine started in frame 7 that yields null goes on in frame 8, even if this
                // phase of frame 7 is still to come.
                if (onePerFrame && r.m_lastStepFrame == Time.frameCount) continue;
                // An inactive owner ends the routine for good rather than pausing it.
                if (!r.Owner.IsAlive() || !r.Owner.gameObject.IsLiveAndActive) { r.Stop(); continue; }
                bool ready;
                try { ready = r.Ready(); }
                catch (Exception e)
                {
                    // A condition that throws ends its routine, like an exception in the routine's own step.
                    Log.Exception(e, r.Owner, "routine wait condition");
                    r.Stop();
                    continue;
                }
                if (!ready) continue;
                r.Step();
            }
        }

        public void Clear()
        {
            foreach (var r in m_active) r.Stop();
            m_active.Clear();
        }

        /// <summary>
        /// Includes ended routines that no resume pass has removed yet.
        /// </summary>
        public int Count => m_active.Count;
    }
}
