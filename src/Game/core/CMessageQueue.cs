/*
 * Holds posted callbacks in one list and works through it in LateUpdate. Pass first runs records
 * from the head until it meets one that still waits, then lowers the delays, then the skip counts,
 * and sorts again when the order may have changed. The posting methods all end in the first ON
 * overload, which sorts when the new record has a wait. The head loop does not look past an
 * unready record, so it depends on SortAll to bring finished records to the front.
 */
using System;
using System.Collections.Generic;
using Game.Sound;

namespace Game.Core
{
    /// <summary>Deferred calls: each posted callback runs once its wait in seconds and/or queue passes is over.</summary>
    [ExecutionOrder(ExecutionOrderAttribute.Last)]
    public class CMessageQueue : FrameworkBehaviour
    {
        /// <summary>A callback that keeps re-posting itself at once must not hang the frame.</summary>
        public const int MaxRunsPerPass = 10000;

        public List<tagMessageQueue> Messages = new List<tagMessageQueue>();

        /// <summary>
        /// Returns the very record stored in the list, so a caller can still adjust it while it
        /// waits, for instance set unscaledDeltaTime. A null callback is accepted here; Pass
        /// discards such a record when it reaches the head.
        /// </summary>
        public tagMessageQueue ON(object wParam, object lParam, float delay, Action<object, object> CallBack, int skip)
        {
            var record = new tagMessageQueue { wParam = wParam, lParam = lParam, delay = delay, CallBack = CallBack, skip = skip };
            Messages.Add(record);
            if (delay > 0f || skip > 0) SortAll();
            return record;
        }

        public tagMessageQueue ON(Action<object, object> CallBack, object wParam, object lParam, float delay, int skip) =>
            ON(wParam, lParam, delay, CallBack, skip);

        public tagMessageQueue ON(Action<object, object> CallBack, float delay, int skip) =>
            ON(null, null, delay, CallBack, skip);

        public void ON(tagCallBack callback, float delay)
        {
            if (callback == null) return;
            ON(callback.wParam, callback.lParam, delay, callback.CallBack, 0);
        }

        /// <summary>
        /// One skip without a delay holds a call back past the current pass: the head loop stops at
        /// it, the countdown takes it to 0, and the next pass runs it.
        /// </summary>
        public tagMessageQueue Skip(Action<object, object> CallBack, float delay)
        {
            if (CallBack == null) return null;
            return ON(null, null, delay, CallBack, 1);
        }

        public tagMessageQueue Skip(Action<object, object> CallBack, object wParam, object lParam, float delay, int skip)
        {
            if (CallBack == null) return null;
            return ON(wParam, lParam, delay, CallBack, skip);
        }

        public bool Is(Action<object, object> CallBack, object wParam, object lParam)
        {
            if (CallBack == null) return false;
            foreach (var r in Messages)
                if (Matches(r, CallBack, wParam, lParam)) return true;
            return false;
        }

        /// <summary>
        /// Null is no wildcard here, unlike in Matches: Is(null, null) finds only records posted
        /// with both parameters null.
        /// </summary>
        public bool Is(object wParam, object lParam)
        {
            foreach (var r in Messages)
                if (ReferenceEquals(r.wParam, wParam) && ReferenceEquals(r.lParam, lParam)) return true;
            return false;
        }

        public void Cancel(Action<object, object> CallBack, object wParam, object lParam)
        {
            if (CallBack == null) return;
            Messages.RemoveAll(r => Matches(r, CallBack, wParam, lParam));
        }

        public void Clear()
        {
            Log.Info("Clear");
            Messages.Clear();
        }

        /// <summary>
        /// Delegates compare by method and target, so a newly made delegate for the same method of
        /// the same object still matches. Parameters compare by reference: a 5 boxed a second time
        /// does not match the 5 that was posted.
        /// </summary>
        static bool Matches(tagMessageQueue r, Action<object, object> CallBack, object wParam, object lParam) =>
            r.CallBack != null && r.CallBack.Equals(CallBack)
            && (wParam == null || ReferenceEquals(r.wParam, wParam))
            && (lParam == null || ReferenceEquals(r.lParam, lParam));

        public override void LateUpdate() => Pass();

        /// <summary>One queue pass: run the ready head, tick the waits, count the skips down.</summary>
        internal void Pass()
        {
            int runs = 0;
            while (Messages.Count > 0)
            {
                var r = Messages[0];
                if (r.delay > 0f || r.skip > 0) break;
                // Checked before the removal, so the record that exceeds the limit, the 10001st,
                // stays at the head for the next pass.
                if (++runs > MaxRunsPerPass)
                {
                    Log.Error("Message queue: more than " + MaxRunsPerPass + " calls in one pass; the rest waits for the next frame", this);
                    break;
                }
                // Taken out before the call, so the callback can post, cancel or clear without
                // disturbing this loop, and one that throws is not run again.
                Messages.RemoveAt(0);
                if (r.CallBack == null) continue;
                if (TargetIsGone(r.CallBack))
                {
                    Log.Info("Message queue: " + r.CallBack.Method.Name + " dropped, its component or object is destroyed", this);
                    continue;
                }
                try
                {
                    r.CallBack(r.wParam, r.lParam);
                }
                catch (Exception e)
                {
                    // A failing callback is logged and the loop goes on, so the records behind it
                    // still run.
                    Log.Exception(e, this, "message queue callback " + r.CallBack.Method.Name);
                }
            }

            bool sortDue = false;
            foreach (var r in Messages)
            {
                if (!(r.delay > 0f)) continue;
                if (r.unscaledDeltaTime)
                {
                    r.delay -= CUtility.DeltaTime(false);
                    // Scaled delays shrink by the same amount and keep their order. An unscaled
                    // one shrinks at another rate while time is slowed or sped up, and may
                    // overtake them.
                    if (Engine.Time.timeScale != 1f) sortDue = true;
                }
                else
                {
                    r.delay -= Engine.Time.deltaTime;
                }
            }
            // Skips count only once the delay is over, including one that ran out just above. With
            // delay 0.05, skip 1 and frames of 0.02 s, the third pass takes the delay to -0.01 and
            // the skip to 0, and the fourth runs the call.
            foreach (var r in Messages)
            {
                if (r.skip > 0 && r.delay <= 0f)
                {
                    r.skip--;
                    if (r.skip == 0) sortDue = true;
                }
            }
            if (sortDue) SortAll();
        }

        /// <summary>A call on a component or object destroyed while it waited would run on the dead; a static call has no target and stays valid.</summary>
        static bool TargetIsGone(Action<object, object> callBack) => callBack.Target is Object target && target == null;

        void SortAll()
        {
            // Skip is sorted last and so is the main key. Records with the smallest skip are only
            // ever moved forward, leftmost first, so they keep the delay order of the first sort.
            Sort(Messages, (a, b) => a.delay < b.delay);
            Sort(Messages, (a, b) => a.skip < b.skip);
        }

        // An exchange sort, not a stable one: its order of equal keys is the order in which ready records run, and posters rely on it.
        static void Sort(List<tagMessageQueue> list, Func<tagMessageQueue, tagMessageQueue, bool> less)
        {
            // Equal keys can change places: A=2, B=2, C=0 becomes C, B, A, because swapping C with
            // A carries A behind B.
            int count = list.Count;
            for (int i = 0; i < count - 1; i++)
                for (int j = i + 1; j < count; j++)
                    if (less(list[j], list[i]))
                        (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
