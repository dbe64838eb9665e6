using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Turns the frame's mouse and touches into pointer events (down, up, click, drag, enter, exit, scroll) for
    /// the objects the ray casters find, at frame phase 5. One is current; it also keeps the selected object.
    /// </summary>
    [DisallowMultipleComponent]
    public partial class EventSystem : Behaviour
    {
        public int pixelDragThreshold = 10;
        /// <summary>Seconds within which a second press counts as a repeated click.</summary>
        public float multiClickTime = 0.3f;
        public bool sendNavigationEvents = true;
        [DesignerField] GameObject? m_FirstSelected;

        [System.NonSerialized] GameObject? m_selected;
        [System.NonSerialized] bool m_selecting;

        /// <summary>The event system that delivers events (the first one switched on).</summary>
        public static EventSystem? current
        {
            get { var m = InterfaceModule.Current; return m != null && m.CurrentEventSystem != null ? m.CurrentEventSystem : null; }
            set { var m = InterfaceModule.Current; if (m != null) m.CurrentEventSystem = value; }
        }

        public GameObject? firstSelectedGameObject { get => m_FirstSelected; set => m_FirstSelected = value; }

        public GameObject? currentSelectedGameObject => m_selected != null ? m_selected : null;

        public bool alreadySelecting => m_selecting;

        public override void OnEnable()
        {
            var m = InterfaceModule.Current;
            if (m == null) return;
            InterfaceModule.Add(m.EventSystems, this);
            if (m.CurrentEventSystem == null) m.CurrentEventSystem = this;
        }

        public override void OnDisable()
        {
            var m = InterfaceModule.Current;
            if (m == null) return;
            ReleaseAll();
            m.EventSystems.Remove(this);
            if (ReferenceEquals(m.CurrentEventSystem, this))
                m.CurrentEventSystem = m.EventSystems.Count > 0 ? m.EventSystems[0] : null;
        }

        public override void Start()
        {
            if (m_FirstSelected != null && m_selected == null) SetSelectedGameObject(m_FirstSelected);
        }

        public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

        /// <summary>Selects an object: the old one gets a deselect, the new one a select. Ignored while a selection is under way.</summary>
        public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData)
        {
            if (m_selecting) return;
            if (selected == m_selected) return;
            m_selecting = true;
            try
            {
                var data = eventData ?? new BaseEventData(this);
                ExecuteEvents.Execute(m_selected, data, ExecuteEvents.deselectHandler);
                m_selected = selected;
                ExecuteEvents.Execute(m_selected, data, ExecuteEvents.selectHandler);
            }
            finally { m_selecting = false; }
        }

        /// <summary>Every enabled ray caster's hits under the pointer, front first.</summary>
        public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
        {
            raycastResults.Clear();
            var m = InterfaceModule.Current;
            if (m == null) return;
            // A reused copy (a ray caster may switch others on or off); a cast nested in one takes its own.
            bool reuse = !m_castWalking;
            var casters = reuse ? m_castWalk : new List<BaseRaycaster>();
            casters.Clear();
            casters.AddRange(m.Raycasters);
            m_castWalking = true;
            try
            {
                foreach (var r in casters)
                {
                    if (!r || !r.isActiveAndEnabled) continue;
                    r.Raycast(eventData, raycastResults);
                }
            }
            finally
            {
                casters.Clear();
                if (reuse) m_castWalking = false;
            }
            raycastResults.Sort(RaycastComparer.Instance);
        }

        [System.NonSerialized] readonly List<BaseRaycaster> m_castWalk = new();
        [System.NonSerialized] bool m_castWalking;

        /// <summary>Whether the mouse (or, on a touch screen, any finger) is over an interface or event object.</summary>
        public bool IsPointerOverGameObject()
        {
            if (IsPointerOverGameObject(PointerEventData.MouseLeftId)) return true;
            foreach (var kv in m_pointers)
                if (kv.Key >= 0 && kv.Value.pointerEnter != null) return true;
            return false;
        }

        /// <summary>Whether that pointer (negative ids: mouse buttons; others: finger ids) is over an object with a hit.</summary>
        public bool IsPointerOverGameObject(int pointerId)
        {
            if (pointerId < 0) pointerId = PointerEventData.MouseLeftId;
            return m_pointers.TryGetValue(pointerId, out var d) && d.pointerEnter != null;
        }

        public override string ToString() => $"EventSystem selected {(m_selected != null ? m_selected!.name : "none")}, {m_pointers.Count} pointers";
    }
}
