/*
 * Resizes its own rectangle to the size LayoutUtility reports, one axis per call, with both public
 * entry points going through SetLayoutAlongAxis. Enabling and disabling add and take back one user
 * in LayoutRebuilder, so the two must stay paired.
 */
namespace Engine.UI
{
    /// <summary>Sizes its rectangle to its content's minimum or preferred size along the chosen axes.</summary>
    public class ContentSizeFitter : Behaviour
    {
        public enum FitMode { Unconstrained, MinSize, PreferredSize }

        public FitMode horizontalFit = FitMode.Unconstrained;
        public FitMode verticalFit = FitMode.Unconstrained;

        public override void OnEnable() => LayoutRebuilder.CountUser(+1);
        public override void OnDisable() => LayoutRebuilder.CountUser(-1);

        public void SetLayoutAlongAxis(int axis)
        {
            var mode = axis == 0 ? horizontalFit : verticalFit;
            if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
            float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
            var cur = axis == 0 ? rt.rect.width : rt.rect.height;
            // Differences up to 0.0001 are left alone, so a rectangle that already fits is not
            // written again because of rounding.
            if (System.MathF.Abs(cur - size) > 1e-4f)
                rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
        }

        public void SetLayoutHorizontal() => SetLayoutAlongAxis(0);
        public void SetLayoutVertical() => SetLayoutAlongAxis(1);
    }
}
