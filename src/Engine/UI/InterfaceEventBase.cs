/*
 * Stores persistent listeners as records of target, method name and argument mode, and supplies
 * the steps from which the derived events build Invoke. The methods that add a record choose its
 * ListenerMode, fill the matching argument field if there is one, and pass it to Add. Derived
 * classes call InvokePersistent for these records and Guard for their own delegates.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Listeners of an interface event: persistent ones (content-wired records, copied with templates) and
    /// run-time ones (delegates, never copied). Persistent listeners run first, in the order they were added.
    /// </summary>
    [Serializable]
    public abstract class InterfaceEventBase
    {
        /// <summary>
        /// Records are addressed by position, so removing one shifts the index of those after it.
        /// </summary>
        public List<PersistentListener> persistentListeners = new();

        public int GetPersistentEventCount() => persistentListeners.Count;
        public Object? GetPersistentTarget(int index) => persistentListeners[index].target;
        public string GetPersistentMethodName(int index) => persistentListeners[index].methodName;

        /// <summary>
        /// A disabled record keeps its place in the list, so the other indexes stay valid.
        /// </summary>
        public void SetPersistentListenerState(int index, bool enabled) => persistentListeners[index].enabled = enabled;

        public PersistentListener AddPersistentListener(Object target, string methodName)
            => Add(new PersistentListener(target, methodName, ListenerMode.Void));

        /// <summary>
        /// The argument's compile-time type picks the overload and so the mode: 3 gives Int, 3f
        /// Float and true Bool.
        /// </summary>
        public PersistentListener AddPersistentListener(Object target, string methodName, int argument)
            => Add(new PersistentListener(target, methodName, ListenerMode.Int) { intArgument = argument });

        public PersistentListener AddPersistentListener(Object target, string methodName, float argument)
            => Add(new PersistentListener(target, methodName, ListenerMode.Float) { floatArgument = argument });

        /// <summary>
        /// A null argument is stored as an empty string.
        /// </summary>
        public PersistentListener AddPersistentListener(Object target, string methodName, string argument)
            => Add(new PersistentListener(target, methodName, ListenerMode.String) { stringArgument = argument ?? "" });

        public PersistentListener AddPersistentListener(Object target, string methodName, bool argument)
            => Add(new PersistentListener(target, methodName, ListenerMode.Bool) { boolArgument = argument });

        public PersistentListener AddPersistentListenerWithObject(Object target, string methodName, Object? argument)
            => Add(new PersistentListener(target, methodName, ListenerMode.Object) { objectArgument = argument });

        /// <summary>A listener that receives the event's own value (events with a value only).</summary>
        public PersistentListener AddDynamicPersistentListener(Object target, string methodName)
            => Add(new PersistentListener(target, methodName, ListenerMode.EventDefined));

        public void RemovePersistentListener(int index) => persistentListeners.RemoveAt(index);

        /// <summary>
        /// Returns the same record that the list holds, so later changes by the caller take effect
        /// in the event.
        /// </summary>
        PersistentListener Add(PersistentListener l)
        {
            persistentListeners.Add(l);
            return l;
        }

        /// <summary>
        /// The type travels beside the value because a null value could not tell which type the
        /// event declares.
        /// </summary>
        protected void InvokePersistent(object? arg, Type? argType)
        {
            // A snapshot: listeners may change the list.
            foreach (var l in persistentListeners.ToArray()) l.Invoke(arg, argType);
        }

        /// <summary>
        /// Stops an exception at the listener that threw it, so the calling loop goes on.
        /// </summary>
        protected static void Guard(Action a)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, null, "interface event listener"); }
        }
    }
}
