/*
 * Combines pointer, selection and interactable flags into one state and fades the target graphic
 * to that state's colour. The event handlers only set a flag and call Refresh, which derives the
 * state afresh through currentSelectionState and compares it with m_shown, the state last
 * displayed. Changes in opacity groups raise no call here, so RefreshIfChanged must be called from
 * outside to pick them up. OnEnable adds the element to the current interface module's list, and
 * OnDisable removes it and takes the tint off.
 */
namespace Engine.UI
{
    /// <summary>
    /// An element a pointer can press: keeps its state (normal, highlighted, pressed, selected, disabled) from
    /// pointer events and shows it by tinting its target graphic. Not interactable when switched off or inside an
    /// opacity group that is not interactable.
    /// </summary>
    public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
    {
        public enum Transition { None, ColorTint, SpriteSwap, Animation }
        public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

        [DesignerField] bool m_Interactable = true;
        [DesignerField] Graphic? m_TargetGraphic;
        public Transition transition = Transition.ColorTint;
        public ColorBlock colors = ColorBlock.defaultColorBlock;

        [System.NonSerialized] bool m_pointerInside, m_pointerDown, m_selected;
        /// <summary>
        /// The value -1 matches no real state, so the first Refresh after creation or OnDisable is
        /// not skipped as unchanged.
        /// </summary>
        [System.NonSerialized] SelectionState m_shown = (SelectionState)(-1);

        public bool interactable
        {
            get => m_Interactable;
            // The flag is stored before Refresh, which reads it, and the new state fades in rather
            // than snapping.
            set { if (m_Interactable == value) return; m_Interactable = value; Refresh(false); }
        }

        /// <summary>The graphic tinted by the transition; the object's own graphic when none is set.</summary>
        public Graphic? targetGraphic
        {
            get
            {
                if (m_TargetGraphic != null) return m_TargetGraphic;
                // Without a game object there is nothing to search, so the result is null instead
                // of a failed lookup.
                return m_gameObject is null ? null : GetComponent<Graphic>();
            }
            set { m_TargetGraphic = value; Refresh(true); }
        }

        public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

        /// <summary>Interactable, and no opacity group above forbids it.</summary>
        public virtual bool IsInteractable()
        {
            // The element's own switch is tested first, which saves resolving the groups. They are
            // resolved on every call and not cached, so a group change counts from the next call.
            if (!m_Interactable) return false;
            OpacityGroup.Resolve(transform, out _, out bool groupInteractable, out _);
            return groupInteractable;
        }

        public bool IsActive() => isActiveAndEnabled;

        protected SelectionState currentSelectionState
        {
            // The order of the tests is the priority. A selected element under the pointer shows
            // Selected, not Highlighted, and a held press stays Pressed after the pointer leaves.
            get
            {
                if (!IsInteractable()) return SelectionState.Disabled;
                if (m_pointerDown && m_pointerInside) return SelectionState.Pressed;
                if (m_pointerDown) return SelectionState.Pressed;
                if (m_selected) return SelectionState.Selected;
                if (m_pointerInside) return SelectionState.Highlighted;
                return SelectionState.Normal;
            }
        }

        protected bool IsPressed() => IsActive() && IsInteractable() && m_pointerDown;
        protected bool IsHighlighted() => IsActive() && IsInteractable() && m_pointerInside && !m_pointerDown;

        public override void OnEnable()
        {
            var m = InterfaceModule.Current;
            if (m != null) InterfaceModule.Add(m.Selectables, this);
            // Forced, so the tint is applied at once without a fade.
            Refresh(true);
        }

        public override void OnDisable()
        {
            InterfaceModule.Current?.Selectables.Remove(this);
            // Cleared so that an element enabled again does not come back pressed or highlighted.
            m_pointerDown = false;
            m_pointerInside = false;
            var g = targetGraphic;
            // White is the neutral tint, so the graphic returns to its own colour immediately.
            if (g != null) g.CrossFadeColor(Color.white, 0f, true, true);
            m_shown = (SelectionState)(-1);
        }

        /// <summary>Shows the current state; called by the pointer handlers, and each frame the state may change from outside.</summary>
        protected void Refresh(bool instant)
        {
            if (m_gameObject is null) return;
            var state = currentSelectionState;
            // Makes repeated calls cheap: an unchanged state starts no new fade. An instant
            // refresh goes on regardless, since the graphic itself may be new.
            if (state == m_shown && !instant) return;
            m_shown = state;
            if (transition != Transition.ColorTint) return;
            var g = targetGraphic;
            if (g == null) return;
            Color tint = state switch
            {
                SelectionState.Highlighted => colors.highlightedColor,
                SelectionState.Pressed => colors.pressedColor,
                SelectionState.Selected => colors.selectedColor,
                SelectionState.Disabled => colors.disabledColor,
                _ => colors.normalColor,
            };
            // A multiplier of zero or less counts as 1, so an unset one does not turn the graphic
            // black and transparent.
            float mult = colors.colorMultiplier > 0f ? colors.colorMultiplier : 1f;
            // Alpha is scaled too: a multiplier of 2 takes a channel of 0.4 to 0.8.
            tint = new Color(tint.r * mult, tint.g * mult, tint.b * mult, tint.a * mult);
            g.CrossFadeColor(tint, instant ? 0f : colors.fadeDuration, true, true);
        }

        /// <summary>Re-shows the state when something outside (interactable, groups) changed it.</summary>
        internal void RefreshIfChanged() => Refresh(false);

        public virtual void OnPointerDown(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left) return;
            var es = EventSystem.current;
            if (IsInteractable() && es != null) es.SetSelectedGameObject(gameObject, eventData);
            // Recorded even when not interactable; the state still reads Disabled because that
            // test comes first.
            m_pointerDown = true;
            Refresh(false);
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left) return;
            // Cleared without asking whether the element is interactable, so a press cannot stick
            // if it was disabled while held.
            m_pointerDown = false;
            Refresh(false);
        }

        public virtual void OnPointerEnter(PointerEventData eventData) { m_pointerInside = true; Refresh(false); }
        public virtual void OnPointerExit(PointerEventData eventData) { m_pointerInside = false; Refresh(false); }
        public virtual void OnSelect(BaseEventData eventData) { m_selected = true; Refresh(false); }
        public virtual void OnDeselect(BaseEventData eventData) { m_selected = false; Refresh(false); }

        /// <summary>
        /// Goes through the event system and leaves m_selected alone; that flag changes only in
        /// OnSelect and OnDeselect. Without an event system nothing happens.
        /// </summary>
        public virtual void Select()
        {
            var es = EventSystem.current;
            if (es != null) es.SetSelectedGameObject(gameObject);
        }
    }
}
