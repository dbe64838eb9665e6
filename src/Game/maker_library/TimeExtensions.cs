using System.Collections.Generic;

namespace Pelgravine.Standard
{
    /// <summary>
    /// One shared wait object per duration, so that routines pausing again and again allocate nothing after the
    /// first request. The tables only grow: every distinct duration ever asked for keeps its wait for the run.
    /// </summary>
    public static class TimeExtensions
    {
        const int InitialCapacity = 100;

        static readonly Dictionary<float, WaitForSeconds> timeInterval = new(InitialCapacity, new FloatComparer());
        static readonly Dictionary<float, WaitForSecondsRealtime> realTimeInterval = new(InitialCapacity, new FloatComparer());
        static readonly WaitForEndOfFrame endOfFrameInterval = new();
        static readonly WaitForFixedUpdate fixedUpdateInterval = new();

        /// <summary>The shared wait of exactly this many seconds of game time (scaled by the time scale).</summary>
        public static WaitForSeconds WaitForSeconds(float seconds)
        {
            if (!timeInterval.TryGetValue(seconds, out var wait))
            {
                wait = new WaitForSeconds(seconds);
                timeInterval.Add(seconds, wait);
            }
            return wait;
        }

        /// <summary>The shared wait of exactly this many seconds of real time (whatever the time scale).</summary>
        public static WaitForSecondsRealtime WaitForSecondsRealtime(float seconds)
        {
            if (!realTimeInterval.TryGetValue(seconds, out var wait))
            {
                wait = new WaitForSecondsRealtime(seconds);
                realTimeInterval.Add(seconds, wait);
            }
            return wait;
        }

        /// <summary>The shared wait until the end of the current frame.</summary>
        public static WaitForEndOfFrame WaitForEndOfFrame => endOfFrameInterval;

        /// <summary>The shared wait until the next physics step.</summary>
        public static WaitForFixedUpdate WaitForFixedUpdate => fixedUpdateInterval;

        internal static void ResetStatics()
        {
            timeInterval.Clear();
            realTimeInterval.Clear();
        }
    }
}
