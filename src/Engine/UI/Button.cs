using System;

namespace Engine.UI
{
    /// <summary>A selectable that reports clicks. A button that is not interactable (or is switched off) gets no click.</summary>
    public class Button : Selectable, IPointerClickHandler
    {
        [Serializable]
        public class ButtonClickedEvent : InterfaceEvent { }

        [DesignerField] ButtonClickedEvent m_OnClick = new();

        public ButtonClickedEvent onClick { get => m_OnClick; set => m_OnClick = value ?? new ButtonClickedEvent(); }

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left) return;
            Press();
        }

        void Press()
        {
            if (!IsActive() || !IsInteractable()) return;
            m_OnClick.Invoke();
        }
    }
}
