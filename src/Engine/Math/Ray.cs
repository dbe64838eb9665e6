/*
 * Steps along a line from a start point, with distance in world units because the constructor and
 * the setter both normalise the direction.
 */
namespace Engine
{
    /// <summary>Half-line; the direction is kept normalised.</summary>
    public struct Ray
    {
        Vector3 m_Origin;
        Vector3 m_Direction;

        public Ray(Vector3 origin, Vector3 direction) { m_Origin = origin; m_Direction = direction.normalized; }

        public Vector3 origin { readonly get => m_Origin; set => m_Origin = value; }
        public Vector3 direction { readonly get => m_Direction; set => m_Direction = value.normalized; }

        /// <summary>
        /// A direction of length 1e-5 or less was stored as zero, so this returns the origin.
        /// </summary>
        public readonly Vector3 GetPoint(float distance) => m_Origin + m_Direction * distance;

        public override readonly string ToString() => "Origin: " + m_Origin + ", Dir: " + m_Direction;
    }
}
