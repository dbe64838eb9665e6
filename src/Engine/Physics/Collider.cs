using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>
    /// A 3D shape on an object. It belongs to the nearest <see cref="Rigidbody"/> on its object or above it;
    /// without one it is static. A switched-off collider takes no contacts and no rays.
    /// </summary>
    public abstract class Collider : Behaviour
    {
        [DesignerField] bool m_isTrigger;
        [DesignerField] PhysicMaterial? m_material;

        // World state, owned by the 3D world.
        internal RigidBodyShape? m_shape;
        internal RigidBody? m_host;
        internal Rigidbody? m_attached;
        internal bool m_ownsHost;
        internal int m_version;
        internal Vector3 m_scale;
        internal int m_listenStamp = -1;
        internal StepFlags m_listeners;

        /// <summary>A trigger reports overlaps and pushes nothing.</summary>
        public bool isTrigger
        {
            get => m_isTrigger;
            set
            {
                if (m_isTrigger == value) return;
                m_isTrigger = value;
                ShapeChanged();
            }
        }

        /// <summary>Friction and bounce; none uses the defaults.</summary>
        public PhysicMaterial? sharedMaterial
        {
            get => m_material;
            set { m_material = value; ShapeChanged(); }
        }

        public PhysicMaterial? material
        {
            get => m_material;
            set => sharedMaterial = value;
        }

        /// <summary>The body this collider moves with, or none for a static collider.</summary>
        public Rigidbody? attachedRigidbody => m_attached != null ? m_attached : null;

        /// <summary>World-space bounds; empty at the object's position while the collider is not in the world.</summary>
        public Bounds bounds
        {
            get
            {
                if (m_shape is null || m_host is null) return new Bounds(transform.position, Vector3.zero);
                m_shape.CalculateBoundingBox(m_host.Orientation, m_host.Position, out JBoundingBox box);
                var b = new Bounds();
                b.SetMinMax(box.Min.ToE(), box.Max.ToE());
                return b;
            }
        }

        /// <summary>The point of this collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
        public Vector3 ClosestPoint(Vector3 position)
        {
            if (m_shape is null || m_host is null) return position;
            var point = SupportPrimitives.CreatePoint();
            var shape = m_shape;
            var p = position.ToJ();
            var q = JQuaternion.Identity;
            bool apart = NarrowPhase.Distance(in point, in shape, in q, m_host.Orientation, in p, m_host.Position,
                out _, out JVector onShape, out _, out _);
            return apart ? onShape.ToE() : position;
        }

        /// <summary>Casts a ray against this collider alone. A ray starting inside does not hit.</summary>
        public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
        {
            hitInfo = default;
            if (m_shape is null || !(maxDistance > 0f)) return false;
            var dir = ray.direction;
            if (dir.sqrMagnitude < 1e-12f) return false;
            if (!m_shape.RayCast(ray.origin.ToJ(), dir.ToJ(), out JVector normal, out float lambda)) return false;
            if (lambda <= 0f || lambda >= maxDistance) return false;
            hitInfo.m_collider = this;
            hitInfo.distance = lambda;
            hitInfo.point = ray.origin + dir * lambda;
            hitInfo.normal = normal.ToE();
            return true;
        }

        /// <summary>The library shape, scaled; <paramref name="owner"/> none for an inner shape.</summary>
        internal abstract RigidBodyShape BuildShape(Collider? owner, Vector3 scale, out Vector3 localCenter, out Quaternion localRotation);

        /// <summary>Rebuilds the shape after a change of its values.</summary>
        protected void ShapeChanged()
        {
            if (m_shape is null) return;
            PhysicsWorld3D.Existing?.Reattach(this);
        }

        internal static Vector3 Abs(Vector3 v) => new Vector3(System.MathF.Abs(v.x), System.MathF.Abs(v.y), System.MathF.Abs(v.z));

        public override void OnEnable() => PhysicsWorld3D.Get().Attach(this);

        public override void OnDisable() => PhysicsWorld3D.Existing?.Detach(this, rebindLater: false);

        public override void OnDestroy() => PhysicsWorld3D.Existing?.Detach(this, rebindLater: false);
    }
}
