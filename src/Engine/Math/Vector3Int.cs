/*
 * Integer vector with three components, for whole-number positions in space. Sums, products and
 * sqrMagnitude are computed in int, whereas magnitude and Distance switch to float. It converts to
 * Vector3 implicitly, to Vector2Int by a cast, and is made from a Vector3 through one of the named
 * rounding methods. Equality is exact in both == and Equals, and the hash covers the same three
 * fields. The axis constants match those of Vector3, with y up and z forward.
 */
using System;
using System.Globalization;

namespace Engine
{
    public struct Vector3Int : IEquatable<Vector3Int>
    {
        public int x;
        public int y;
        public int z;

        public Vector3Int(int x, int y, int z) { this.x = x; this.y = y; this.z = z; }
        /// <summary>
        /// Places the point at depth 0, which is also what the cast from Vector2Int produces.
        /// </summary>
        public Vector3Int(int x, int y) { this.x = x; this.y = y; z = 0; }

        public int this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Vector3Int index must be 0 to 2.") };
            // Writes one component; an index outside 0 to 2 throws and leaves the value as it was.
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    default: throw new IndexOutOfRangeException("Vector3Int index must be 0 to 2.");
                }
            }
        }

        public static Vector3Int zero => new Vector3Int(0, 0, 0);
        public static Vector3Int one => new Vector3Int(1, 1, 1);
        public static Vector3Int up => new Vector3Int(0, 1, 0);
        public static Vector3Int down => new Vector3Int(0, -1, 0);
        public static Vector3Int left => new Vector3Int(-1, 0, 0);
        public static Vector3Int right => new Vector3Int(1, 0, 0);
        public static Vector3Int forward => new Vector3Int(0, 0, 1);
        public static Vector3Int back => new Vector3Int(0, 0, -1);

        /// <summary>
        /// Exact as long as the sum fits in an int, which makes it suited to comparing distances
        /// between nearby cells: (1, 2, 2) gives 9.
        /// </summary>
        public readonly int sqrMagnitude => x * x + y * y + z * z;
        /// <summary>
        /// Each product starts from a float cast, so squares beyond the int range are still
        /// handled, at float precision.
        /// </summary>
        public readonly float magnitude => MathF.Sqrt((float)x * x + (float)y * y + (float)z * z);

        public void Set(int newX, int newY, int newZ) { x = newX; y = newY; z = newZ; }

        /// <summary>
        /// Subtracts as integers, then measures: (0, 0, 0) to (2, 3, 6) squares to 49 and gives 7.
        /// </summary>
        public static float Distance(Vector3Int a, Vector3Int b) => (a - b).magnitude;
        /// <summary>
        /// Works per component, so the result may equal neither input: (1, 5, 0) and (3, 2, 4) give
        /// (1, 2, 0).
        /// </summary>
        public static Vector3Int Min(Vector3Int a, Vector3Int b) => new Vector3Int(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
        public static Vector3Int Max(Vector3Int a, Vector3Int b) => new Vector3Int(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));
        public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new Vector3Int(a.x * b.x, a.y * b.y, a.z * b.z);
        /// <summary>
        /// The three rounding methods treat each axis separately through Mathf, so the caller's
        /// choice decides which cell a fractional position falls into.
        /// </summary>
        public static Vector3Int FloorToInt(Vector3 v) => new Vector3Int(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y), Mathf.FloorToInt(v.z));
        public static Vector3Int CeilToInt(Vector3 v) => new Vector3Int(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y), Mathf.CeilToInt(v.z));
        public static Vector3Int RoundToInt(Vector3 v) => new Vector3Int(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y), Mathf.RoundToInt(v.z));

        public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new Vector3Int(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new Vector3Int(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3Int operator -(Vector3Int a) => new Vector3Int(-a.x, -a.y, -a.z);
        public static Vector3Int operator *(Vector3Int a, int d) => new Vector3Int(a.x * d, a.y * d, a.z * d);
        public static Vector3Int operator *(int d, Vector3Int a) => new Vector3Int(a.x * d, a.y * d, a.z * d);
        public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
        public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

        /// <summary>
        /// Needs no cast, so integer positions can be passed straight to Vector3 methods;
        /// components above 16777216 may be rounded to the nearest float.
        /// </summary>
        public static implicit operator Vector3(Vector3Int v) => new Vector3(v.x, v.y, v.z);
        /// <summary>
        /// A cast is required because z is thrown away: (1, 2, 9) becomes (1, 2), and casting back
        /// gives z 0.
        /// </summary>
        public static explicit operator Vector2Int(Vector3Int v) => new Vector2Int(v.x, v.y);

        public readonly bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;
        /// <summary>
        /// Matches a boxed Vector3Int and nothing else; null or a boxed Vector3 with the same
        /// numbers gives false.
        /// </summary>
        public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
        /// <summary>
        /// The invariant culture keeps the text the same whatever the user's regional settings.
        /// </summary>
        public override readonly string ToString() =>
            "(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ", " + z.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
