using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics
{
    /// <summary>Holds two bodies (or a body and the world) in their relative pose at build time.</summary>
    public class FixedJoint : Joint
    {
        internal WeldJoint? m_weld;

        internal override void Build(Jitter2.World world, RigidBody connected, RigidBody own)
        {
            m_weld = new WeldJoint(world, connected, own, own.Position);
            foreach (var c in m_weld.Constraints) m_constraints.Add(c);
        }
    }
}
