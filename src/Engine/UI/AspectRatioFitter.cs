using System;

namespace Engine.UI
{
    /// <summary>
    /// Keeps its rectangle at one width-to-height ratio: one side follows the other, or the rectangle is the
    /// largest that fits inside its parent (or the smallest that covers it), placed on it by its pivot (centred for a
    /// centred pivot). Applied before drawing with the other layouts when its parent's or its own size changed
    /// (so a window resize shows in the next frame), and at once when it is switched on or a setting changes.
    /// </summary>
    [DisallowMultipleComponent]
    public class AspectRatioFitter : Behaviour
    {
        public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }

        [DesignerField] AspectMode m_AspectMode = AspectMode.None;
        [DesignerField] float m_AspectRatio = 1f;

        /// <summary>Which side leads; takes effect now.</summary>
        public AspectMode aspectMode { get => m_AspectMode; set { m_AspectMode = value; SetLayout(); } }

        /// <summary>Width over height; a ratio that is not a positive finite number reads as 1. Takes effect now.</summary>
        public float aspectRatio
        {
            get => m_AspectRatio;
            set { m_AspectRatio = float.IsFinite(value) && value > 0f ? value : 1f; SetLayout(); }
        }

        public override void OnEnable()
        {
            LayoutRebuilder.CountUser(+1);
            SetLayout();
        }

        public override void OnDisable() => LayoutRebuilder.CountUser(-1);

        // The sizes it last fitted to (0 = not since the last setting change).
        [System.NonSerialized] int m_inputs;

        /// <summary>Fits again unless its own and its parent's sizes are those it last fitted, or always when <paramref name="force"/>.</summary>
        internal void SetLayoutIfChanged(bool force)
        {
            if (!force && m_inputs != 0 && Inputs() == m_inputs) return;
            SetLayout();
        }

        int Inputs()
        {
            if (transform is not RectTransform rt) return 1;
            var h = new HashCode();
            var own = rt.rect;
            h.Add(own.width);
            h.Add(own.height);
            if (rt.parent is RectTransform parent)
            {
                var pr = parent.rect;
                h.Add(pr.width);
                h.Add(pr.height);
            }
            int v = h.ToHashCode();
            return v == 0 ? 1 : v;
        }

        /// <summary>Sizes the rectangle from its parent or its own leading side, now.</summary>
        public void SetLayout()
        {
            if (m_gameObject is null || !isActiveAndEnabled || transform is not RectTransform rt) return;
            float ratio = float.IsFinite(m_AspectRatio) && m_AspectRatio > 0f ? m_AspectRatio : 1f;
            switch (m_AspectMode)
            {
                case AspectMode.WidthControlsHeight:
                    SetSize(rt, RectTransform.Axis.Vertical, rt.rect.width / ratio);
                    break;
                case AspectMode.HeightControlsWidth:
                    SetSize(rt, RectTransform.Axis.Horizontal, rt.rect.height * ratio);
                    break;
                case AspectMode.FitInParent:
                case AspectMode.EnvelopeParent:
                    FitParent(rt, ratio, m_AspectMode == AspectMode.EnvelopeParent);
                    break;
            }
            m_inputs = Inputs();
        }

        static void FitParent(RectTransform rt, float ratio, bool envelope)
        {
            if (rt.parent is not RectTransform parent) return;
            var size = parent.rect.size;
            float w = size.x, h = size.x / ratio;
            // Fitting keeps the smaller of the two candidates, enveloping the larger.
            if (envelope ? h < size.y : h > size.y)
            {
                h = size.y;
                w = size.y * ratio;
            }
            if (rt.anchorMin != Vector2.zero) rt.anchorMin = Vector2.zero;
            if (rt.anchorMax != Vector2.one) rt.anchorMax = Vector2.one;
            if (rt.anchoredPosition != Vector2.zero) rt.anchoredPosition = Vector2.zero;
            var delta = new Vector2(w - size.x, h - size.y);
            if (MathF.Abs(rt.sizeDelta.x - delta.x) > 1e-4f || MathF.Abs(rt.sizeDelta.y - delta.y) > 1e-4f) rt.sizeDelta = delta;
        }

        static void SetSize(RectTransform rt, RectTransform.Axis axis, float size)
        {
            float current = axis == RectTransform.Axis.Horizontal ? rt.rect.width : rt.rect.height;
            if (MathF.Abs(current - size) > 1e-4f) rt.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
