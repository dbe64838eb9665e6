using Game.Behaviours;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>One prize of the wheel: its gold (0 or less leads to the challenge stage) and a burst of particles.</summary>
    public class RouletteRewardSection : TransformBehaviour
    {
        public int nGold;
        public ParticleSystem m_particle;

        public void Take() => CGold.PayOut(Transform().position, nGold);

        public void Effect()
        {
            if (m_particle == null) return;
            CUtility.Active(m_particle.gameObject);
            m_particle.Play();
        }
    }
}
