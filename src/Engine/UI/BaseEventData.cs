/*
 * Carries a resettable used flag and an optional event system; the selection is not stored here
 * but read from and written through that system.
 */
namespace Engine.UI
{
    /// <summary>Data of an interface event. A handler may mark it used.</summary>
    public class BaseEventData
    {
        readonly EventSystem? m_eventSystem;

        public BaseEventData(EventSystem? eventSystem) { m_eventSystem = eventSystem; }

        public EventSystem? currentEventSystem => m_eventSystem;

        public bool used { get; private set; }

        public void Use() => used = true;

        public void Reset() => used = false;

        public GameObject? selectedObject
        {
            get => m_eventSystem != null ? m_eventSystem!.currentSelectedGameObject : null;
            // Without an event system the assignment does nothing; otherwise this event itself is
            // passed along with the new selection.
            set { if (m_eventSystem != null) m_eventSystem!.SetSelectedGameObject(value, this); }
        }
    }
}
