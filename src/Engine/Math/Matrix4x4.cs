/*
 * Builds, combines and applies 4x4 transforms whose translation sits in the last column. Builders
 * fill the fields directly, products chain them with the right-hand matrix acting first, and the
 * Multiply methods carry points or directions through the result. Inversion and determinants are
 * handed to System.Numerics through a pair of transposing converters, which must be used together
 * for the layout to come back right. The indexers serve row and column access, comparison and
 * printing, while the arithmetic reads the fields by name. The value is a mutable struct, so
 * setters change just the copy they are called on.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// 4x4 matrix for column vectors (M * v). mRC is row R, column C; the flat index runs column by column.
    /// </summary>
    public struct Matrix4x4 : IEquatable<Matrix4x4>
    {
        /// <summary>
        /// Declared column by column, so the default sequential layout of a struct puts the fields
        /// in the same order as the flat index. Reordering them would break that match for code
        /// that views the matrix as sixteen floats.
        /// </summary>
        public float m00, m10, m20, m30;
        public float m01, m11, m21, m31;
        public float m02, m12, m22, m32;
        public float m03, m13, m23, m33;

        public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
        {
            m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
            m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
            m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
            m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
        }

        /// <summary>
        /// Row 1, column 3 becomes 1 + 3 * 4 = 13, which is m13. The range check applies to the
        /// combined index and not to each part: row 4 with column 0 becomes 4 and reads m01.
        /// Callers must keep both parts in 0 to 3.
        /// </summary>
        public float this[int row, int column]
        {
            readonly get => this[row + column * 4];
            set => this[row + column * 4] = value;
        }

        /// <summary>Column-major flat index 0..15.</summary>
        public float this[int index]
        {
            // The arms must agree with the setter below and with the row + column * 4 formula; a
            // swapped pair would affect row and column access, equality and printing, but not the
            // products, which use the fields.
            readonly get => index switch
            {
                0 => m00, 1 => m10, 2 => m20, 3 => m30,
                4 => m01, 5 => m11, 6 => m21, 7 => m31,
                8 => m02, 9 => m12, 10 => m22, 11 => m32,
                12 => m03, 13 => m13, 14 => m23, 15 => m33,
                _ => throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15."),
            };
            set
            {
                switch (index)
                {
                    case 0: m00 = value; break;
                    case 1: m10 = value; break;
                    case 2: m20 = value; break;
                    case 3: m30 = value; break;
                    case 4: m01 = value; break;
                    case 5: m11 = value; break;
                    case 6: m21 = value; break;
                    case 7: m31 = value; break;
                    case 8: m02 = value; break;
                    case 9: m12 = value; break;
                    case 10: m22 = value; break;
                    case 11: m32 = value; break;
                    case 12: m03 = value; break;
                    case 13: m13 = value; break;
                    case 14: m23 = value; break;
                    case 15: m33 = value; break;
                    default: throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15.");
                }
            }
        }

        public static Matrix4x4 zero => default;

        /// <summary>
        /// Built anew on each read, so a caller may change the returned value without affecting
        /// later reads.
        /// </summary>
        public static Matrix4x4 identity
        {
            get
            {
                Matrix4x4 m = default;
                m.m00 = 1f; m.m11 = 1f; m.m22 = 1f; m.m33 = 1f;
                return m;
            }
        }

        /// <summary>
        /// Column 3 holds the translation and columns 0 to 2 hold the images of the x, y and z
        /// axes, because vectors are multiplied on the right.
        /// </summary>
        public readonly Vector4 GetColumn(int index) => new Vector4(this[0, index], this[1, index], this[2, index], this[3, index]);
        public readonly Vector4 GetRow(int index) => new Vector4(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

        public void SetColumn(int index, Vector4 column)
        {
            this[0, index] = column.x; this[1, index] = column.y; this[2, index] = column.z; this[3, index] = column.w;
        }

        public void SetRow(int index, Vector4 row)
        {
            this[index, 0] = row.x; this[index, 1] = row.y; this[index, 2] = row.z; this[index, 3] = row.w;
        }

        public readonly Vector3 GetPosition() => new Vector3(m03, m13, m23);

        /// <summary>Length of each basis column.</summary>
        public readonly Vector3 lossyScale => new Vector3(
            new Vector3(m00, m10, m20).magnitude, new Vector3(m01, m11, m21).magnitude, new Vector3(m02, m12, m22).magnitude);

        /// <summary>Rotation of the upper 3x3, scale removed.</summary>
        public readonly Quaternion rotation =>
            Quaternion.LookRotation(new Vector3(m02, m12, m22), new Vector3(m01, m11, m21));

        /// <summary>
        /// In the initializer the left side names a field of the new matrix and the right side a
        /// field of this one, so no entry is overwritten before it is read.
        /// </summary>
        public readonly Matrix4x4 transpose
        {
            get
            {
                return new Matrix4x4
                {
                    m00 = m00, m01 = m10, m02 = m20, m03 = m30,
                    m10 = m01, m11 = m11, m12 = m21, m13 = m31,
                    m20 = m02, m21 = m12, m22 = m22, m23 = m32,
                    m30 = m03, m31 = m13, m32 = m23, m33 = m33,
                };
            }
        }

        /// <summary>Zero when the matrix cannot be inverted.</summary>
        public readonly Matrix4x4 inverse
        {
            // Invert reports failure through its return value, and that case becomes the zero
            // matrix instead of an exception. Callers that may hold a singular matrix, such as one
            // with a scale of 0 on an axis, need to test for zero before using the result.
            get
            {
                // System.Numerics stores the transpose of this layout; inverse commutes with transpose.
                if (!System.Numerics.Matrix4x4.Invert(ToNumericsTransposed(), out System.Numerics.Matrix4x4 inv)) return zero;
                // The value inverted was the transpose, so inv is the transpose of the wanted
                // inverse; reading it back through the matching converter undoes that.
                return FromNumericsTransposed(inv);
            }
        }

        /// <summary>
        /// A matrix and its transpose have the same determinant, so nothing has to be converted
        /// back here.
        /// </summary>
        public readonly float determinant => ToNumericsTransposed().GetDeterminant();

        // ---- Builders ----

        public static Matrix4x4 Translate(Vector3 v)
        {
            // Starting from identity keeps the axes and the bottom row, so a point with w 1 is
            // moved by v while a direction with w 0 is left as it was.
            Matrix4x4 m = identity;
            m.m03 = v.x; m.m13 = v.y; m.m23 = v.z;
            return m;
        }

        public static Matrix4x4 Scale(Vector3 v)
        {
            // Starts from zero, so m33 has to be set to 1 by hand; without it a transformed point
            // would get w 0 and lose any later translation.
            Matrix4x4 m = default;
            m.m00 = v.x; m.m11 = v.y; m.m22 = v.z; m.m33 = 1f;
            return m;
        }

        public static Matrix4x4 Rotate(Quaternion q)
        {
            // Expects a unit quaternion, as nothing here divides by its length. The doubled terms
            // are shared between entries. For 90 degrees about y, q is (0, 0.7071, 0, 0.7071), so
            // yy and wy are both 1: m00 and m22 become 0, m02 becomes 1 and m20 becomes -1, which
            // carries forward (0, 0, 1) to right (1, 0, 0).
            float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
            float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
            float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
            float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
            Matrix4x4 m = default;
            m.m00 = 1f - (yy + zz); m.m01 = xy - wz; m.m02 = xz + wy;
            m.m10 = xy + wz; m.m11 = 1f - (xx + zz); m.m12 = yz - wx;
            m.m20 = xz - wy; m.m21 = yz + wx; m.m22 = 1f - (xx + yy);
            m.m33 = 1f;
            return m;
        }

        /// <summary>Translate * Rotate * Scale: scale first, then rotate, then move.</summary>
        public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
        {
            // Multiplying by a scale on the right scales whole columns, so s.x goes down column 0,
            // s.y down column 1 and s.z down column 2. Scaling rows instead would apply the scale
            // after the rotation. Writing the position last leaves it unscaled, and the result
            // equals the three-matrix product without computing it.
            Matrix4x4 m = Rotate(q);
            m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
            m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
            m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
            m.m03 = pos.x; m.m13 = pos.y; m.m23 = pos.z;
            return m;
        }

        public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

        /// <summary>
        /// Perspective projection to clip space with z in [-1, 1]. View space looks down -z:
        /// a point at (0, 0, -near) maps to depth -1 and (0, 0, -far) to +1.
        /// </summary>
        public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
        {
            // The cotangent of half the field of view, with fov being the full vertical angle in
            // degrees. An fov of 90 gives 1; with an aspect of 2, m00 is then 0.5, so twice the
            // width fits in the same clip range.
            float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
            // Negative when zFar exceeds zNear; the two must differ, since both depth terms divide
            // by it. With near 1 and far 3, depth is -2, m22 is -2 and m23 is -3: z = -1 gives -1
            // over w 1, which is -1, and z = -3 gives 3 over w 3, which is +1.
            float depth = zNear - zFar;
            Matrix4x4 m = default;
            m.m00 = f / aspect;
            m.m11 = f;
            m.m22 = (zFar + zNear) / depth;
            m.m23 = 2f * zFar * zNear / depth;
            // Copies -z into w, so the later divide by w shrinks distant points. m33 must stay 0
            // for w to be exactly the distance in front of the eye.
            m.m32 = -1f;
            return m;
        }

        /// <summary>Orthographic projection to clip space with z in [-1, 1]; view space looks down -z.</summary>
        public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
        {
            // Each axis is scaled to a width of 2 and then shifted to centre on 0. With left 0 and
            // right 10, m00 is 0.2 and m03 is -1, so x 0 maps to -1 and x 10 to +1. Opposite
            // bounds must differ, as their difference is the divisor. The bottom row stays as in
            // identity, so w remains 1 and depth does not change size.
            Matrix4x4 m = identity;
            m.m00 = 2f / (right - left);
            m.m11 = 2f / (top - bottom);
            m.m22 = -2f / (zFar - zNear);
            m.m03 = -(right + left) / (right - left);
            m.m13 = -(top + bottom) / (top - bottom);
            m.m23 = -(zFar + zNear) / (zFar - zNear);
            return m;
        }

        /// <summary>Places an object at from with its forward toward to (an object matrix, not a view matrix).</summary>
        public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
            TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

        // ---- Products ----

        // Written out entry by entry: the indexer's switch per read made this the engine's hottest arithmetic.
        public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b) => new()
        {
            m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30,
            m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31,
            m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32,
            m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33,
            m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30,
            m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31,
            m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32,
            m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33,
            m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30,
            m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31,
            m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32,
            m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33,
            m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30,
            m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31,
            m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32,
            m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33,
        };

        /// <summary>
        /// Leaves w undivided in the result, so a projected vector is still in clip space;
        /// MultiplyPoint is the form that divides.
        /// </summary>
        public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new Vector4(
            m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
            m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
            m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
            m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

        /// <summary>Full transform with the perspective divide.</summary>
        public readonly Vector3 MultiplyPoint(Vector3 p)
        {
            float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
            float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
            float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
            // With a bottom row of 0, 0, 0, 1, as TRS produces, w is exactly 1 and the divide
            // changes nothing. It takes effect for projections, where w varies with the point.
            float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
            // Division is impossible here, for example for a point in the eye plane of a
            // perspective matrix, so the undivided coordinates are returned instead of infinities.
            if (w == 0f) return new Vector3(x, y, z);
            float inv = 1f / w;
            return new Vector3(x * inv, y * inv, z * inv);
        }

        /// <summary>Affine transform: ignores the bottom row.</summary>
        public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new Vector3(
            m00 * p.x + m01 * p.y + m02 * p.z + m03,
            m10 * p.x + m11 * p.y + m12 * p.z + m13,
            m20 * p.x + m21 * p.y + m22 * p.z + m23);

        /// <summary>Direction transform: no translation.</summary>
        public readonly Vector3 MultiplyVector(Vector3 v) => new Vector3(
            m00 * v.x + m01 * v.y + m02 * v.z,
            m10 * v.x + m11 * v.y + m12 * v.z,
            m20 * v.x + m21 * v.y + m22 * v.z);

        // ---- System.Numerics bridge (row-vector layout, hence the transpose) ----

        public readonly System.Numerics.Matrix4x4 ToNumericsTransposed() => new System.Numerics.Matrix4x4(
            m00, m10, m20, m30,
            m01, m11, m21, m31,
            m02, m12, m22, m32,
            m03, m13, m23, m33);

        public static Matrix4x4 FromNumericsTransposed(System.Numerics.Matrix4x4 n)
        {
            // Row n of the System.Numerics matrix becomes column n here, the exact reverse of
            // ToNumericsTransposed. The local is not initialised, so the compiler requires all
            // sixteen fields to be assigned before the return.
            Matrix4x4 m;
            m.m00 = n.M11; m.m10 = n.M12; m.m20 = n.M13; m.m30 = n.M14;
            m.m01 = n.M21; m.m11 = n.M22; m.m21 = n.M23; m.m31 = n.M24;
            m.m02 = n.M31; m.m12 = n.M32; m.m22 = n.M33; m.m32 = n.M34;
            m.m03 = n.M41; m.m13 = n.M42; m.m23 = n.M43; m.m33 = n.M44;
            return m;
        }

        /// <summary>
        /// Exact, entry by entry, with no tolerance: matrices that reach the same transform by
        /// different arithmetic can differ in the last bits and compare unequal.
        /// </summary>
        public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
        public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

        public readonly bool Equals(Matrix4x4 other)
        {
            // Uses float.Equals rather than ==, so NaN matches NaN and a matrix holding NaN still
            // equals itself, as hashed collections need.
            for (int i = 0; i < 16; i++)
                if (!this[i].Equals(other[i])) return false;
            return true;
        }

        public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

        /// <summary>
        /// The four columns cover all sixteen entries, the same data Equals compares.
        /// </summary>
        public override readonly int GetHashCode() =>
            HashCode.Combine(GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(), GetColumn(3).GetHashCode());

        public override readonly string ToString()
        {
            var c = CultureInfo.InvariantCulture;
            var sb = new System.Text.StringBuilder();
            // Prints one row per line although storage runs by column; entries are separated by
            // tabs and the last row also ends in a newline.
            for (int r = 0; r < 4; r++)
                sb.Append(this[r, 0].ToString("F5", c)).Append('\t').Append(this[r, 1].ToString("F5", c)).Append('\t')
                  .Append(this[r, 2].ToString("F5", c)).Append('\t').Append(this[r, 3].ToString("F5", c)).Append('\n');
            return sb.ToString();
        }
    }
}
