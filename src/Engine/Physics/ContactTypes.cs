namespace Engine.Physics
{
    // The physics module fills these in; the lifecycle only needs the types for the contact steps.
    public partial class Collider : Behaviour { }
    public partial class Collision { }
    public partial class Collider2D : Behaviour { }
    public partial class Collision2D { }
}
