using Engine.UI;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// The info panel of a host: the host's name and flag, written on the panel's first frame, over a life bar
    /// when the panel has one. It leaves the host's hierarchy on that frame even without a host.
    /// </summary>
    public abstract class HostInfoBehaviourBase : CharacterInfoBehaviour
    {
        [System.NonSerialized] protected internal HostBehaviour m_host;
        public Image m_flag;
        [System.NonSerialized] protected internal TextGraphic m_userName;

        public override void OnCreate()
        {
            base.OnCreate();
            m_host = GetComponentInParent<HostBehaviour>(true);
            m_userName = GetComponentInChildren<TextGraphic>(false);
        }

        /// <summary>First frame: the host's flag and name, then the following and the detaching (the character panel's own step does not run).</summary>
        public override void Start()
        {
            if (m_host != null)
            {
                if (m_flag != null) m_flag.sprite = m_host.GetCountrySprite();
                if (m_userName != null) m_userName.text = m_host.GetName();
            }
            Transform self = transform;
            var tracking = self.gameObject.AddComponent<Game.Behaviours.TrackingBehaviour>();
            if (tracking != null && m_host != null)
            {
                tracking.m_target = m_host.Transform();
                tracking.vAdd = self.localPosition;
            }
            self.SetParent(null, true);
        }

        public override void Active() => CUtility.Active(_GameObject());

        public override void Inactive() => CUtility.Inactive(_GameObject());

        /// <summary>The name label's current text; none without a label.</summary>
        public string Name() => m_userName != null ? m_userName.text : null;
    }
}
