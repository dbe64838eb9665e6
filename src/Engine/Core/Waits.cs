using System;

namespace Engine
{
    /// <summary>Base of the wait descriptors a routine may yield. Waits are immutable: one object may serve many routines.</summary>
    public abstract class YieldInstruction { }

    /// <summary>Resumes after this many seconds of scaled time (frame phase 7). Stands still while the time scale is 0.</summary>
    public sealed class WaitForSeconds : YieldInstruction
    {
        public WaitForSeconds(float seconds) => Seconds = seconds;
        public float Seconds { get; }
    }

    /// <summary>Resumes after this many real seconds (frame phase 7), whatever the time scale.</summary>
    public sealed class WaitForSecondsRealtime : YieldInstruction
    {
        public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
        public float Seconds { get; }
    }

    /// <summary>Resumes after the next fixed step (frame phase 4, after the simulation and contacts).</summary>
    public sealed class WaitForFixedUpdate : YieldInstruction { }

    /// <summary>Resumes at the end of the frame (phase 11), after drawing.</summary>
    public sealed class WaitForEndOfFrame : YieldInstruction { }

    /// <summary>A wait with its own condition, checked at frame phase 7.</summary>
    public abstract class CustomYieldInstruction : YieldInstruction
    {
        public abstract bool keepWaiting { get; }
    }

    public sealed class WaitUntil : CustomYieldInstruction
    {
        readonly Func<bool> m_predicate;
        public WaitUntil(Func<bool> predicate) => m_predicate = predicate;
        public override bool keepWaiting => !m_predicate();
    }

    public sealed class WaitWhile : CustomYieldInstruction
    {
        readonly Func<bool> m_predicate;
        public WaitWhile(Func<bool> predicate) => m_predicate = predicate;
        public override bool keepWaiting => m_predicate();
    }

    /// <summary>An operation that finishes in a later frame: scene loads and unloads, web requests.</summary>
    public class AsyncOperation : YieldInstruction
    {
        Action<AsyncOperation>? m_completed;

        public bool isDone { get; protected internal set; }
        public float progress { get; protected internal set; }
        /// <summary>True when the operation could not be carried out (it is also done).</summary>
        public bool failed { get; protected internal set; }
        public string? error { get; protected internal set; }
        public bool allowSceneActivation { get; set; } = true;
        public int priority { get; set; }

        /// <summary>Fires once when the operation finishes; added after it finished, it fires at once.</summary>
        public event Action<AsyncOperation> completed
        {
            add
            {
                if (!isDone) { m_completed += value; return; }
                try { value(this); }
                catch (Exception e) { Log.Exception(e, null, "operation completion"); }
            }
            remove { m_completed -= value; }
        }

        protected internal void Finish(bool ok = true, string? err = null)
        {
            if (isDone) return;
            failed = !ok;
            error = err;
            progress = ok ? 1f : progress;
            isDone = true;
            var cb = m_completed;
            m_completed = null;
            if (cb is null) return;
            foreach (Action<AsyncOperation> one in cb.GetInvocationList())
            {
                try { one(this); }
                catch (Exception e) { Log.Exception(e, null, "operation completion"); }
            }
        }
    }
}
