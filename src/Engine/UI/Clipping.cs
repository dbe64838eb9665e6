namespace Engine.UI
{
    /// <summary>Masks over an element: whether a screen point lies inside every clipping rectangle above it.</summary>
    public static class Clipping
    {
        /// <summary>The clip rectangle of an object in its local space, when it has an active mask.</summary>
        public static bool TryGetClipRect(GameObject go, out Rect local)
        {
            local = default;
            var m2 = go.GetComponent<RectMask2D>();
            if (m2 != null && m2.isActiveAndEnabled) { local = m2.canvasRect; return true; }
            var m = go.GetComponent<Mask>();
            if (m != null && m.MaskEnabled() && go.transform is RectTransform rt) { local = rt.rect; return true; }
            return false;
        }

        /// <summary>True when no mask above <paramref name="t"/> (within its root canvas) cuts the point away.</summary>
        public static bool PassesMasks(Transform t, Vector2 screenPoint, Camera? cam)
        {
            // A mask clips its children, not itself.
            for (var cur = t.parent; cur != null; cur = cur.parent)
            {
                if (cur is RectTransform rt && TryGetClipRect(cur.gameObject, out var clip))
                {
                    if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, cam, out var lp)) return false;
                    if (!(lp.x >= clip.xMin && lp.x <= clip.xMax && lp.y >= clip.yMin && lp.y <= clip.yMax)) return false;
                }
            }
            return true;
        }
    }
}
