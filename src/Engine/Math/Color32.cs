/*
 * Stores a colour as four bytes and blends, indexes, compares and prints it. Blending takes one
 * path: the clamped form limits t and passes on to the unclamped form, which sends each channel
 * separately through one helper that returns the result to byte range. Equality and hashing read
 * the same four bytes, so equal colours hash alike.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>RGBA colour with byte channels.</summary>
    public struct Color32 : IEquatable<Color32>
    {
        public byte r;
        public byte g;
        public byte b;
        public byte a;

        public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

        public byte this[int index]
        {
            readonly get => index switch { 0 => r, 1 => g, 2 => b, 3 => a, _ => throw new IndexOutOfRangeException("Color32 index must be 0 to 3.") };
            set
            {
                switch (index)
                {
                    case 0: r = value; break;
                    case 1: g = value; break;
                    case 2: b = value; break;
                    case 3: a = value; break;
                    default: throw new IndexOutOfRangeException("Color32 index must be 0 to 3.");
                }
            }
        }

        public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

        public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new Color32(
            Channel(a.r, b.r, t), Channel(a.g, b.g, t), Channel(a.b, b.b, t), Channel(a.a, b.a, t));

        /// <summary>
        /// The subtraction is done in int, so a falling channel gives a negative step, and the int
        /// cast drops the fraction: 0 to 255 at t 0.5 is 127.5, stored as 127. The clamp matters
        /// when t lies outside 0 to 1: 100 to 200 at t 2 gives 300, held at 255, where a bare byte
        /// cast would wrap to 44.
        /// </summary>
        static byte Channel(byte from, byte to, float t) => (byte)Mathf.Clamp((int)(from + (to - from) * t), 0, 255);

        public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
        public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

        public override readonly string ToString() =>
            "RGBA(" + r.ToString(CultureInfo.InvariantCulture) + ", " + g.ToString(CultureInfo.InvariantCulture) + ", "
            + b.ToString(CultureInfo.InvariantCulture) + ", " + a.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
