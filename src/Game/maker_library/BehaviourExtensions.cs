using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Timed work on a host component's routines. A slot is a field of the caller holding the routine it last
    /// started; starting through a slot stops what the slot held, so one kind of work never runs twice at once.
    /// A finished routine stays in its slot until <see cref="SafeStopRoutine"/> empties it.
    /// </summary>
    public static class BehaviourExtensions
    {
        /// <summary>Stops the routine in <paramref name="slot"/> on the host, stores the new one there and starts it (its first step runs now).</summary>
        public static void SafeStartRoutine(this Behaviour host, ref Routine slot, IEnumerator routine)
        {
            if (slot != null) host.StopRoutine(slot);
            slot = host.StartRoutine(routine);
        }

        /// <summary>Stops the routine in <paramref name="slot"/> on the host, now, and empties the slot.</summary>
        public static void SafeStopRoutine(this Behaviour host, ref Routine slot)
        {
            if (slot != null) host.StopRoutine(slot);
            slot = null;
        }

        /// <summary>Runs the action after <paramref name="delayTime"/> seconds, never earlier than the next frame.</summary>
        public static void DelayExecute(this Behaviour host, float delayTime, Action executionFunction, bool useRealTime = false)
        {
            host.StartRoutine(DelayExecuteRoutine(delayTime, executionFunction, useRealTime));
        }

        /// <summary>As <see cref="DelayExecute"/>, through a slot: a delay still pending there is dropped.</summary>
        public static void SafeDelayExecute(this Behaviour host, ref Routine slot, float delayTime, Action executionFunction, bool useRealTime = false)
        {
            host.SafeStartRoutine(ref slot, DelayExecuteRoutine(delayTime, executionFunction, useRealTime));
        }

        /// <summary>A routine, not started, that waits through the shared wait and then runs the action when one is set.</summary>
        public static IEnumerator DelayExecuteRoutine(float delayTime, Action executionFunction, bool useRealTime = false)
        {
            yield return Wait(delayTime, useRealTime);
            executionFunction?.Invoke();
        }

        /// <summary>
        /// Runs <paramref name="executionFunction"/> once <paramref name="checkConditionFunction"/> holds: now when it
        /// already does, else at the start of the frame after the check that found it true. When
        /// <paramref name="timeOutTime"/> is not 0 and more real seconds than it have passed, runs
        /// <paramref name="timeOutFunction"/> (when set) instead and ends; a time-out of 0 waits for ever.
        /// </summary>
        public static void SafeExecute(this Behaviour host, Action executionFunction, Func<bool> checkConditionFunction, Action timeOutFunction = null, float timeOutTime = 0f)
        {
            host.StartRoutine(ConditionRoutine(executionFunction, checkConditionFunction, timeOutFunction, timeOutTime));
        }

        /// <summary>
        /// Sets the object's active state to <paramref name="value"/>: now when <paramref name="delayTime"/> is
        /// exactly 0, else from a routine on the host after the delay (never earlier than the next frame).
        /// </summary>
        public static void HandleActive(this Behaviour host, GameObject target, bool value, float delayTime, bool useRealTime = false)
        {
            if (delayTime == 0f)
            {
                if (target == null) Log.Warning("HandleActive: no object given; nothing changed.", host);
                else target.SetActive(value);
                return;
            }
            host.StartRoutine(HandleActiveRoutine(host, target, value, delayTime, useRealTime));
        }

        /// <summary>A routine, not started, that waits through the shared wait and then sets the active state. The host is not used.</summary>
        public static IEnumerator HandleActiveRoutine(this Behaviour host, GameObject target, bool value, float delayTime, bool useRealTime = false)
        {
            yield return Wait(delayTime, useRealTime);
            if (target != null) target.SetActive(value);
        }

        static YieldInstruction Wait(float seconds, bool useRealTime) =>
            useRealTime ? TimeExtensions.WaitForSecondsRealtime(seconds) : TimeExtensions.WaitForSeconds(seconds);

        static IEnumerator ConditionRoutine(Action executionFunction, Func<bool> checkConditionFunction, Action timeOutFunction, float timeOutTime)
        {
            float elapsed = 0f;
            bool holds = checkConditionFunction();
            while (true)
            {
                if (holds)
                {
                    executionFunction();
                    yield break;
                }
                if (elapsed > timeOutTime)
                {
                    timeOutFunction?.Invoke();
                    yield break;
                }
                holds = checkConditionFunction();
                yield return null;
                if (timeOutTime != 0f) elapsed += Time.unscaledDeltaTime;
            }
        }
    }
}
