using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics
{
    /// <summary>
    /// A 2D shape in the x–y plane of its object. It belongs to the nearest <see cref="Rigidbody2D"/> on its object
    /// or above it; without one it is static. A switched-off collider takes no contacts.
    /// </summary>
    public abstract class Collider2D : Behaviour
    {
        [DesignerField] bool m_isTrigger;
        [DesignerField] Vector2 m_offset;
        [DesignerField] float m_density = 1f;

        internal readonly List<Fixture> m_fixtures = new();
        internal Body? m_host;
        internal Rigidbody2D? m_attached;
        internal bool m_ownsHost;
        internal int m_version;
        internal Vector2 m_scale;

        public bool isTrigger
        {
            get => m_isTrigger;
            set
            {
                if (m_isTrigger == value) return;
                m_isTrigger = value;
                foreach (var f in m_fixtures) f.IsSensor = value;
            }
        }

        /// <summary>Shift of the shape in the object's local x–y plane.</summary>
        public Vector2 offset { get => m_offset; set { m_offset = value; ShapeChanged(); } }

        public float density { get => m_density; set { m_density = value; ShapeChanged(); } }

        public Rigidbody2D? attachedRigidbody => m_attached != null ? m_attached : null;

        /// <summary>World bounds of the shape (z is the object's).</summary>
        public Bounds bounds
        {
            get
            {
                var b = new Bounds(transform.position, Vector3.zero);
                if (m_host is null || m_fixtures.Count == 0) return b;
                bool first = true;
                foreach (var f in m_fixtures)
                    for (int i = 0; i < f.ProxyCount; i++)
                    {
                        f.GetAABB(out var aabb, i);
                        var mn = new Vector3(aabb.LowerBound.X, aabb.LowerBound.Y, b.center.z);
                        var mx = new Vector3(aabb.UpperBound.X, aabb.UpperBound.Y, b.center.z);
                        if (first) { b.SetMinMax(mn, mx); first = false; }
                        else { b.Encapsulate(mn); b.Encapsulate(mx); }
                    }
                return b;
            }
        }

        /// <summary>Whether the point (x, y) lies inside this collider.</summary>
        public bool OverlapPoint(Vector2 point)
        {
            var p = new nkast.Aether.Physics2D.Common.Vector2(point.x, point.y);
            foreach (var f in m_fixtures)
                if (f.TestPoint(ref p)) return true;
            return false;
        }

        /// <summary>The library shapes in the object's local plane, scaled and offset.</summary>
        internal abstract IEnumerable<Shape> BuildShapes(Vector2 scale);

        protected void ShapeChanged()
        {
            if (m_host is null) return;
            PhysicsWorld2D.Existing?.Reattach(this);
        }

        internal static nkast.Aether.Physics2D.Common.Vector2 A(Vector2 v) => new(v.x, v.y);

        internal Vector2 ScaledOffset(Vector2 scale) => new Vector2(m_offset.x * scale.x, m_offset.y * scale.y);

        public override void OnEnable() => PhysicsWorld2D.Get().Attach(this);

        public override void OnDisable() => PhysicsWorld2D.Existing?.Detach(this);

        public override void OnDestroy() => PhysicsWorld2D.Existing?.Detach(this);
    }
}
