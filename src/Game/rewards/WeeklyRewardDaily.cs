using Game.Core;

namespace Game.Rewards
{
    /// <summary>One day of the weekly reward: its number, its gold, an active mark and a check mark.</summary>
    public class WeeklyRewardDaily : Behaviour
    {
        public int nDaily;
        public GameObject m_active;
        public GameObject m_check;
        public int nGold;

        public virtual bool Take(Vector3 position)
        {
            CGold.PayOut(position, nGold);
            return true;
        }

        public void Check()
        {
            CUtility.Active(m_check);
            CUtility.Active(m_active);
        }

        public void Active() => CUtility.Active(m_active);

        /// <summary>The day is claimed: its check mark is on.</summary>
        public bool Is() => CUtility.IsActive(m_check, false);
    }
}
