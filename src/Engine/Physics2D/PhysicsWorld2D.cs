namespace Engine.Physics
{
    internal sealed class PhysicsWorld2D
    {
        public void Simulate(float dt) { }
        public void Deliver() { }
        public void Dispose() { }
    }
}
