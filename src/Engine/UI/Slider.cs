/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle. Every change
 * ends in Set, which clamps, stores, redraws and then notifies if asked. A press or drag goes
 * through Track, which turns the pointer's place along the area into a 0..1 fraction and assigns
 * normalizedValue, so user input does notify. Changing the range and enabling the slider adjust
 * the value silently.
 */
using System;

namespace Engine.UI
{
    /// <summary>A value between a minimum and a maximum set by dragging along its rectangle; shows it with a fill and a handle.</summary>
    public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
    {
        public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

        [Serializable]
        public class SliderEvent : InterfaceEvent<float> { }

        public RectTransform? fillRect;
        public RectTransform? handleRect;
        public Direction direction = Direction.LeftToRight;
        [DesignerField] float m_MinValue;
        [DesignerField] float m_MaxValue = 1f;
        [DesignerField] bool m_WholeNumbers;
        [DesignerField] float m_Value;
        public SliderEvent onValueChanged = new();

        /// <summary>
        /// The stored value is fitted to the new range without an event: lowering the maximum from
        /// 10 to 5 turns a value of 8 into 5, and listeners are not told.
        /// </summary>
        public float minValue { get => m_MinValue; set { m_MinValue = value; Set(m_Value, false); } }
        public float maxValue { get => m_MaxValue; set { m_MaxValue = value; Set(m_Value, false); } }
        public bool wholeNumbers { get => m_WholeNumbers; set { m_WholeNumbers = value; Set(m_Value, false); } }

        /// <summary>
        /// Clamped on reading as well, because the stored field may not have passed through Set
        /// yet.
        /// </summary>
        public float value { get => Clamp(m_Value); set => Set(value, true); }

        /// <summary>0..1 between the minimum and the maximum.</summary>
        public float normalizedValue
        {
            // Equal ends leave no range to divide by, so the result is 0.
            get => Mathf.Approximately(m_MinValue, m_MaxValue) ? 0f : Mathf.InverseLerp(m_MinValue, m_MaxValue, value);
            set => this.value = Mathf.Lerp(m_MinValue, m_MaxValue, value);
        }

        public void SetValueWithoutNotify(float v) => Set(v, false);

        float Clamp(float v)
        {
            // Sorting the ends allows a minimum above the maximum: with 10 and 0, a value of 2.5
            // is kept and normalizes to 0.75.
            float lo = MathF.Min(m_MinValue, m_MaxValue), hi = MathF.Max(m_MinValue, m_MaxValue);
            v = Mathf.Clamp(v, lo, hi);
            // MathF.Round sends halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            if (m_WholeNumbers) v = MathF.Round(v);
            return v;
        }

        void Set(float v, bool notify)
        {
            float c = Clamp(v);
            bool changed = c != m_Value;
            m_Value = c;
            // Redrawn even when the value is unchanged, since a new range moves the fill: 5 of 10
            // is half, 5 of 20 a quarter. Listeners run last and see the finished state.
            UpdateVisuals();
            if (changed && notify) onValueChanged.Invoke(c);
        }

        bool Reversed => direction == Direction.RightToLeft || direction == Direction.TopToBottom;
        int Axis => direction == Direction.LeftToRight || direction == Direction.RightToLeft ? 0 : 1;

        void UpdateVisuals()
        {
            float n = normalizedValue;
            int axis = Axis;
            if (fillRect != null)
            {
                var min = Vector2.zero;
                var max = Vector2.one;
                // At 0.25, LeftToRight spans anchors 0 to 0.25 and RightToLeft 0.75 to 1. The
                // other axis stays stretched from 0 to 1.
                if (Reversed) min[axis] = 1f - n; else max[axis] = n;
                fillRect!.anchorMin = min;
                fillRect.anchorMax = max;
            }
            if (handleRect != null)
            {
                var min = Vector2.zero;
                var max = Vector2.one;
                float at = Reversed ? 1f - n : n;
                // Both anchors meet at one point along the axis, so the handle moves without being
                // stretched that way.
                min[axis] = at;
                max[axis] = at;
                handleRect!.anchorMin = min;
                handleRect.anchorMax = max;
            }
        }

        public override void OnEnable()
        {
            base.OnEnable();
            Set(m_Value, false);
        }

        public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) Track(eventData);
        }

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) Track(eventData);
        }

        void Track(PointerEventData eventData)
        {
            // The fill's anchors are fractions of its parent, so measuring in that parent puts the
            // fill's edge under the pointer.
            var area = fillRect != null && fillRect!.parent is RectTransform fp ? fp : (RectTransform)transform;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, eventData.pressEventCamera, out var local)) return;
            var r = area.rect;
            int axis = Axis;
            float size = axis == 0 ? r.width : r.height;
            // A collapsed area would mean dividing by zero, so the value stays as it is.
            if (size <= 0f) return;
            // In a rect from -50 to 50, a local 25 gives 75 / 100 = 0.75, or 0.25 when reversed. A
            // pointer beyond the ends counts as the end.
            float t = Mathf.Clamp01((local[axis] - r.min[axis]) / size);
            normalizedValue = Reversed ? 1f - t : t;
        }
    }
}
