using Engine.Physics;

namespace Game.Characters
{
    /// <summary>
    /// The humanoid as a character of a stage: its life points, its own rigid body and the life it started with.
    /// A character with no life points left is never counted alive, but can still be hit.
    /// </summary>
    public class CharacterBehaviourBase : HumanoidBehaviour
    {
        [System.NonSerialized] protected internal Rigidbody m_body;
        public int nLife = 100;
        [System.NonSerialized] protected internal int m_startLife;

        /// <summary>The body on the character's own object (not its limbs'); a lookup that finds none is repeated on the next call.</summary>
        protected internal Rigidbody Body()
        {
            if (m_body != null) return m_body;
            m_body = GetComponent<Rigidbody>();
            return m_body;
        }

        /// <summary>Alive by the target's test and, when asked, with life points left.</summary>
        public override bool IsLife(bool checkLife) => base.IsLife(checkLife) && (!checkLife || nLife > 0);

        /// <summary>First frame: records the starting life unless one is already set.</summary>
        public override void Start()
        {
            if (m_startLife <= 0) m_startLife = nLife;
        }
    }
}
