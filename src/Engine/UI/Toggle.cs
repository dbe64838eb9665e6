/*
 * Keeps a boolean and a graphic's enabled flag in step. Left clicks and both public ways of
 * setting the value end in Set, which stores it, updates the graphic and then notifies listeners
 * if asked; OnEnable only refreshes the graphic.
 */
using System;

namespace Engine.UI
{
    /// <summary>An on/off switch: a click flips it; its graphic shows while on.</summary>
    public class Toggle : Selectable, IPointerClickHandler
    {
        [Serializable]
        public class ToggleEvent : InterfaceEvent<bool> { }

        [DesignerField] bool m_IsOn;
        public Graphic? graphic;
        public ToggleEvent onValueChanged = new();

        public bool isOn { get => m_IsOn; set => Set(value, true); }

        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        void Set(bool value, bool notify)
        {
            // An unchanged value raises no event but still refreshes the graphic, which may have
            // been assigned since.
            if (m_IsOn == value) { Show(); return; }
            m_IsOn = value;
            Show();
            // Comes last, so listeners see the new value and graphic state.
            if (notify) onValueChanged.Invoke(value);
        }

        void Show()
        {
            if (graphic != null) graphic!.enabled = m_IsOn;
        }

        public override void OnEnable() { base.OnEnable(); Show(); }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
            isOn = !isOn;
        }
    }
}
