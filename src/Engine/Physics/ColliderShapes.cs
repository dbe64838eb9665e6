using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>A shape in the 3D world that knows the collider it stands for.</summary>
    internal interface IColliderShape
    {
        Collider Owner { get; }
    }

    internal sealed class BoxColliderShape : BoxShape, IColliderShape
    {
        public BoxColliderShape(Collider owner, JVector size) : base(size) { Owner = owner; }
        public Collider Owner { get; }
    }

    internal sealed class SphereColliderShape : SphereShape, IColliderShape
    {
        public SphereColliderShape(Collider owner, float radius) : base(radius) { Owner = owner; }
        public Collider Owner { get; }
    }

    internal sealed class CapsuleColliderShape : CapsuleShape, IColliderShape
    {
        public CapsuleColliderShape(Collider owner, float radius, float length) : base(radius, length) { Owner = owner; }
        public Collider Owner { get; }
    }

    /// <summary>A shape placed off its body's origin (collider centre, child collider, capsule direction).</summary>
    internal sealed class OffsetColliderShape : TransformedShape, IColliderShape
    {
        public OffsetColliderShape(Collider owner, RigidBodyShape inner, in JVector translation, in JMatrix rotation)
            : base(inner, in translation, in rotation) { Owner = owner; }
        public Collider Owner { get; }
    }
}
