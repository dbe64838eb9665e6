namespace Engine.Physics
{
    /// <summary>Friction and bounce of a collider's surface.</summary>
    public class PhysicMaterial : Object
    {
        public float dynamicFriction = 0.6f;
        public float staticFriction = 0.6f;
        public float bounciness;

        public PhysicMaterial() { }
        public PhysicMaterial(string name) { this.name = name; }
    }
}
