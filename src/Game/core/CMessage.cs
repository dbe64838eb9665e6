/*
 * Forwards posts, queries and cancellations to the queue held by the running application object,
 * so callers need no reference to it. The shorter ON overloads fill in null parameters or zero
 * waits and end in the full one, which rejects a null callback, asks Queue() for the target and
 * passes the call on. Without a queue, posting returns null, Is returns false, and Cancel and
 * Clear do nothing, so a returned record needs a null check before use.
 */
using System;
using Game.Sound;

namespace Game.Core
{
    /// <summary>Facade of the application's message queue; does nothing before the application object exists.</summary>
    public static class CMessage
    {
        /// <summary>
        /// This is read only after IsStartup holds. The conditional turns a queue that merely
        /// compares equal to null, as a destroyed engine object does, into a real null.
        /// </summary>
        static CMessageQueue Queue()
        {
            if (!ApplicationBehaviourBase.IsStartup()) return null;
            var queue = ApplicationBehaviourBase.This.MessageQueue;
            return queue != null ? queue : null;
        }

        public static tagMessageQueue ON(Action<object, object> CallBack, object wParam, object lParam, float delay, int skip)
        {
            if (CallBack == null) return null;
            var q = Queue();
            return q == null ? null : q.ON(CallBack, wParam, lParam, delay, skip);
        }

        public static tagMessageQueue ON(Action<object, object> CallBack, float delay, int skip) => ON(CallBack, null, null, delay, skip);

        public static tagMessageQueue ON(tagCallBack callback, float delay, int skip)
        {
            if (callback == null) return null;
            return ON(callback.CallBack, callback.wParam, callback.lParam, delay, skip);
        }

        public static tagMessageQueue ON(tagCallBack callback) => ON(callback, 0f, 0);

        public static tagMessageQueue Skip(Action<object, object> CallBack, object wParam, object lParam, float delay, int skip)
        {
            if (CallBack == null) return null;
            var q = Queue();
            return q == null ? null : q.Skip(CallBack, wParam, lParam, delay, skip);
        }

        /// <summary>
        /// Uses the queue's own short form, which fixes the skip at 1; the other overloads pass on
        /// the caller's count.
        /// </summary>
        public static tagMessageQueue Skip(Action<object, object> CallBack, float delay)
        {
            if (CallBack == null) return null;
            var q = Queue();
            return q == null ? null : q.Skip(CallBack, delay);
        }

        /// <summary>
        /// The two numbers come in the opposite order to ON: skip count first, then seconds.
        /// </summary>
        public static tagMessageQueue Skip(Action<object, object> CallBack, int skip, float delay) => Skip(CallBack, null, null, delay, skip);

        public static bool Is(Action<object, object> CallBack, object wParam, object lParam)
        {
            if (CallBack == null) return false;
            var q = Queue();
            return q != null && q.Is(CallBack, wParam, lParam);
        }

        /// <summary>
        /// A null parameter is a wildcard in the queue's match, so Cancel(f, null, null) drops
        /// every waiting record of f.
        /// </summary>
        public static void Cancel(Action<object, object> CallBack, object wParam, object lParam)
        {
            if (CallBack == null) return;
            var q = Queue();
            if (q != null) q.Cancel(CallBack, wParam, lParam);
        }

        public static void Clear()
        {
            var q = Queue();
            if (q != null) q.Clear();
        }
    }
}
