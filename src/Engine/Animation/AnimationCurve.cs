/*
 * Evaluates a keyed value at a time. AddKey keeps m_keys in strictly ascending time order with no
 * duplicates, and Evaluate relies on that order to find the two keys around a time. A time outside
 * the keys first goes through Wrap, which maps it into the range by preWrapMode or postWrapMode;
 * Segment then interpolates between the neighbouring keys. Linear, EaseInOut and Constant build
 * ready-made curves by choosing the tangents.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A value over time through keys joined by cubic segments shaped by the keys' tangents.</summary>
    public sealed class AnimationCurve
    {
        readonly List<Keyframe> m_keys = new();

        /// <summary>
        /// Evaluate consults these two only for times before the first key and after the last one.
        /// </summary>
        public WrapMode preWrapMode = WrapMode.Clamp;
        public WrapMode postWrapMode = WrapMode.Clamp;

        public AnimationCurve() { }

        public AnimationCurve(params Keyframe[] keys)
        {
            if (keys == null) return;
            foreach (var k in keys) AddKey(k);
        }

        /// <summary>
        /// Reading gives a fresh array, so editing it leaves the curve alone; assign it back to
        /// apply changes. Assigning re-sorts the keys, drops later ones at a time already taken,
        /// and null empties the curve.
        /// </summary>
        public Keyframe[] keys
        {
            get => m_keys.ToArray();
            set
            {
                m_keys.Clear();
                if (value == null) return;
                foreach (var k in value) AddKey(k);
            }
        }

        /// <summary>
        /// The number of keys, not a duration in seconds.
        /// </summary>
        public int length => m_keys.Count;

        public Keyframe this[int index] => m_keys[index];

        /// <summary>Adds a key in time order; a key at a time already taken is refused (-1).</summary>
        public int AddKey(Keyframe key)
        {
            int i = 0;
            while (i < m_keys.Count && m_keys[i].time < key.time) i++;
            if (i < m_keys.Count && m_keys[i].time == key.time) return -1;
            // Inserting before the first later key keeps the list sorted; the returned index
            // shifts when an earlier key is added or removed.
            m_keys.Insert(i, key);
            return i;
        }

        public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

        public void RemoveKey(int index) => m_keys.RemoveAt(index);

        public int MoveKey(int index, Keyframe key)
        {
            // The old key goes first, so that a new key at the same time is not refused as a
            // duplicate. The returned index may differ from the one passed in.
            m_keys.RemoveAt(index);
            return AddKey(key);
        }

        public float Evaluate(float time)
        {
            int n = m_keys.Count;
            // Without keys the value is 0; a single key holds its value at all times, whatever the
            // wrap modes.
            if (n == 0) return 0f;
            if (n == 1) return m_keys[0].value;
            float first = m_keys[0].time, last = m_keys[n - 1].time;
            if (time < first) time = Wrap(time, first, last, preWrapMode);
            else if (time > last) time = Wrap(time, first, last, postWrapMode);
            if (time <= first) return m_keys[0].value;
            if (time >= last) return m_keys[n - 1].value;

            // The scan needs no bounds check: time is now strictly between the first and last key,
            // so it stops at the last key at the latest.
            int i = 1;
            while (m_keys[i].time < time) i++;
            return Segment(m_keys[i - 1], m_keys[i], time);
        }

        /// <summary>
        /// With keys from 1 to 3, time 3.5 becomes 1.5 under Loop (2.5 repeated over a span of 2)
        /// and 2.5 under PingPong. Other modes clamp to the nearer end.
        /// </summary>
        static float Wrap(float time, float first, float last, WrapMode mode)
        {
            float span = last - first;
            if (span <= 0f) return first;
            switch (mode)
            {
                case WrapMode.Loop:
                    return first + Mathf.Repeat(time - first, span);
                case WrapMode.PingPong:
                    return first + Mathf.PingPong(time - first, span);
                default:
                    return MathF.Min(MathF.Max(time, first), last);
            }
        }

        static float Segment(Keyframe a, Keyframe b, float time)
        {
            float dt = b.time - a.time;
            if (dt <= 0f) return b.value;
            // An infinite tangent marks a step: hold the earlier value until the next key.
            if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
            float s = (time - a.time) / dt;
            float s2 = s * s, s3 = s2 * s;
            // Tangents are slopes per unit of time, but the cubic runs over s from 0 to 1, so they
            // are scaled by the segment's duration.
            float m0 = a.outTangent * dt, m1 = b.inTangent * dt;
            // Cubic Hermite weights. Halfway, at s = 0.5, they are 0.5, 0.125, 0.5 and -0.125, so
            // equal tangents cancel and the result is the mean of both values.
            return (2f * s3 - 3f * s2 + 1f) * a.value
                 + (s3 - 2f * s2 + s) * m0
                 + (-2f * s3 + 3f * s2) * b.value
                 + (s3 - s2) * m1;
        }

        /// <summary>A straight line between two keys.</summary>
        public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
            // Giving both inner tangents the line's own slope makes the cubic collapse to a
            // straight line.
            float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
            return new AnimationCurve(
                new Keyframe(timeStart, valueStart, 0f, slope),
                new Keyframe(timeEnd, valueEnd, slope, 0f));
        }

        /// <summary>An S-curve that leaves and arrives with zero slope.</summary>
        public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
            return new AnimationCurve(
                new Keyframe(timeStart, valueStart, 0f, 0f),
                new Keyframe(timeEnd, valueEnd, 0f, 0f));
        }

        /// <summary>A flat value over a time range.</summary>
        public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        {
            if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, value));
            return new AnimationCurve(
                new Keyframe(timeStart, value, 0f, 0f),
                new Keyframe(timeEnd, value, 0f, 0f));
        }
    }
}
