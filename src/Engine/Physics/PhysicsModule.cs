namespace Engine.Physics
{
    /// <summary>
    /// Runs the 3D and 2D simulations once per fixed step (after the behaviours' physics steps), then
    /// delivers the contact steps of both, outside the solvers.
    /// </summary>
    public sealed class PhysicsModule : EngineModule
    {
        PhysicsWorld3D? m_3d;
        PhysicsWorld2D? m_2d;

        internal PhysicsWorld3D World3D => m_3d ??= new PhysicsWorld3D();
        internal PhysicsWorld3D? World3DOrNull => m_3d;
        internal PhysicsWorld2D World2D => m_2d ??= new PhysicsWorld2D();
        internal PhysicsWorld2D? World2DOrNull => m_2d;

        public override void FixedStep(float dt)
        {
            // A fault in one world must not stop the other or the contact steps.
            if (m_3d is not null)
            {
                try { m_3d.Simulate(dt); }
                catch (System.Exception e) { Log.Exception(e, null, "3D physics step"); }
            }
            if (m_2d is not null)
            {
                try { m_2d.Simulate(dt); }
                catch (System.Exception e) { Log.Exception(e, null, "2D physics step"); }
            }
            if (m_3d is not null)
            {
                try { m_3d.Deliver(); }
                catch (System.Exception e) { Log.Exception(e, null, "3D contact steps"); }
            }
            if (m_2d is not null)
            {
                try { m_2d.Deliver(); }
                catch (System.Exception e) { Log.Exception(e, null, "2D contact steps"); }
            }
        }

        public override void Shutdown()
        {
            m_3d?.Dispose();
            m_2d?.Dispose();
            m_3d = null;
            m_2d = null;
        }
    }
}
