/*
 * Stores a corner and a size, and derives the edges, centre and corner points from those four
 * floats when they are read. Width or height may be negative; the stored corner is then not the
 * minimum one, and the edge getters sort the two sides with Min and Max. Contains and Overlaps
 * read the sorted edges, so they work for such rectangles too. Equality and hashing use the stored
 * floats, so two rectangles covering the same area can compare unequal.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Axis-aligned 2D rectangle from a corner (x, y) and a size. Max edges are exclusive for Contains.</summary>
    public struct Rect : IEquatable<Rect>
    {
        float m_X;
        float m_Y;
        float m_Width;
        float m_Height;

        public Rect(float x, float y, float width, float height) { m_X = x; m_Y = y; m_Width = width; m_Height = height; }
        public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

        public static Rect zero => new Rect(0f, 0f, 0f, 0f);

        /// <summary>
        /// The arguments are not sorted: MinMaxRect(5, 0, 2, 1) stores x 5 and width -3, while xMin
        /// still reads 2 and xMax reads 5.
        /// </summary>
        public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new Rect(xmin, ymin, xmax - xmin, ymax - ymin);

        public float x { readonly get => m_X; set => m_X = value; }
        public float y { readonly get => m_Y; set => m_Y = value; }
        public float width { readonly get => m_Width; set => m_Width = value; }
        public float height { readonly get => m_Height; set => m_Height = value; }

        public Vector2 position { readonly get => new Vector2(m_X, m_Y); set { m_X = value.x; m_Y = value.y; } }
        public Vector2 size { readonly get => new Vector2(m_Width, m_Height); set { m_Width = value.x; m_Height = value.y; } }

        /// <summary>Setting the centre moves the rectangle and keeps its size.</summary>
        public Vector2 center
        {
            readonly get => new Vector2(m_X + m_Width * 0.5f, m_Y + m_Height * 0.5f);
            // Half the size is taken off to get back to the stored corner: with width 4, a centre
            // x of 10 stores x 8.
            set { m_X = value.x - m_Width * 0.5f; m_Y = value.y - m_Height * 0.5f; }
        }

        // Setting one edge keeps the opposite edge where it is.
        public float xMin { readonly get => MathF.Min(m_X, m_X + m_Width); set { float old = xMax; m_X = value; m_Width = old - m_X; } }
        /// <summary>
        /// The far edge is read before m_Y changes, since yMax is computed from m_Y. With y 2 and
        /// height 3, setting 4 keeps that edge at 5 and leaves height 1.
        /// </summary>
        public float yMin { readonly get => MathF.Min(m_Y, m_Y + m_Height); set { float old = yMax; m_Y = value; m_Height = old - m_Y; } }
        public float xMax { readonly get => MathF.Max(m_X, m_X + m_Width); set => m_Width = value - m_X; }
        public float yMax { readonly get => MathF.Max(m_Y, m_Y + m_Height); set => m_Height = value - m_Y; }

        public Vector2 min { readonly get => new Vector2(xMin, yMin); set { xMin = value.x; yMin = value.y; } }
        public Vector2 max { readonly get => new Vector2(xMax, yMax); set { xMax = value.x; yMax = value.y; } }

        public void Set(float newX, float newY, float newWidth, float newHeight) { m_X = newX; m_Y = newY; m_Width = newWidth; m_Height = newHeight; }

        /// <summary>Min edges inside, max edges outside.</summary>
        public readonly bool Contains(Vector2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;
        /// <summary>
        /// Depth plays no part: z is dropped before the test.
        /// </summary>
        public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

        /// <summary>
        /// The comparisons are strict, so rectangles that merely share an edge or a corner do not
        /// overlap.
        /// </summary>
        public readonly bool Overlaps(Rect other) =>
            other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

        public static bool operator ==(Rect a, Rect b) => a.m_X == b.m_X && a.m_Y == b.m_Y && a.m_Width == b.m_Width && a.m_Height == b.m_Height;
        public static bool operator !=(Rect a, Rect b) => !(a == b);

        /// <summary>
        /// float.Equals treats NaN as equal to NaN, which == above does not, so a rectangle holding
        /// NaN still equals itself here.
        /// </summary>
        public readonly bool Equals(Rect other) => m_X.Equals(other.m_X) && m_Y.Equals(other.m_Y) && m_Width.Equals(other.m_Width) && m_Height.Equals(other.m_Height);
        public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(m_X, m_Y, m_Width, m_Height);

        public override readonly string ToString() =>
            "(x:" + m_X.ToString("F2", CultureInfo.InvariantCulture) + ", y:" + m_Y.ToString("F2", CultureInfo.InvariantCulture)
            + ", width:" + m_Width.ToString("F2", CultureInfo.InvariantCulture) + ", height:" + m_Height.ToString("F2", CultureInfo.InvariantCulture) + ")";
    }
}
