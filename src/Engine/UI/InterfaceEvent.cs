/*
 * Invoking an event runs the base class's persistent records first, then its own run-time
 * delegates. The generic form hands its value and typeof(T) to the persistent records, while the
 * plain one passes null for both. Each delegate goes through Guard, so one that throws is logged
 * and the next still runs.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>An event without a value (button clicks).</summary>
    [Serializable]
    public class InterfaceEvent : InterfaceEventBase
    {
        [NonSerialized] readonly List<Action> m_runtime = new();

        public void AddListener(Action call) { if (call is not null) m_runtime.Add(call); }
        /// <summary>
        /// Drops only the first equal delegate, so a call added twice needs two removals.
        /// </summary>
        public void RemoveListener(Action call) => m_runtime.Remove(call);
        /// <summary>Removes the run-time listeners (persistent ones stay).</summary>
        public void RemoveAllListeners() => m_runtime.Clear();
        public int runtimeListenerCount => m_runtime.Count;

        public void Invoke()
        {
            InvokePersistent(null, null);
            // Copied after the persistent listeners ran, so delegates they add still run in this
            // pass, while those added by a delegate wait for the next Invoke.
            foreach (var a in m_runtime.ToArray()) Guard(a);
        }
    }

    /// <summary>An event with a value (toggles, scroll positions).</summary>
    [Serializable]
    public class InterfaceEvent<T> : InterfaceEventBase
    {
        [NonSerialized] readonly List<Action<T>> m_runtime = new();

        public void AddListener(Action<T> call) { if (call is not null) m_runtime.Add(call); }
        public void RemoveListener(Action<T> call) => m_runtime.Remove(call);
        public void RemoveAllListeners() => m_runtime.Clear();
        public int runtimeListenerCount => m_runtime.Count;

        public void Invoke(T value)
        {
            InvokePersistent(value, typeof(T));
            foreach (var a in m_runtime.ToArray()) Guard(() => a(value));
        }
    }
}
