/*
 * Holds four float channels and offers arithmetic, interpolation, HSV conversion, byte conversion
 * and formatting on them. Channels are not clamped on construction or by the operators, so values
 * outside [0, 1] survive until ToByte cuts them off in the conversion to Color32. Equality comes
 * in two kinds: the == operator tolerates small differences, while Equals and GetHashCode work on
 * exact channel values. The string overloads all end in the one taking a format and a provider.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Linear RGBA colour with float channels, usually in [0, 1].</summary>
    public struct Color : IEquatable<Color>, IFormattable
    {
        public float r;
        public float g;
        public float b;
        public float a;

        public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

        public float this[int index]
        {
            readonly get => index switch { 0 => r, 1 => g, 2 => b, 3 => a, _ => throw new IndexOutOfRangeException("Color index must be 0 to 3.") };
            set
            {
                switch (index)
                {
                    case 0: r = value; break;
                    case 1: g = value; break;
                    case 2: b = value; break;
                    case 3: a = value; break;
                    default: throw new IndexOutOfRangeException("Color index must be 0 to 3.");
                }
            }
        }

        public static Color white => new Color(1f, 1f, 1f, 1f);
        public static Color black => new Color(0f, 0f, 0f, 1f);
        public static Color red => new Color(1f, 0f, 0f, 1f);
        public static Color green => new Color(0f, 1f, 0f, 1f);
        public static Color blue => new Color(0f, 0f, 1f, 1f);
        /// <summary>
        /// Not pure red plus green, so comparing it with (1, 1, 0) gives false.
        /// </summary>
        public static Color yellow => new Color(1f, 0.92f, 0.016f, 1f);
        public static Color cyan => new Color(0f, 1f, 1f, 1f);
        public static Color magenta => new Color(1f, 0f, 1f, 1f);
        public static Color gray => new Color(0.5f, 0.5f, 0.5f, 1f);
        public static Color grey => new Color(0.5f, 0.5f, 0.5f, 1f);
        public static Color clear => new Color(0f, 0f, 0f, 0f);

        /// <summary>Perceived brightness.</summary>
        public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
        public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

        public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
        /// <summary>
        /// A t outside [0, 1] extrapolates: from 0 to 1 with t = 2 a channel becomes 2.
        /// </summary>
        public static Color LerpUnclamped(Color a, Color b, float t) =>
            new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        /// <summary>Hue, saturation and value all in [0, 1]; alpha 1.</summary>
        public static Color HSVToRGB(float H, float S, float V)
        {
            // Without saturation the hue has no effect and the result is a grey of brightness V.
            if (S <= 0f) return new Color(V, V, V, 1f);
            // Keeps only the fraction of H, so hue wraps: 1.25 and -0.75 both act as 0.25.
            float h = (H - MathF.Floor(H)) * 6f;
            int sector = (int)MathF.Floor(h);
            // Position inside the sector. H = 0.25 with S = V = 1 gives h = 1.5, sector 1, f =
            // 0.5, p = 0 and q = 0.5, hence (0.5, 1, 0).
            float f = h - sector;
            float p = V * (1f - S);
            float q = V * (1f - S * f);
            float t = V * (1f - S * (1f - f));
            // For a tiny negative H the fraction can round up to 1, making the sector 6; the
            // remainder brings it back to 0, which is red.
            return (sector % 6) switch
            {
                0 => new Color(V, t, p, 1f),
                1 => new Color(q, V, p, 1f),
                2 => new Color(p, V, t, 1f),
                3 => new Color(p, q, V, 1f),
                4 => new Color(t, p, V, 1f),
                _ => new Color(V, p, q, 1f),
            };
        }

        /// <summary>
        /// Alpha is dropped, so a round trip through HSVToRGB returns alpha 1.
        /// </summary>
        public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
        {
            float r = rgbColor.r, g = rgbColor.g, b = rgbColor.b;
            float max = MathF.Max(r, MathF.Max(g, b));
            float min = MathF.Min(r, MathF.Min(g, b));
            float delta = max - min;
            V = max;
            // The guard avoids 0 / 0 for black.
            S = max > 0f ? delta / max : 0f;
            // A grey has no hue; 0 is reported, and the divisions by delta below are never reached
            // with zero.
            if (delta <= 0f) { H = 0f; return; }
            float h;
            // The largest channel picks the section of the hue circle: around 0 for red, 2 for
            // green, 4 for blue.
            if (max == r) h = (g - b) / delta;
            else if (max == g) h = 2f + (b - r) / delta;
            else h = 4f + (r - g) / delta;
            h /= 6f;
            // Only the red case can go negative: (1, 0, 0.5) gives -0.5, then about -0.083, and
            // wraps to about 0.917.
            if (h < 0f) h += 1f;
            H = h;
        }

        /// <summary>
        /// The operators treat alpha like the other channels, so white + white has alpha 2.
        /// </summary>
        public static Color operator +(Color a, Color b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
        public static Color operator -(Color a, Color b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
        public static Color operator *(Color a, Color b) => new Color(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
        public static Color operator *(Color a, float d) => new Color(a.r * d, a.g * d, a.b * d, a.a * d);
        public static Color operator *(float d, Color a) => new Color(a.r * d, a.g * d, a.b * d, a.a * d);
        public static Color operator /(Color a, float d) => new Color(a.r / d, a.g / d, a.b / d, a.a / d);

        /// <summary>Equal within a squared distance of 1e-10 over the four channels.</summary>
        public static bool operator ==(Color lhs, Color rhs)
        {
            float dr = lhs.r - rhs.r, dg = lhs.g - rhs.g, db = lhs.b - rhs.b, da = lhs.a - rhs.a;
            // Being approximate, this is not transitive, and a NaN channel makes it false even
            // against itself, whereas Equals then returns true.
            return dr * dr + dg * dg + db * db + da * da < 1e-10f;
        }

        public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

        /// <summary>
        /// Lossy: channels are clamped and rounded to 256 steps, though a Color32 turned into Color
        /// and back keeps its bytes.
        /// </summary>
        public static implicit operator Color32(Color c) => new Color32(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        public static implicit operator Color(Color32 c) => new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

        /// <summary>
        /// Rounds to nearest, with halves going to the even number: 0.5 gives 127.5 and becomes
        /// 128.
        /// </summary>
        static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f);

        public readonly System.Numerics.Vector4 ToNumerics() => new System.Numerics.Vector4(r, g, b, a);
        public static Color FromNumerics(System.Numerics.Vector4 v) => new Color(v.X, v.Y, v.Z, v.W);

        public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
        public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
        /// <summary>
        /// Agrees with Equals, not with ==: two colours that are == can hash differently.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

        public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);
        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // A null provider means the invariant culture here, not the current one, so output
            // does not vary by machine.
            formatProvider ??= CultureInfo.InvariantCulture;
            if (string.IsNullOrEmpty(format)) format = "F3";
            return "RGBA(" + r.ToString(format, formatProvider) + ", " + g.ToString(format, formatProvider) + ", "
                + b.ToString(format, formatProvider) + ", " + a.ToString(format, formatProvider) + ")";
        }
    }
}
