using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Places its active children (those not ignoring layout) in its rectangle. Runs on
    /// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>, and before drawing when what it reads changed since it
    /// last ran: its rectangle, its settings, its children or their sizes. Children get top-left anchors; a child
    /// moved by game code stays where it was put until one of those changes.
    /// </summary>
    public abstract class LayoutGroup : Behaviour
    {
        public RectOffset padding = new();
        public TextAnchor childAlignment = TextAnchor.UpperLeft;

        [System.NonSerialized] protected readonly List<RectTransform> rectChildren = new();

        public RectTransform rectTransform => (RectTransform)transform;

        // What each axis read when it was last laid out (0 = never).
        [System.NonSerialized] int m_inputsX, m_inputsY;

        public override void OnEnable()
        {
            LayoutRebuilder.CountUser(+1);
            m_inputsX = m_inputsY = 0;
        }
        public override void OnDisable() => LayoutRebuilder.CountUser(-1);

        protected void CollectChildren()
        {
            rectChildren.Clear();
            var t = transform;
            for (int i = 0; i < t.childCount; i++)
            {
                if (t.GetChild(i) is not RectTransform rt || !rt.gameObject.activeSelf) continue;
                if (LayoutUtility.IgnoresLayout(rt)) continue;
                rectChildren.Add(rt);
            }
        }

        public abstract float GetTotalMin(int axis);
        public abstract float GetTotalPreferred(int axis);
        public abstract float GetTotalFlexible(int axis);

        /// <summary>Sets the children's positions and sizes along one axis (0 horizontal, 1 vertical).</summary>
        public abstract void SetLayoutAlongAxis(int axis);

        /// <summary>Lays out along <paramref name="axis"/> unless nothing it reads changed since the last time, or always when <paramref name="force"/>.</summary>
        internal void LayOutAlongAxis(int axis, bool force)
        {
            int inputs = InputsAlongAxis(axis);
            if (!force && inputs == (axis == 0 ? m_inputsX : m_inputsY)) return;
            SetLayoutAlongAxis(axis);
            if (axis == 0) m_inputsX = inputs; else m_inputsY = inputs;
        }

        /// <summary>A digest of everything the layout along <paramref name="axis"/> reads; never 0.</summary>
        int InputsAlongAxis(int axis)
        {
            var h = new System.HashCode();
            h.Add(axis);
            var r = rectTransform.rect;
            h.Add(r.width);
            h.Add(r.height);
            h.Add(padding.left); h.Add(padding.right); h.Add(padding.top); h.Add(padding.bottom);
            h.Add(childAlignment);
            AddSettings(ref h);
            CollectChildren();
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var c = rectChildren[i];
                h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(c));
                var pivot = c.pivot;
                h.Add(pivot.x);
                h.Add(pivot.y);
                AddChildSizes(ref h, c, axis);
            }
            int v = h.ToHashCode();
            return v == 0 ? 1 : v;
        }

        /// <summary>Adds the group's own settings to a layout digest.</summary>
        protected abstract void AddSettings(ref System.HashCode h);

        /// <summary>Adds the sizes of <paramref name="child"/> the layout along <paramref name="axis"/> reads.</summary>
        protected abstract void AddChildSizes(ref System.HashCode h, RectTransform child, int axis);

        public void SetLayoutHorizontal() => SetLayoutAlongAxis(0);
        public void SetLayoutVertical() => SetLayoutAlongAxis(1);

        protected float AlignmentOnAxis(int axis)
        {
            int a = (int)childAlignment;
            return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
        }

        protected int PaddingOnAxis(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

        /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts, from the left or top edge, after alignment.</summary>
        protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
        {
            float required = requiredSpaceWithoutPadding + PaddingOnAxis(axis);
            float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
            float surplus = available - required;
            return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
        }

        /// <summary>Puts a child at <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge with that size.</summary>
        protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
        {
            var anchor = new Vector2(0f, 1f);
            if (child.anchorMin != anchor || child.anchorMax != anchor)
            {
                // Keep the current size while the anchors collapse.
                var cur = child.rect.size;
                child.anchorMin = anchor;
                child.anchorMax = anchor;
                child.sizeDelta = cur;
            }
            var sd = child.sizeDelta;
            var ap = child.anchoredPosition;
            var pivot = child.pivot;
            if (axis == 0) { sd.x = size; ap.x = pos + size * pivot.x; }
            else { sd.y = size; ap.y = -pos - size * (1f - pivot.y); }
            if (!Same(child.sizeDelta, sd)) child.sizeDelta = sd;
            if (!Same(child.anchoredPosition, ap)) child.anchoredPosition = ap;
        }

        protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
            => SetChildAlongAxis(child, axis, pos, axis == 0 ? child.rect.width : child.rect.height);

        static bool Same(Vector2 a, Vector2 b) => System.MathF.Abs(a.x - b.x) < 1e-4f && System.MathF.Abs(a.y - b.y) < 1e-4f;
    }
}
