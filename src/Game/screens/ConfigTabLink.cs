using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>
    /// The game's glue on the main screen's settings tab. Its click opens the configuration view, and when that
    /// view goes (its close button, the back key) the play tab is selected again with its picture in the preview.
    /// The game needs it because a designed listener reaches no static operation, and the view is made at run time
    /// where no designed wiring reaches it.
    /// </summary>
    public class ConfigTabLink : GameObjectBehaviour
    {
        /// <summary>The tab selected again when the view goes.</summary>
        public TabBehaviour m_back;
        /// <summary>The picture template the preview shows for that tab.</summary>
        public GameObject m_back_picture;

        [System.NonSerialized] ViewConfig m_view;

        /// <summary>Opens the configuration view now, unless one it opened is still up; bound to the tab's click.</summary>
        public void Open()
        {
            // The same gate as the tab's own click: nothing opens while a stage loads.
            if (!CInput.isEnabled || m_view != null) return;
            ViewConfig.ON();
            m_view = Object.FindObjectOfType<ViewConfig>();
            if (m_view != null) return;
            Log.Warning("settings tab: no settings view could be opened; the play tab is selected again", this);
            Back();
        }

        /// <summary>True while the view this tab opened is up.</summary>
        public bool IsOpen() => m_view != null;

        public override void Update()
        {
            // A destroyed view reads as none, but the reference stays set: that is how its going is seen.
            if (ReferenceEquals(m_view, null) || m_view != null) return;
            m_view = null;
            Back();
        }

        void Back()
        {
            if (m_back != null && m_back.m_controller != null) m_back.m_controller.Select(m_back);
            var preview = InterfaceEventListener.Preview();
            if (preview != null) preview.ON(m_back_picture);
        }
    }
}
