/*
 * Two-component integer vector for whole-number coordinates such as cells of a grid. Arithmetic
 * stays in int, and lengths and distances come out as float. Values become a Vector2 implicitly,
 * but coming back from floats goes through a named rounding method. Unlike the float vectors, ==
 * and Equals apply the same exact test.
 */
using System;
using System.Globalization;

namespace Engine
{
    public struct Vector2Int : IEquatable<Vector2Int>
    {
        public int x;
        public int y;

        public Vector2Int(int x, int y) { this.x = x; this.y = y; }

        public int this[int index]
        {
            readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1.") };
            // The default branch throws before anything is assigned, so a bad index changes
            // neither component.
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    default: throw new IndexOutOfRangeException("Vector2Int index must be 0 or 1.");
                }
            }
        }

        public static Vector2Int zero => new Vector2Int(0, 0);
        public static Vector2Int one => new Vector2Int(1, 1);
        public static Vector2Int up => new Vector2Int(0, 1);
        public static Vector2Int down => new Vector2Int(0, -1);
        public static Vector2Int left => new Vector2Int(-1, 0);
        public static Vector2Int right => new Vector2Int(1, 0);

        public readonly int sqrMagnitude => x * x + y * y;
        /// <summary>
        /// The casts make the products float: for (50000, 0) the square is 2.5 billion, more than
        /// an int can hold, yet the length comes out as 50000.
        /// </summary>
        public readonly float magnitude => MathF.Sqrt((float)x * x + (float)y * y);

        public void Set(int newX, int newY) { x = newX; y = newY; }

        /// <summary>
        /// The subtraction is done in int first, and only the difference is turned into a float
        /// length: (1, 1) to (4, 5) gives (-3, -4), so 5.
        /// </summary>
        public static float Distance(Vector2Int a, Vector2Int b) => (a - b).magnitude;
        public static Vector2Int Min(Vector2Int a, Vector2Int b) => new Vector2Int(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
        public static Vector2Int Max(Vector2Int a, Vector2Int b) => new Vector2Int(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
        public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new Vector2Int(a.x * b.x, a.y * b.y);
        /// <summary>
        /// Callers pick floor, ceiling or nearest by name, because dropping the fraction has no
        /// single right answer, least of all for negative coordinates.
        /// </summary>
        public static Vector2Int FloorToInt(Vector2 v) => new Vector2Int(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y));
        public static Vector2Int CeilToInt(Vector2 v) => new Vector2Int(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y));
        public static Vector2Int RoundToInt(Vector2 v) => new Vector2Int(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y));

        public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new Vector2Int(a.x + b.x, a.y + b.y);
        public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new Vector2Int(a.x - b.x, a.y - b.y);
        public static Vector2Int operator -(Vector2Int a) => new Vector2Int(-a.x, -a.y);
        public static Vector2Int operator *(Vector2Int a, int d) => new Vector2Int(a.x * d, a.y * d);
        public static Vector2Int operator *(int d, Vector2Int a) => new Vector2Int(a.x * d, a.y * d);
        public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

        /// <summary>
        /// Lets mixed sums such as Vector2Int + Vector2 resolve to the float operator. Above
        /// 16777216 a float cannot hold each integer, so large coordinates may be rounded.
        /// </summary>
        public static implicit operator Vector2(Vector2Int v) => new Vector2(v.x, v.y);
        /// <summary>
        /// Needs a cast, and places the point at z 0; the cast back, declared in Vector3Int, drops
        /// z.
        /// </summary>
        public static explicit operator Vector3Int(Vector2Int v) => new Vector3Int(v.x, v.y, 0);

        public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;
        public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
        /// <summary>
        /// Built from the same two fields that Equals compares, so equal values hash alike and can
        /// serve as dictionary keys.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(x, y);
        public override readonly string ToString() =>
            "(" + x.ToString(CultureInfo.InvariantCulture) + ", " + y.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
