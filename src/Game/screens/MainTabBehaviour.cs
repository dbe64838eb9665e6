using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>A main tab: its icon grows while it is selected and a marker shows.</summary>
    public class MainTabBehaviour : TabBehaviour
    {
        public static readonly Vector3 SelectedScale = new Vector3(1.65f, 1.65f, 1f);

        public ScaleBehaviour m_icon;
        public GameObject m_select;

        [System.NonSerialized] bool m_warned;

        public override void OnCreate()
        {
            base.OnCreate();
            m_icon = gameObject.GetComponentInChildren<ScaleBehaviour>();
        }

        public override void OnSelect()
        {
            base.OnSelect();
            Icon(SelectedScale);
            CUtility.Active(m_select);
        }

        public override void Unselect()
        {
            base.Unselect();
            Icon(Vector3.one);
            CUtility.Inactive(m_select);
        }

        // The icon keeps its own speed and curve; a tab built without one still shows its marker.
        void Icon(Vector3 scale)
        {
            if (m_icon == null)
            {
                if (!m_warned) Log.Warning("main tab: no ScaleBehaviour among its children; its icon does not grow", this);
                m_warned = true;
                return;
            }
            m_icon.ON(scale, -1f, -1f, -1f, EndAction.NOTHING);
        }
    }
}
