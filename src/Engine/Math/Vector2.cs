/*
 * Two-component float vector with the arithmetic, interpolation and angle helpers for 2D work.
 * Most helpers are static and return a new value, while Normalize, Set, the one-argument Scale and
 * the index setter change the instance. Length checks work on sqrMagnitude and take a root only
 * when a real length is needed. Smoothing is delegated to Vector3 through the implicit conversions
 * declared here. Comparison comes in two kinds, a tolerant == and an exact Equals that pairs with
 * GetHashCode.
 */
using System;
using System.Globalization;

namespace Engine
{
    public struct Vector2 : IEquatable<Vector2>, IFormattable
    {
        public float x;
        public float y;

        public Vector2(float x, float y) { this.x = x; this.y = y; }

        /// <summary>
        /// An index other than 0 or 1 throws on read and on write, and a failed write leaves both
        /// components as they were.
        /// </summary>
        public float this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.") };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
                }
            }
        }

        public static Vector2 zero => new Vector2(0f, 0f);
        public static Vector2 one => new Vector2(1f, 1f);
        public static Vector2 up => new Vector2(0f, 1f);
        public static Vector2 down => new Vector2(0f, -1f);
        public static Vector2 left => new Vector2(-1f, 0f);
        public static Vector2 right => new Vector2(1f, 0f);
        public static Vector2 positiveInfinity => new Vector2(float.PositiveInfinity, float.PositiveInfinity);
        public static Vector2 negativeInfinity => new Vector2(float.NegativeInfinity, float.NegativeInfinity);

        public readonly float magnitude => MathF.Sqrt(x * x + y * y);
        /// <summary>
        /// Saves the square root when lengths are only compared; the limit must then be squared as
        /// well, as ClampMagnitude does.
        /// </summary>
        public readonly float sqrMagnitude => x * x + y * y;

        /// <summary>
        /// Divides by the length, so (3, 4) gives (0.6, 0.8). At a length of 1e-5 or less the
        /// result is zero, which avoids dividing by zero but means callers cannot count on unit
        /// length.
        /// </summary>
        public readonly Vector2 normalized
        {
            get
            {
                float m = magnitude;
                return m > 1e-5f ? new Vector2(x / m, y / m) : zero;
            }
        }

        /// <summary>
        /// Replaces the struct in place, so calling it on the value a property returns changes a
        /// temporary copy and not the source.
        /// </summary>
        public void Normalize() => this = normalized;
        public void Set(float newX, float newY) { x = newX; y = newY; }
        public void Scale(Vector2 scale) { x *= scale.x; y *= scale.y; }

        public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
        public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
        public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
        /// <summary>
        /// t is not limited here: 0 gives a, 1 gives b, and 1.5 carries on past b by half the gap.
        /// </summary>
        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            Vector2 d = target - current;
            float sq = d.sqrMagnitude;
            // Landing exactly on the target stops small steps from circling it, and the zero test
            // prevents 0 / 0 below. The sign test is needed because squaring hides it: a step of
            // -10 would otherwise count as 10 and snap to the target.
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            // From (0, 0) towards (3, 4) with a step of 2, the unit direction (0.6, 0.8) gives
            // (1.2, 1.6). A negative step moves away from the target.
            return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        /// <summary>Unsigned angle in degrees.</summary>
        public static float Angle(Vector2 from, Vector2 to)
        {
            // One root of the product gives the two lengths multiplied together. A product near
            // zero means there is no usable direction, and the angle is then reported as 0.
            float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denom < 1e-15f) return 0f;
            // Rounding can push the cosine slightly outside -1 to 1, where Acos returns NaN, hence
            // the clamp.
            return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>Angle in degrees, positive counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Angle(from, to) * Mathf.Sign(from.x * to.y - from.y * to.x);

        public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
        {
            float sq = vector.sqrMagnitude;
            // A zero vector leaves here too, so the division below never sees a zero length. For
            // (6, 8) and a limit of 5, 100 exceeds 25 and the result is (3, 4).
            if (sq <= maxLength * maxLength) return vector;
            return vector / MathF.Sqrt(sq) * maxLength;
        }

        public static Vector2 Scale(Vector2 a, Vector2 b) => new Vector2(a.x * b.x, a.y * b.y);
        /// <summary>
        /// inNormal must have unit length, as nothing here divides by it. (1, -1) against the
        /// normal (0, 1) has dot -1 and becomes (1, 1).
        /// </summary>
        public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;
        /// <summary>Turned 90 degrees counter-clockwise.</summary>
        public static Vector2 Perpendicular(Vector2 inDirection) => new Vector2(-inDirection.y, inDirection.x);
        public static Vector2 Min(Vector2 a, Vector2 b) => new Vector2(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
        public static Vector2 Max(Vector2 a, Vector2 b) => new Vector2(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            // The velocity goes through a Vector3 local because a ref argument must match its type
            // exactly; it has to be copied back afterwards, or the caller's velocity would not
            // advance between calls.
            Vector3 v = currentVelocity;
            Vector3 r = Vector3.SmoothDamp(current, target, ref v, smoothTime, maxSpeed, deltaTime);
            currentVelocity = v;
            return r;
        }

        public static Vector2 operator +(Vector2 a, Vector2 b) => new Vector2(a.x + b.x, a.y + b.y);
        public static Vector2 operator -(Vector2 a, Vector2 b) => new Vector2(a.x - b.x, a.y - b.y);
        public static Vector2 operator -(Vector2 a) => new Vector2(-a.x, -a.y);
        public static Vector2 operator *(Vector2 a, float d) => new Vector2(a.x * d, a.y * d);
        public static Vector2 operator *(float d, Vector2 a) => new Vector2(a.x * d, a.y * d);
        public static Vector2 operator /(Vector2 a, float d) => new Vector2(a.x / d, a.y / d);

        /// <summary>Equal within a squared distance of 1e-10.</summary>
        public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;
        public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

        public static implicit operator Vector3(Vector2 v) => new Vector3(v.x, v.y, 0f);
        /// <summary>
        /// Being implicit, this lets a Vector3 go where a Vector2 is expected, and z is lost
        /// without a visible cast.
        /// </summary>
        public static implicit operator Vector2(Vector3 v) => new Vector2(v.x, v.y);

        public readonly System.Numerics.Vector2 ToNumerics() => new System.Numerics.Vector2(x, y);
        public static Vector2 FromNumerics(System.Numerics.Vector2 v) => new Vector2(v.X, v.Y);

        // Exact, so hashing stays consistent; == is the tolerant comparison.
        public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
        public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            formatProvider ??= CultureInfo.InvariantCulture;
            // Null and empty both fall back to two decimals, so (1, 2.5) prints as (1.00, 2.50)
            // with the invariant culture.
            if (string.IsNullOrEmpty(format)) format = "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ")";
        }
    }
}
