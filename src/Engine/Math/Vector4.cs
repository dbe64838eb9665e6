/*
 * Holds four floats and the arithmetic over them: component-wise operators, lengths,
 * interpolation, projection and text output. Operations hand back new values, except Set,
 * Normalize, the one-argument Scale and the index setter, which change the vector they are called
 * on. Lengths and distances build on sqrMagnitude, so w weighs as much there as x, y and z. Two
 * kinds of equality exist side by side: the operators tolerate small differences, while Equals and
 * GetHashCode work on the exact components.
 */
using System;
using System.Globalization;

namespace Engine
{
    public struct Vector4 : IEquatable<Vector4>, IFormattable
    {
        public float x;
        public float y;
        public float z;
        public float w;

        public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
        public Vector4(float x, float y, float z) { this.x = x; this.y = y; this.z = z; w = 0f; }
        public Vector4(float x, float y) { this.x = x; this.y = y; z = 0f; w = 0f; }

        /// <summary>
        /// Indices 0 to 3 map to x, y, z, w; anything else, negatives included, throws on read and
        /// write alike, and a refused write leaves the vector unchanged.
        /// </summary>
        public float this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new IndexOutOfRangeException("Vector4 index must be 0 to 3.") };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    case 3: w = value; break;
                    default: throw new IndexOutOfRangeException("Vector4 index must be 0 to 3.");
                }
            }
        }

        public static Vector4 zero => new Vector4(0f, 0f, 0f, 0f);
        public static Vector4 one => new Vector4(1f, 1f, 1f, 1f);
        public static Vector4 positiveInfinity => new Vector4(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        public static Vector4 negativeInfinity => new Vector4(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public readonly float sqrMagnitude => x * x + y * y + z * z + w * w;
        public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

        /// <summary>
        /// Divides by the length, but gives zero at 1e-5 or below, where the quotient would be
        /// dominated by rounding or become NaN. A NaN length fails the comparison too and gives
        /// zero. Example: (3, 4, 0, 0) has length 5 and becomes (0.6, 0.8, 0, 0).
        /// </summary>
        public readonly Vector4 normalized
        {
            get
            {
                float m = magnitude;
                return m > 1e-5f ? this / m : zero;
            }
        }

        public void Normalize() => this = normalized;
        public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }
        public void Scale(Vector4 scale) { x *= scale.x; y *= scale.y; z *= scale.z; w *= scale.w; }

        public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
        public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;
        public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
        /// <summary>
        /// A t outside 0 to 1 extrapolates: between components 0 and 10, t = 1.5 gives 15. Lerp
        /// limits t before calling this.
        /// </summary>
        public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

        public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
        {
            Vector4 d = target - current;
            float sq = d.sqrMagnitude;
            // The zero test prevents a division by zero below. The sign test matters because
            // squaring hides the sign: without it a delta of -5 at distance 5 would jump to the
            // target instead of moving away from it.
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            // Unit direction times the delta: from the origin towards (3, 4, 0, 0) with delta 2,
            // sq is 25 and the result is (1.2, 1.6, 0, 0).
            return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        public static Vector4 Scale(Vector4 a, Vector4 b) => new Vector4(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

        public static Vector4 Project(Vector4 a, Vector4 b)
        {
            float sq = Dot(b, b);
            // A b this short has no usable direction, and dividing by its squared length could
            // give NaN. Otherwise (2, 3, 0, 0) onto (4, 0, 0, 0) scales b by 8 / 16, giving (2, 0,
            // 0, 0).
            if (sq < 1e-15f) return zero;
            return b * (Dot(a, b) / sq);
        }

        public static Vector4 Min(Vector4 a, Vector4 b) => new Vector4(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z), MathF.Min(a.w, b.w));
        public static Vector4 Max(Vector4 a, Vector4 b) => new Vector4(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z), MathF.Max(a.w, b.w));

        public static Vector4 operator +(Vector4 a, Vector4 b) => new Vector4(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
        public static Vector4 operator -(Vector4 a, Vector4 b) => new Vector4(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
        public static Vector4 operator -(Vector4 a) => new Vector4(-a.x, -a.y, -a.z, -a.w);
        public static Vector4 operator *(Vector4 a, float d) => new Vector4(a.x * d, a.y * d, a.z * d, a.w * d);
        public static Vector4 operator *(float d, Vector4 a) => new Vector4(a.x * d, a.y * d, a.z * d, a.w * d);
        public static Vector4 operator /(Vector4 a, float d) => new Vector4(a.x / d, a.y / d, a.z / d, a.w / d);

        /// <summary>Equal within a squared distance of 1e-10.</summary>
        public static bool operator ==(Vector4 a, Vector4 b) => (a - b).sqrMagnitude < 1e-10f;
        /// <summary>
        /// Negating the tolerant test means a vector with a NaN component is unequal even to itself
        /// here, although Equals reports it equal.
        /// </summary>
        public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

        public static implicit operator Vector4(Vector3 v) => new Vector4(v.x, v.y, v.z, 0f);
        /// <summary>
        /// Drops w without a cast, so a trip through Vector3 and back returns with w = 0.
        /// </summary>
        public static implicit operator Vector3(Vector4 v) => new Vector3(v.x, v.y, v.z);
        public static implicit operator Vector2(Vector4 v) => new Vector2(v.x, v.y);

        public readonly System.Numerics.Vector4 ToNumerics() => new System.Numerics.Vector4(x, y, z, w);
        public static Vector4 FromNumerics(System.Numerics.Vector4 v) => new Vector4(v.X, v.Y, v.Z, v.W);

        // Exact, so hashing stays consistent; == is the tolerant comparison.
        public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
        public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // Null falls back to the invariant culture, not the current one, so text does not vary
            // with the machine's locale or mix decimal commas with the separators.
            formatProvider ??= CultureInfo.InvariantCulture;
            if (string.IsNullOrEmpty(format)) format = "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
                + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
        }
    }
}
