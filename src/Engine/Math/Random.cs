/*
 * Produces repeatable random numbers, and shapes, rotations and colours made from them, out of one
 * static 128-bit state. Seeding fills that state, each raw draw advances it, and everything public
 * takes its numbers from those draws. Because the state is shared, an extra draw anywhere shifts
 * the results of all later calls, so repeatable results need the same seed and the same order of
 * calls.
 */
using System;

namespace Engine
{
    /// <summary>
    /// The engine's shared random source (xoshiro128**). The same seed gives the same sequence.
    /// </summary>
    public static class Random
    {
        internal const int DefaultSeed = 0x2545F491;

        static uint s0, s1, s2, s3;

        /// <summary>
        /// Runs before first use, so the sequence differs from run to run until InitState is given
        /// a fixed seed.
        /// </summary>
        static Random() => InitState(Environment.TickCount);

        public static void InitState(int seed)
        {
            // splitmix64 spreads the seed over the whole state, which must never be all zero.
            ulong z = (ulong)(uint)seed;
            s0 = (uint)SplitMix(ref z);
            s1 = (uint)SplitMix(ref z);
            s2 = (uint)SplitMix(ref z);
            s3 = (uint)SplitMix(ref z);
            // The step uses just shifts, rotations, multiplications and XOR, so an all-zero state
            // would return 0 forever.
            if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
        }

        /// <summary>Back to the fixed default seed, for tests.</summary>
        internal static void Reset() => InitState(DefaultSeed);

        /// <summary>
        /// Advances x through the ref, so successive calls yield different words from one seed.
        /// </summary>
        static ulong SplitMix(ref ulong x)
        {
            x += 0x9E3779B97F4A7C15UL;
            ulong z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        static uint NextUInt()
        {
            // The result and t both use s1 as it was before the update. The XOR lines feed each
            // other, so reordering them would change the sequence for every seed.
            uint result = BitRotate(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = BitRotate(s3, 11);
            return result;
        }

        static uint BitRotate(uint v, int k) => (v << k) | (v >> (32 - k));

        /// <summary>Uniform in [0, 1], both ends included.</summary>
        public static float value => (float)(NextUInt() / (double)uint.MaxValue);

        /// <summary>Uniform in [min, max], both ends included.</summary>
        public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * value;

        /// <summary>Uniform in [min, max); min when max &lt;= min.</summary>
        public static int Range(int minInclusive, int maxExclusive)
        {
            // Returns before drawing, so an empty range leaves the state untouched.
            if (maxExclusive <= minInclusive) return minInclusive;
            // Widened to long because the full int range spans 4294967295, which would overflow
            // int.
            ulong span = (ulong)((long)maxExclusive - minInclusive);
            // Two draws make a 64-bit number, so the bias of the remainder is negligible for a
            // span below 2^32. An int therefore costs two draws and a float one.
            ulong r = ((ulong)NextUInt() << 32) | NextUInt();
            return (int)(minInclusive + (long)(r % span));
        }

        public static Vector3 insideUnitSphere
        {
            get
            {
                // Points in the cube are redrawn until one falls in the sphere, which keeps the
                // density even. About 52 percent pass, so the number of draws used varies.
                while (true)
                {
                    var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                    if (p.sqrMagnitude <= 1f) return p;
                }
            }
        }

        public static Vector2 insideUnitCircle
        {
            get
            {
                while (true)
                {
                    var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                    if (p.sqrMagnitude <= 1f) return p;
                }
            }
        }

        public static Vector3 onUnitSphere
        {
            get
            {
                while (true)
                {
                    Vector3 p = insideUnitSphere;
                    float sq = p.sqrMagnitude;
                    // Points within 0.01 of the centre are redrawn, as dividing by a tiny length
                    // would magnify rounding.
                    if (sq > 1e-4f) return p / MathF.Sqrt(sq);
                }
            }
        }

        /// <summary>Uniformly distributed rotation.</summary>
        public static Quaternion rotation
        {
            get
            {
                float u1 = value, u2 = value * 2f * MathF.PI, u3 = value * 2f * MathF.PI;
                // The squares of a and b sum to 1, so the four components below already form a
                // unit quaternion apart from rounding.
                float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
                return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)).normalized;
            }
        }

        public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);
        public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);
        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax) =>
            ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);
        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax) =>
            ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

        public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
            float valueMin, float valueMax, float alphaMin, float alphaMax)
        {
            // Draws hue, saturation, value and alpha in that order, four draws even when a minimum
            // equals its maximum, so all overloads advance the state equally.
            float h = Mathf.Lerp(hueMin, hueMax, value);
            float s = Mathf.Lerp(saturationMin, saturationMax, value);
            float v = Mathf.Lerp(valueMin, valueMax, value);
            Color c = Color.HSVToRGB(h, s, v);
            c.a = Mathf.Lerp(alphaMin, alphaMax, value);
            return c;
        }
    }
}
