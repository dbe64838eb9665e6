namespace Pelgravine.Standard
{
    /// <summary>
    /// One-call changes of a screen rectangle: edge insets (distances inside the anchor box), one coordinate of
    /// its position or size, its anchors, or a fit over the whole parent. Every change lands now.
    /// </summary>
    public static class RectTransformExtensions
    {
        /// <summary>The left edge <paramref name="x"/> inside the anchor box.</summary>
        public static RectTransform Left(this RectTransform rt, float x)
        {
            rt.offsetMin = new Vector2(x, rt.offsetMin.y);
            return rt;
        }

        /// <summary>The right edge <paramref name="x"/> inside the anchor box (stored as −x).</summary>
        public static RectTransform Right(this RectTransform rt, float x)
        {
            rt.offsetMax = new Vector2(-x, rt.offsetMax.y);
            return rt;
        }

        /// <summary>The top edge <paramref name="y"/> inside the anchor box (stored as −y).</summary>
        public static RectTransform Top(this RectTransform rt, float y)
        {
            rt.offsetMax = new Vector2(rt.offsetMax.x, -y);
            return rt;
        }

        /// <summary>The bottom edge <paramref name="y"/> inside the anchor box.</summary>
        public static RectTransform Bottom(this RectTransform rt, float y)
        {
            rt.offsetMin = new Vector2(rt.offsetMin.x, y);
            return rt;
        }

        public static void SetAnchoredPositionX(this RectTransform rt, float x) =>
            rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.y);

        public static void SetAnchoredPositionY(this RectTransform rt, float y) =>
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, y);

        public static void SetPosZ(this RectTransform rt, float z)
        {
            var p = rt.localPosition;
            rt.localPosition = new Vector3(p.x, p.y, z);
        }

        public static void SetWidth(this RectTransform rt, float width) =>
            rt.sizeDelta = new Vector2(width, rt.sizeDelta.y);

        public static void SetHeight(this RectTransform rt, float height) =>
            rt.sizeDelta = new Vector2(rt.sizeDelta.x, height);

        /// <summary>Covers the whole parent: anchors at its corners, no insets, no offset, no depth, scale 1, no rotation.</summary>
        public static void SetFullScreen(this RectTransform rt)
        {
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.Left(0f).Top(0f).Right(0f).Bottom(0f);
            rt.anchoredPosition = Vector2.zero;
            rt.SetPosZ(0f);
            rt.localScale = Vector3.one;
            rt.localRotation = Quaternion.identity;
        }

        /// <summary>
        /// Moves the anchors to the named places (the pivot to their midpoint when <paramref name="withPivot"/>);
        /// a stretched direction gets insets of 0 on both its edges. Position and size are otherwise left as they are.
        /// </summary>
        public static void SetAnchor(this RectTransform rectTransform, HorizontalAnchor horizontalAnchor, VerticalAnchor verticalAnchor, bool withPivot)
        {
            rectTransform.anchorMin = new Vector2(GetAnchorX(horizontalAnchor, true), GetAnchorY(verticalAnchor, true));
            rectTransform.anchorMax = new Vector2(GetAnchorX(horizontalAnchor, false), GetAnchorY(verticalAnchor, false));
            if (withPivot) rectTransform.pivot = (rectTransform.anchorMin + rectTransform.anchorMax) * 0.5f;
            if (horizontalAnchor == HorizontalAnchor.Stretch) rectTransform.Left(0f).Right(0f);
            if (verticalAnchor == VerticalAnchor.Stretch) rectTransform.Top(0f).Bottom(0f);
        }

        static float GetAnchorX(HorizontalAnchor anchor, bool min) => anchor switch
        {
            HorizontalAnchor.Left => 0f,
            HorizontalAnchor.Middle => 0.5f,
            HorizontalAnchor.Right => 1f,
            HorizontalAnchor.Stretch => min ? 0f : 1f,
            _ => 0f,
        };

        static float GetAnchorY(VerticalAnchor anchor, bool min) => anchor switch
        {
            VerticalAnchor.Bottom => 0f,
            VerticalAnchor.Middle => 0.5f,
            VerticalAnchor.Top => 1f,
            VerticalAnchor.Stretch => min ? 0f : 1f,
            _ => 0f,
        };
    }
}
