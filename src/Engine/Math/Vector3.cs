/*
 * Three-component float vector carrying the geometry used in 3D work: products, angles,
 * projection, interpolation and smoothing. The larger helpers are built from the small ones:
 * signed angles combine Angle, Cross and Dot, plane projection subtracts Project, and Slerp turns
 * a direction with a Quaternion. Static helpers return new values, while Normalize, Set, the
 * one-argument Scale and the index setter modify the instance. SmoothDamp keeps no state of its
 * own, so its caller must hold the velocity between calls. The == operator is tolerant, while
 * Equals and GetHashCode work on exact components.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Left-handed world: x right, y up, z forward.</summary>
    public struct Vector3 : IEquatable<Vector3>, IFormattable
    {
        public float x;
        public float y;
        public float z;

        public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
        public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

        public float this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Vector3 index must be 0 to 2.") };
            // Indices 0, 1 and 2 map to x, y and z; any other value throws and nothing is written.
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    default: throw new IndexOutOfRangeException("Vector3 index must be 0 to 2.");
                }
            }
        }

        public static Vector3 zero => new Vector3(0f, 0f, 0f);
        public static Vector3 one => new Vector3(1f, 1f, 1f);
        public static Vector3 up => new Vector3(0f, 1f, 0f);
        public static Vector3 down => new Vector3(0f, -1f, 0f);
        public static Vector3 left => new Vector3(-1f, 0f, 0f);
        public static Vector3 right => new Vector3(1f, 0f, 0f);
        public static Vector3 forward => new Vector3(0f, 0f, 1f);
        public static Vector3 back => new Vector3(0f, 0f, -1f);
        public static Vector3 positiveInfinity => new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        public static Vector3 negativeInfinity => new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
        public readonly float sqrMagnitude => x * x + y * y + z * z;

        /// <summary>
        /// (3, 0, 4) has length 5 and gives (0.6, 0, 0.8). Lengths of 1e-5 or less give zero, so a
        /// caller that needs a real direction has to check for that.
        /// </summary>
        public readonly Vector3 normalized
        {
            get
            {
                float m = magnitude;
                return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero;
            }
        }

        /// <summary>
        /// Acts on the instance it is called on; used on a property's return value, it changes a
        /// copy that is then discarded.
        /// </summary>
        public void Normalize() => this = normalized;
        public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }
        public void Scale(Vector3 scale) { x *= scale.x; y *= scale.y; z *= scale.z; }

        public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

        /// <summary>Cross(right, up) == forward in this left-handed world.</summary>
        public static Vector3 Cross(Vector3 a, Vector3 b) =>
            new Vector3(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

        public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
        public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
            new Vector3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            Vector3 d = target - current;
            float sq = d.sqrMagnitude;
            // The step is compared in squared form, so its sign is checked first; otherwise -10
            // would pass for 10. The zero case must return here because the next line divides by
            // the distance.
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sq) * maxDistanceDelta;
        }

        /// <summary>Unsigned angle in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            // Equals the product of both lengths, so the inputs need not be normalised. When it is
            // close to zero, one of them has no usable direction and 0 is returned.
            float denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denom < 1e-15f) return 0f;
            // The clamp keeps a cosine such as 1.0000001, produced by rounding, from turning into
            // NaN in Acos.
            return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>Angle in degrees, positive when turning from → to is a positive rotation about axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Angle(from, to) * Mathf.Sign(Dot(axis, Cross(from, to)));

        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            float sq = vector.sqrMagnitude;
            // Vectors within the limit come back untouched, the zero vector among them, so the
            // division that follows has a non-zero length.
            if (sq <= maxLength * maxLength) return vector;
            return vector / MathF.Sqrt(sq) * maxLength;
        }

        public static Vector3 Scale(Vector3 a, Vector3 b) => new Vector3(a.x * b.x, a.y * b.y, a.z * b.z);

        public static Vector3 Project(Vector3 vector, Vector3 onNormal)
        {
            // Dividing by the squared length makes up for an onNormal of any length: projecting
            // (2, 3, 0) onto (0, 2, 0) gives 6 / 4 = 1.5 times the normal, or (0, 3, 0). A
            // near-zero normal gives zero.
            float sq = Dot(onNormal, onNormal);
            if (sq < 1e-15f) return zero;
            return onNormal * (Dot(vector, onNormal) / sq);
        }

        /// <summary>
        /// Removes the part along the normal and leaves the part lying in the plane. With a zero
        /// normal Project returns zero, so the vector comes back unchanged.
        /// </summary>
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);
        /// <summary>
        /// Expects a unit inNormal; a longer one would overshoot the mirrored direction, since its
        /// length enters twice.
        /// </summary>
        public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;
        public static Vector3 Min(Vector3 a, Vector3 b) => new Vector3(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
        public static Vector3 Max(Vector3 a, Vector3 b) => new Vector3(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

        /// <summary>Turns direction and blends length; unclamped variant below.</summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

        /// <summary>
        /// Direction and length are handled apart: the unit direction of a is rotated part of the
        /// way to b, then scaled by the linearly blended length. Halfway from (2, 0, 0) to (0, 4,
        /// 0) the turn is 45 degrees and the length 3, giving about (2.12, 2.12, 0).
        /// </summary>
        public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
        {
            float ma = a.magnitude, mb = b.magnitude;
            // A vector this short has no reliable direction to turn, and dividing by its length
            // could give NaN, so the blend is plain linear.
            if (ma < 1e-6f || mb < 1e-6f) return LerpUnclamped(a, b, t);
            Vector3 na = a / ma, nb = b / mb;
            float dot = Mathf.Clamp(Dot(na, nb), -1f, 1f);
            float angle = MathF.Acos(dot);
            float length = ma + (mb - ma) * t;
            // Nearly parallel directions have a cross product close to zero and so no dependable
            // axis; over so small an angle a normalised linear blend is practically the same.
            if (angle < 1e-5f) return LerpUnclamped(na, nb, t).normalized * length;
            // Perpendicular to both directions, and ordered so that a positive angle turns a
            // towards b.
            Vector3 axis = Cross(na, nb);
            if (axis.sqrMagnitude < 1e-12f)
            {
                // Opposite directions: any perpendicular axis will do.
                axis = Cross(na, MathF.Abs(na.x) < 0.9f ? right : up);
            }
            // AngleAxis is given degrees, so the radians from Acos are converted first.
            return Quaternion.AngleAxis(angle * t * Mathf.Rad2Deg, axis.normalized) * na * length;
        }

        /// <summary>
        /// Moves current towards target like a critically damped spring, reading and updating
        /// currentVelocity through the ref. The caller passes the same variable on each step, as
        /// resetting it makes the motion restart from rest. With deltaTime 0 the position and the
        /// velocity stay put, apart from rounding.
        /// </summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            // The lower bound keeps the division on the next line finite when smoothTime is zero
            // or negative.
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float k = omega * deltaTime;
            // Cheap approximation of e to the power -k: for k = 1 it gives 1 / 2.715 = 0.3683,
            // against 0.3679.
            float exp = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
            // Limits speed by shortening the remaining offset: the spring is then pulled to a
            // nearer point, at most maxSpeed * smoothTime away.
            Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
            // The real target is saved before being replaced by the nearer one, because the
            // overshoot test needs it.
            Vector3 originalTo = target;
            target = current - change;
            // Must use the old velocity, so it comes before the update. On one axis from 0 to 10,
            // at rest, with smoothTime 1, deltaTime 0.5 and no speed limit: change and temp are
            // -10, the velocity becomes 7.37 and the output 2.63.
            Vector3 temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            Vector3 output = target + (change + temp) * exp;
            // Never overshoot the target.
            if (Dot(originalTo - current, output - originalTo) > 0f)
            {
                // A positive dot product means the output lies beyond the target as seen from
                // current; clearing the velocity keeps the next call from carrying on past it.
                output = originalTo;
                currentVelocity = zero;
            }
            return output;
        }

        public static Vector3 operator +(Vector3 a, Vector3 b) => new Vector3(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3 operator -(Vector3 a, Vector3 b) => new Vector3(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3 operator -(Vector3 a) => new Vector3(-a.x, -a.y, -a.z);
        public static Vector3 operator *(Vector3 a, float d) => new Vector3(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator *(float d, Vector3 a) => new Vector3(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator /(Vector3 a, float d) => new Vector3(a.x / d, a.y / d, a.z / d);

        /// <summary>Equal within a squared distance of 1e-10.</summary>
        public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
        public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

        /// <summary>
        /// Components are copied as they are, with no axis flipped for handedness.
        /// </summary>
        public readonly System.Numerics.Vector3 ToNumerics() => new System.Numerics.Vector3(x, y, z);
        public static Vector3 FromNumerics(System.Numerics.Vector3 v) => new Vector3(v.X, v.Y, v.Z);

        // Exact, so hashing stays consistent; == is the tolerant comparison.
        public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
        public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            formatProvider ??= CultureInfo.InvariantCulture;
            // An absent format means two decimals, as in the parameterless overload.
            if (string.IsNullOrEmpty(format)) format = "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", " + z.ToString(format, formatProvider) + ")";
        }
    }
}
