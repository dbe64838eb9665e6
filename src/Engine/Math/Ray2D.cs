/*
 * Counterpart of Ray for the plane: normalising on construction and on assignment lets GetPoint
 * treat its argument as a length.
 */
namespace Engine
{
    /// <summary>2D half-line; the direction is kept normalised.</summary>
    public struct Ray2D
    {
        Vector2 m_Origin;
        Vector2 m_Direction;

        public Ray2D(Vector2 origin, Vector2 direction) { m_Origin = origin; m_Direction = direction.normalized; }

        public Vector2 origin { readonly get => m_Origin; set => m_Origin = value; }
        public Vector2 direction { readonly get => m_Direction; set => m_Direction = value.normalized; }

        /// <summary>
        /// With origin (1, 1) and a direction given as (0, 5), distance 2 gives (1, 3).
        /// </summary>
        public readonly Vector2 GetPoint(float distance) => m_Origin + m_Direction * distance;

        public override readonly string ToString() => "Origin: " + m_Origin + ", Dir: " + m_Direction;
    }
}
