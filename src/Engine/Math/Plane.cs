using System;

namespace Engine
{
    /// <summary>Points p with Dot(normal, p) + distance == 0; normal is unit length.</summary>
    public struct Plane
    {
        Vector3 m_Normal;
        float m_Distance;

        public Plane(Vector3 inNormal, Vector3 inPoint)
        {
            m_Normal = inNormal.normalized;
            m_Distance = -Vector3.Dot(m_Normal, inPoint);
        }

        public Plane(Vector3 inNormal, float d)
        {
            m_Normal = inNormal.normalized;
            m_Distance = d;
        }

        /// <summary>Through three points; the normal follows Cross(b - a, c - a).</summary>
        public Plane(Vector3 a, Vector3 b, Vector3 c)
        {
            m_Normal = Vector3.Cross(b - a, c - a).normalized;
            m_Distance = -Vector3.Dot(m_Normal, a);
        }

        public Vector3 normal { readonly get => m_Normal; set => m_Normal = value; }
        public float distance { readonly get => m_Distance; set => m_Distance = value; }

        public readonly Plane flipped => new Plane(-m_Normal, -m_Distance);

        public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint)
        {
            m_Normal = inNormal.normalized;
            m_Distance = -Vector3.Dot(m_Normal, inPoint);
        }

        public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);
        public void Flip() { m_Normal = -m_Normal; m_Distance = -m_Distance; }

        /// <summary>Signed: positive on the side the normal points to.</summary>
        public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(m_Normal, point) + m_Distance;
        public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
        public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);
        public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - m_Normal * GetDistanceToPoint(point);

        /// <summary>
        /// True when the ray meets the plane in front of its origin. enter is the distance along the ray;
        /// negative when the plane lies behind, 0 when the ray runs parallel.
        /// </summary>
        public readonly bool Raycast(Ray ray, out float enter)
        {
            float along = Vector3.Dot(ray.direction, m_Normal);
            float toPlane = -Vector3.Dot(ray.origin, m_Normal) - m_Distance;
            if (MathF.Abs(along) < 1e-7f)
            {
                enter = 0f;
                return false;
            }
            enter = toPlane / along;
            return enter > 0f;
        }

        public override readonly string ToString() => "(normal:" + m_Normal + ", distance:" + m_Distance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + ")";
    }
}
