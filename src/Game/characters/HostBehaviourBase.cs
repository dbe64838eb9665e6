using Engine.UI;
using Game.Core;
using Pelgravine.Standard;

namespace Game.Characters
{
    /// <summary>
    /// A character that takes part in a stage as a named contestant: its display name and country, drawn once
    /// and kept, its weight in the play ranking and the info panel that floats over it.
    /// </summary>
    public abstract class HostBehaviourBase : CharacterBehaviour
    {
        [System.NonSerialized] protected internal HostInfoBehaviour m_hostInfo;
        [System.NonSerialized] protected internal string m_countryName;
        [System.NonSerialized] protected internal string m_userName;

        public override void OnCreate()
        {
            base.OnCreate();
            // The panel usually waits inactive in the scene until play starts.
            m_hostInfo = GetComponentInChildren<HostInfoBehaviour>(true);
        }

        /// <summary>Play has started: the info panel shows.</summary>
        public virtual void OnStart()
        {
            if (m_hostInfo != null) m_hostInfo.Active();
        }

        /// <summary>The flag of the host's country, or none when the flag set has no picture of it; the country is drawn once it is not empty.</summary>
        public virtual Sprite GetCountrySprite()
        {
            if (!CUtility.IsText(m_countryName)) m_countryName = IoGameManager.GetRandomCountryName();
            return IoGameManager.GetCountryFlag(m_countryName);
        }

        /// <summary>The host's display name, drawn on the first call and the same string ever after.</summary>
        public virtual string GetName()
        {
            if (CUtility.IsText(m_userName)) return m_userName;
            m_userName = IoGameManager.GetRandomName();
            return m_userName;
        }

        /// <summary>The host's weight in the play ranking.</summary>
        public abstract int GetScore();

        /// <summary>Whether this host is the live player; false when there is none.</summary>
        public bool IsPlayer()
        {
            PlayerBehaviour player = PlayerBehaviour.instance;
            return player != null && ReferenceEquals(player, this);
        }

        public HostInfoBehaviour HostInfo() => m_hostInfo;
    }
}
