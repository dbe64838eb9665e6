/*
 * Arranges children one after another on the main axis and side by side with the group's edges on
 * the other. ChildSizes gives a child's minimum, preferred and flexible size; Totals adds these up
 * on the main axis or takes the largest on the cross axis, and feeds both the reported sizes and
 * SetLayoutAlongAxis. The placing pass then shares out the group's actual size from those totals,
 * so measuring and placing must go on using the same ChildSizes.
 */
using System;

namespace Engine.UI
{
    /// <summary>A row or a column of children with spacing; children may be sized by the group and stretched to fill.</summary>
    public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
    {
        public float spacing;
        public bool childForceExpandWidth = true;
        public bool childForceExpandHeight = true;
        public bool childControlWidth = true;
        public bool childControlHeight = true;
        public bool reverseArrangement;

        protected abstract bool isVertical { get; }

        bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
        bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

        void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
        {
            if (!Control(axis))
            {
                // A child the group doesn't size keeps its current extent, which therefore counts
                // as both its minimum and its preferred size.
                min = axis == 0 ? child.rect.width : child.rect.height;
                preferred = min;
                flexible = 0f;
            }
            else
            {
                min = LayoutUtility.GetMinSize(child, axis);
                preferred = LayoutUtility.GetPreferredSize(child, axis);
                flexible = LayoutUtility.GetFlexibleSize(child, axis);
            }
            // Forced expansion gives a child a share of at least 1; a larger flexible size of its
            // own still wins.
            if (Expand(axis)) flexible = MathF.Max(flexible, 1f);
        }

        protected override void AddSettings(ref HashCode h)
        {
            h.Add(isVertical);
            h.Add(spacing);
            h.Add(childForceExpandWidth); h.Add(childForceExpandHeight);
            h.Add(childControlWidth); h.Add(childControlHeight);
            h.Add(reverseArrangement);
        }

        protected override void AddChildSizes(ref HashCode h, RectTransform child, int axis)
        {
            // The sizes are hashed after the control and expand switches are applied, so they are
            // the same numbers the layout uses.
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            h.Add(min);
            h.Add(preferred);
            h.Add(flexible);
        }

        void Totals(int axis, out float totalMin, out float totalPreferred, out float totalFlexible)
        {
            // Collecting here refreshes rectChildren for the callers as well; SetLayoutAlongAxis
            // relies on it for its loops.
            CollectChildren();
            float pad = PaddingOnAxis(axis);
            totalMin = pad; totalPreferred = pad; totalFlexible = 0f;
            // True on the cross axis: a row's height or a column's width. For a row (isVertical
            // false), axis 0 gives false and axis 1 gives true.
            bool alongOther = isVertical ^ (axis == 1);
            foreach (var c in rectChildren)
            {
                ChildSizes(c, axis, out float min, out float pref, out float flex);
                if (alongOther)
                {
                    totalMin = MathF.Max(min + pad, totalMin);
                    totalPreferred = MathF.Max(pref + pad, totalPreferred);
                    totalFlexible = MathF.Max(flex, totalFlexible);
                }
                else
                {
                    totalMin += min + spacing;
                    totalPreferred += pref + spacing;
                    totalFlexible += flex;
                }
            }
            // The loop adds a gap after each child, so the one after the last is removed; without
            // children no gap was added.
            if (!alongOther && rectChildren.Count > 0) { totalMin -= spacing; totalPreferred -= spacing; }
            // A preferred total below the minimum is raised to it, which keeps the interpolation
            // range from being negative.
            totalPreferred = MathF.Max(totalMin, totalPreferred);
        }

        public override float GetTotalMin(int axis) { Totals(axis, out float a, out _, out _); return a; }
        public override float GetTotalPreferred(int axis) { Totals(axis, out _, out float b, out _); return b; }
        public override float GetTotalFlexible(int axis) { Totals(axis, out _, out _, out float c); return c; }

        public override void SetLayoutAlongAxis(int axis)
        {
            Totals(axis, out float totalMin, out float totalPreferred, out float totalFlexible);
            var r = rectTransform.rect;
            float size = axis == 0 ? r.width : r.height;
            bool control = Control(axis);
            float align = AlignmentOnAxis(axis);
            bool alongOther = isVertical ^ (axis == 1);
            int n = rectChildren.Count;
            if (alongOther)
            {
                float inner = size - PaddingOnAxis(axis);
                for (int i = 0; i < n; i++)
                {
                    var c = rectChildren[i];
                    ChildSizes(c, axis, out float min, out float pref, out float flex);
                    // A flexible child fills the inner size, others stop at their preferred size:
                    // with 80 inside and a preference of 50, the child gets 80 or 50. The minimum
                    // holds even when it overflows.
                    float required = Mathf.Clamp(inner, min, flex > 0f ? size : pref);
                    float start = GetStartOffset(axis, required);
                    if (control) SetChildAlongAxis(c, axis, start, required);
                    else
                    {
                        float own = axis == 0 ? c.rect.width : c.rect.height;
                        // The child keeps its own extent and is placed inside its slot: 40 in a
                        // slot of 100 with align 0.5 moves by 30.
                        SetChildAlongAxis(c, axis, start + (required - own) * align);
                    }
                }
                return;
            }
            float pos = axis == 0 ? padding.left : padding.top;
            float flexMultiplier = 0f;
            float surplus = size - totalPreferred;
            if (surplus > 0f)
            {
                // With nobody to take the surplus, the children are aligned as one block, which
                // also avoids dividing by zero.
                if (totalFlexible == 0f) pos = GetStartOffset(axis, totalPreferred - PaddingOnAxis(axis));
                else flexMultiplier = surplus / totalFlexible;
            }
            // When space is short, children shrink together from preferred towards minimum: totals
            // of 100 and 200 in a size of 150 give 0.5. Equal totals would divide by zero, so 0 is
            // used.
            float minMaxLerp = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
            for (int k = 0; k < n; k++)
            {
                // Reversal changes which child takes the next place, not the direction in which
                // places are filled.
                var c = rectChildren[reverseArrangement ? n - 1 - k : k];
                ChildSizes(c, axis, out float min, out float pref, out float flex);
                float childSize = Mathf.Lerp(min, pref, minMaxLerp) + flex * flexMultiplier;
                if (control) SetChildAlongAxis(c, axis, pos, childSize);
                else
                {
                    float own = axis == 0 ? c.rect.width : c.rect.height;
                    SetChildAlongAxis(c, axis, pos + (childSize - own) * align);
                }
                // The position advances by the slot, not by the child's own extent, so
                // uncontrolled children still keep the computed spacing.
                pos += childSize + spacing;
            }
        }
    }
}
