/*
 * Represents rotations as quaternions and converts them to and from Euler angles, angle and axis,
 * directions and basis vectors. Direction-based construction builds three perpendicular axes and
 * turns them into a quaternion, falling back to a shortest-arc rotation when the up vector gives
 * no usable axis. Interpolation first picks the nearer of the two signs that stand for the same
 * rotation, blends, then normalises. Degenerate input such as a zero direction or zero quaternion
 * mostly yields identity. Constructors, setters and the product do not normalise, so callers doing
 * long chains of products must do so themselves.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// Unit quaternion rotation. q * v rotates v; a positive angle about +y turns forward (+z) toward right (+x).
    /// Euler angles are degrees applied z, then x, then y.
    /// </summary>
    public struct Quaternion : IEquatable<Quaternion>, IFormattable
    {
        public float x;
        public float y;
        public float z;
        public float w;

        /// <summary>
        /// Shared by == and Angle. The dot of two unit quaternions is the cosine of half the angle
        /// between them, so 0.999999 corresponds to about 0.16 degrees. The == operator uses the
        /// signed dot, so q and -q compare unequal though they rotate alike, while Angle takes the
        /// absolute value and reports 0 for them.
        /// </summary>
        const float EqualDot = 0.999999f;

        public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

        public float this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new IndexOutOfRangeException("Quaternion index must be 0 to 3.") };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    case 3: w = value; break;
                    default: throw new IndexOutOfRangeException("Quaternion index must be 0 to 3.");
                }
            }
        }

        public static Quaternion identity => new Quaternion(0f, 0f, 0f, 1f);

        public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

        // ---- Euler angles ----

        /// <summary>Rotation of z degrees about z, then x about x, then y about y (q = qy * qx * qz).</summary>
        public static Quaternion Euler(float x, float y, float z)
        {
            // Halved because a quaternion stores the sine and cosine of half the turn. Euler(0,
            // 90, 0) has hy at 45 degrees and gives (0, 0.7071, 0, 0.7071). The return below is
            // the product qy * qx * qz multiplied out, so changing the order of rotation means
            // deriving all four lines again.
            float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
            float sx = MathF.Sin(hx), cx = MathF.Cos(hx);
            float sy = MathF.Sin(hy), cy = MathF.Cos(hy);
            float sz = MathF.Sin(hz), cz = MathF.Cos(hz);
            return new Quaternion(
                cy * sx * cz + sy * cx * sz,
                sy * cx * cz - cy * sx * sz,
                cy * cx * sz - sy * sx * cz,
                cy * cx * cz + sy * sx * sz);
        }

        public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

        /// <summary>Each angle in [0, 360). At pitch ±90 the roll is folded into yaw (z reads 0).</summary>
        public Vector3 eulerAngles
        {
            readonly get
            {
                // Work in double: near the poles the float terms lose too much.
                double qx = x, qy = y, qz = z, qw = w;
                // Dividing by the squared length in s makes the matrix entries below right for a
                // quaternion that is not of unit length. One too short to divide by reads as zero
                // angles.
                double n = qx * qx + qy * qy + qz * qz + qw * qw;
                if (n < 1e-20) return Vector3.zero;
                double s = 2.0 / n;
                double m02 = s * (qx * qz + qw * qy);
                double m12 = s * (qy * qz - qw * qx);
                double m22 = 1.0 - s * (qx * qx + qy * qy);
                double m10 = s * (qx * qy + qw * qz);
                double m11 = 1.0 - s * (qx * qx + qz * qz);
                double m00 = 1.0 - s * (qy * qy + qz * qz);
                double m20 = s * (qx * qz - qw * qy);

                double ex, ey, ez;
                // m12 is minus the sine of the pitch. Within about 0.08 degrees of straight up or
                // down, yaw and roll turn about the same line, and the Atan2 arguments of the
                // general branch both approach 0, so the angles could not be told apart.
                if (m12 < -0.999999 || m12 > 0.999999)
                {
                    ex = m12 < 0 ? Math.PI / 2 : -Math.PI / 2;
                    // With roll set to 0, -m20 and m00 are the sine and cosine of the combined
                    // turn. Euler(90, 50, 20) reads back as (90, 30, 0): other numbers, same
                    // rotation.
                    ey = Math.Atan2(-m20, m00);
                    ez = 0.0;
                }
                else
                {
                    ex = Math.Asin(-m12);
                    ey = Math.Atan2(m02, m22);
                    ez = Math.Atan2(m10, m11);
                }
                return new Vector3(WrapDegrees(ex), WrapDegrees(ey), WrapDegrees(ez));
            }
            set => this = Euler(value);
        }

        static float WrapDegrees(double radians)
        {
            double d = radians * (180.0 / Math.PI);
            // The remainder keeps the sign of its input, so -90 stays -90 and needs the 360 added
            // to become 270.
            d %= 360.0;
            if (d < 0) d += 360.0;
            float f = (float)d;
            // A tiny negative angle such as -1e-9 turns into just under 360 in double but rounds
            // to 360 as a float; mapping that to 0 keeps the upper bound exclusive.
            return f >= 360f ? 0f : f;
        }

        // ---- Axis and direction constructions ----

        public static Quaternion AngleAxis(float angle, Vector3 axis)
        {
            Vector3 n = axis.normalized;
            // Without a direction there is no axis to turn about, so the angle is ignored.
            if (n.sqrMagnitude == 0f) return identity;
            float h = angle * Mathf.Deg2Rad * 0.5f;
            float s = MathF.Sin(h);
            return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(h));
        }

        /// <summary>Angle in degrees in [0, 360]; axis is right for a rotation of zero.</summary>
        public readonly void ToAngleAxis(out float angle, out Vector3 axis)
        {
            Quaternion q = normalized;
            // Rounding can leave w slightly above 1, for which Acos would return NaN.
            float cw = Mathf.Clamp(q.w, -1f, 1f);
            angle = 2f * MathF.Acos(cw) * Mathf.Rad2Deg;
            // This is the sine of half the angle, the factor by which the axis was scaled. Near 0
            // it cannot be divided out, which happens at 0 and also near 360 degrees, so right
            // stands in as the axis.
            float s = MathF.Sqrt(MathF.Max(0f, 1f - cw * cw));
            axis = s > 1e-6f ? new Vector3(q.x / s, q.y / s, q.z / s) : Vector3.right;
        }

        /// <summary>Rotation whose forward is the given direction and whose up leans toward upwards.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
        {
            Vector3 f = forward.normalized;
            if (f.sqrMagnitude == 0f) return identity;
            // Up cross forward gives right: (0, 1, 0) with (0, 0, 1) yields (1, 0, 0). Swapping
            // the operands would mirror the basis, and FromBasis needs a proper rotation.
            Vector3 r = Vector3.Cross(upwards, f);
            if (r.sqrMagnitude < 1e-12f)
            {
                // Up parallel to forward (or zero): turn the shortest way from the world forward instead.
                return FromToRotation(Vector3.forward, f);
            }
            r = r.normalized;
            // Recomputed because upwards need not be perpendicular to forward. Forward is kept
            // exactly and up gives way; f and r are perpendicular unit vectors, so u needs no
            // normalising.
            Vector3 u = Vector3.Cross(f, r);
            return FromBasis(r, u, f);
        }

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

        /// <summary>Rotation from orthonormal columns right, up, forward.</summary>
        internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
        {
            float m00 = r.x, m10 = r.y, m20 = r.z;
            float m01 = u.x, m11 = u.y, m21 = u.z;
            float m02 = f.x, m12 = f.y, m22 = f.z;
            // The trace equals 4w² - 1 for a unit quaternion. The branches choose a component that
            // is safely far from 0, as the others are found by dividing by it. In each, s is four
            // times that component: identity has trace 3, s 4 and w 1, while a half turn about x
            // has trace -1, takes the x branch and gets s 4 and x 1.
            float trace = m00 + m11 + m22;
            Quaternion q;
            if (trace > 0f)
            {
                float s = MathF.Sqrt(trace + 1f) * 2f;
                q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
            }
            else if (m00 > m11 && m00 > m22)
            {
                float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
                q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
            }
            else if (m11 > m22)
            {
                float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
                q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
            }
            else
            {
                float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
                q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
            }
            return q.normalized;
        }

        /// <summary>Shortest rotation turning fromDirection onto toDirection.</summary>
        public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
        {
            Vector3 a = fromDirection.normalized, b = toDirection.normalized;
            if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
            float d = Vector3.Dot(a, b);
            if (d >= 1f - 1e-6f) return identity;
            // For opposite directions both the cross product and 1 + d vanish, so the general
            // formula has nothing to normalise. Any axis perpendicular to a will do for the half
            // turn, whose w is 0.
            if (d <= -1f + 1e-6f)
            {
                Vector3 axis = Vector3.Cross(Vector3.right, a);
                // When a lies along right, the first cross product is about zero; up is then
                // perpendicular to a and gives a usable axis.
                if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, a);
                axis = axis.normalized;
                return new Quaternion(axis.x, axis.y, axis.z, 0f);
            }
            // The cross product has length sin θ and 1 + d is 1 + cos θ, which stand in the ratio
            // of the half-angle sine and cosine, so normalising gives the answer without
            // trigonometry. Forward to right gives (0, 1, 0, 1), then (0, 0.7071, 0, 0.7071).
            Vector3 c = Vector3.Cross(a, b);
            return new Quaternion(c.x, c.y, c.z, 1f + d).normalized;
        }

        public void SetLookRotation(Vector3 view) => this = LookRotation(view, Vector3.up);
        public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
        public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

        // ---- Algebra ----

        public static Quaternion Inverse(Quaternion q)
        {
            // Dividing the conjugate by the squared length gives a true inverse for non-unit input
            // too; for a unit quaternion n is 1 and just the signs change.
            float n = Dot(q, q);
            if (n < 1e-20f) return identity;
            return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
        }

        public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

        /// <summary>Angle in degrees between two rotations, in [0, 180].</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            // The absolute value treats q and -q as one rotation and keeps the result at or below
            // 180; the cap at 1 keeps rounding from making Acos return NaN.
            float d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
            return d > EqualDot ? 0f : 2f * MathF.Acos(d) * Mathf.Rad2Deg;
        }

        public static Quaternion Normalize(Quaternion q)
        {
            float m = MathF.Sqrt(Dot(q, q));
            if (m < 1e-6f) return identity;
            return new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
        }

        public void Normalize() => this = Normalize(this);
        public readonly Quaternion normalized => Normalize(this);

        public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            float d = Dot(a, b);
            // Negating b leaves its rotation unchanged but puts it on the same side as a, so the
            // blend takes the short way round. It also limits theta below to 90 degrees.
            if (d < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); d = -d; }
            float wa, wb;
            if (d > 0.9995f)
            {
                // Nearly the same: a normalised lerp is exact enough and avoids dividing by ~0.
                wa = 1f - t;
                wb = t;
            }
            else
            {
                float theta = MathF.Acos(MathF.Min(d, 1f));
                float sin = MathF.Sin(theta);
                // The weights give an even turning speed over t. With theta 60 degrees and t 0.5,
                // both are sin 30 / sin 60, about 0.577. This branch has theta above roughly 1.8
                // degrees, so sin is well away from 0.
                wa = MathF.Sin((1f - t) * theta) / sin;
                wb = MathF.Sin(t * theta) / sin;
            }
            return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
        }

        /// <summary>Normalised lerp along the shortest path, t clamped to [0, 1].</summary>
        public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

        public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            // Straight-line weights are cheaper than Slerp and follow the same arc once
            // normalised, but the turning speed varies over t, more so for wide angles.
            float s = 1f - t;
            return Normalize(new Quaternion(a.x * s + b.x * t, a.y * s + b.y * t, a.z * s + b.z * t, a.w * s + b.w * t));
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Angle(from, to);
            // Avoids dividing by 0 below and lands exactly on the target once the gap is under the
            // tolerance of Angle.
            if (angle == 0f) return to;
            // Turns the step into a fraction of the gap: 30 degrees of a 90 degree gap is t 1/3.
            // The cap stops overshoot; a negative step gives a negative t and turns away from the
            // target.
            return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
        }

        /// <summary>Applies rhs first, then lhs.</summary>
        public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new Quaternion(
            lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
            lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
            lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
            lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

        public static Vector3 operator *(Quaternion q, Vector3 v)
        {
            // v' = v + w t + q.xyz × t, with t = 2 (q.xyz × v)
            float tx = 2f * (q.y * v.z - q.z * v.y);
            float ty = 2f * (q.z * v.x - q.x * v.z);
            float tz = 2f * (q.x * v.y - q.y * v.x);
            return new Vector3(
                v.x + q.w * tx + (q.y * tz - q.z * ty),
                v.y + q.w * ty + (q.z * tx - q.x * tz),
                v.z + q.w * tz + (q.x * ty - q.y * tx));
        }

        /// <summary>Equal when the dot product exceeds 0.999999.</summary>
        public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > EqualDot;
        public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

        /// <summary>
        /// Components map one to one; unlike the matrix bridge, nothing is transposed or negated.
        /// </summary>
        public readonly System.Numerics.Quaternion ToNumerics() => new System.Numerics.Quaternion(x, y, z, w);
        public static Quaternion FromNumerics(System.Numerics.Quaternion q) => new Quaternion(q.X, q.Y, q.Z, q.W);

        // Exact, so hashing stays consistent; == is the tolerant comparison.
        public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
        public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
        /// <summary>
        /// Agrees with Equals and not with ==, so two quaternions that are == may still hash
        /// differently and be separate dictionary keys.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

        public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            formatProvider ??= CultureInfo.InvariantCulture;
            if (string.IsNullOrEmpty(format)) format = "F5";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
                + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
        }
    }
}
