namespace Engine.UI
{
    /// <summary>Clips its children to its rectangle, shrunk by the padding (left, bottom, right, top).</summary>
    public class RectMask2D : Behaviour
    {
        public Vector4 padding;
        public Vector2Int softness;

        public RectTransform rectTransform => (RectTransform)transform;

        /// <summary>The clip rectangle in local space.</summary>
        public Rect canvasRect
        {
            get
            {
                var r = rectTransform.rect;
                return Rect.MinMaxRect(r.xMin + padding.x, r.yMin + padding.y, r.xMax - padding.z, r.yMax - padding.w);
            }
        }
    }
}
