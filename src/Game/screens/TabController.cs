using Game.Behaviours;

namespace Game.Screens
{
    /// <summary>A tab group: one tab selected at a time, the default one from the group's first frame.</summary>
    public class TabController : GameObjectBehaviour
    {
        public TabBehaviour m_current;
        public TabBehaviour m_default;

        public override void Start()
        {
            if (m_default != null) Select(m_default);
        }

        /// <summary>Unselects the tab selected before (not when it is this one), then selects this one.</summary>
        public void Select(TabBehaviour tab)
        {
            if (tab == null) return;
            if (m_current != null && m_current != tab) m_current.Unselect();
            m_current = tab;
            tab.OnSelect();
        }
    }
}
