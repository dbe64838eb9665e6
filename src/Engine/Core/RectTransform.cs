/*
 * Derives an interface element's size and local position from its parent's rectangle. Only the
 * anchors, pivot, anchored position, size delta and depth are stored; rect and localPosition are
 * worked out again on each read, with ParentRect recursing up the chain of rectangle parents.
 * AnchorReference gives the point that the anchored position is measured from, and localPosition
 * adds to it or subtracts it. Code that changes a stored value must end in MarkDirty, as the
 * setters here do.
 */
namespace Engine
{
    /// <summary>
    /// A transform for interface elements: the local position follows from the parent's rectangle, the anchors,
    /// the pivot and the anchored position. A parent that is not a rectangle counts as an empty rectangle at its origin.
    /// </summary>
    public sealed class RectTransform : Transform
    {
        public enum Axis { Horizontal, Vertical }
        public enum Edge { Left, Right, Top, Bottom }

        Vector2 m_anchorMin = new(0.5f, 0.5f);
        Vector2 m_anchorMax = new(0.5f, 0.5f);
        Vector2 m_pivot = new(0.5f, 0.5f);
        Vector2 m_anchoredPosition;
        /// <summary>
        /// Added to the span between the anchors, so it is the full size only where the anchors
        /// coincide, as they do by default.
        /// </summary>
        Vector2 m_sizeDelta = new(100f, 100f);
        /// <summary>
        /// Local depth, passed through unchanged: neither the anchors nor the parent's rectangle
        /// affect it.
        /// </summary>
        float m_z;

        public Vector2 anchorMin { get => m_anchorMin; set { m_anchorMin = value; MarkDirty(); } }
        public Vector2 anchorMax { get => m_anchorMax; set { m_anchorMax = value; MarkDirty(); } }
        public Vector2 pivot { get => m_pivot; set { m_pivot = value; MarkDirty(); } }
        public Vector2 anchoredPosition { get => m_anchoredPosition; set { m_anchoredPosition = value; MarkDirty(); } }
        public Vector3 anchoredPosition3D
        {
            get => new(m_anchoredPosition.x, m_anchoredPosition.y, m_z);
            set { m_anchoredPosition = new Vector2(value.x, value.y); m_z = value.z; MarkDirty(); }
        }
        public Vector2 sizeDelta { get => m_sizeDelta; set { m_sizeDelta = value; MarkDirty(); } }

        /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
        public Vector2 offsetMin
        {
            get => m_anchoredPosition - Vector2.Scale(m_sizeDelta, m_pivot);
            set
            {
                // The size shrinks by d and the pivot point moves by the share that keeps the
                // upper-right corner still. With pivot 0.5, size 100 and position 0, setting -50
                // to -30 gives d = 20, size 80, position 10; offsetMax stays 50.
                var d = value - offsetMin;
                m_sizeDelta -= d;
                m_anchoredPosition += Vector2.Scale(d, Vector2.one - m_pivot);
                MarkDirty();
            }
        }

        /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
        public Vector2 offsetMax
        {
            get => m_anchoredPosition + Vector2.Scale(m_sizeDelta, Vector2.one - m_pivot);
            set
            {
                // Mirror of offsetMin: the lower-left corner stays. From the same start, setting
                // 50 to 70 gives size 120 and position 10, so offsetMin is still -50.
                var d = value - offsetMax;
                m_sizeDelta += d;
                m_anchoredPosition += Vector2.Scale(d, m_pivot);
                MarkDirty();
            }
        }

        /// <summary>
        /// Under a plain transform or no parent the size is zero, so anchors have no effect and
        /// sizeDelta alone sets the size.
        /// </summary>
        Rect ParentRect => m_parent is RectTransform p ? p.rect : new Rect(0f, 0f, 0f, 0f);

        /// <summary>The rectangle in local space: its origin is at the pivot.</summary>
        public Rect rect
        {
            get
            {
                var pr = ParentRect;
                // For a parent 200 wide, anchors 0.25 to 0.75 and sizeDelta 20, w is 100 + 20 =
                // 120. The result is not clamped and can be negative.
                float w = pr.width * (m_anchorMax.x - m_anchorMin.x) + m_sizeDelta.x;
                float h = pr.height * (m_anchorMax.y - m_anchorMin.y) + m_sizeDelta.y;
                return new Rect(-m_pivot.x * w, -m_pivot.y * h, w, h);
            }
        }

        /// <summary>
        /// The point in the parent's space lying at the pivot's fraction between the two anchors.
        /// With a parent rectangle from -100 to 100, anchors 0 and 0.5 and pivot 0.5, ax is 0.25
        /// and x is -50.
        /// </summary>
        Vector2 AnchorReference()
        {
            var pr = ParentRect;
            float ax = m_anchorMin.x + (m_anchorMax.x - m_anchorMin.x) * m_pivot.x;
            float ay = m_anchorMin.y + (m_anchorMax.y - m_anchorMin.y) * m_pivot.y;
            return new Vector2(pr.x + pr.width * ax, pr.y + pr.height * ay);
        }

        public override Vector3 localPosition
        {
            get
            {
                var r = AnchorReference();
                return new Vector3(r.x + m_anchoredPosition.x, r.y + m_anchoredPosition.y, m_z);
            }
            // Inverse of the getter: only the anchored position and depth change, so anchors and
            // size survive a direct move.
            set
            {
                var r = AnchorReference();
                m_anchoredPosition = new Vector2(value.x - r.x, value.y - r.y);
                m_z = value.z;
                MarkDirty();
            }
        }

        /// <summary>Sets the size along one axis, keeping the anchors.</summary>
        public void SetSizeWithCurrentAnchors(Axis axis, float size)
        {
            var pr = ParentRect;
            int i = (int)axis;
            float parentSize = i == 0 ? pr.width : pr.height;
            float span = i == 0 ? m_anchorMax.x - m_anchorMin.x : m_anchorMax.y - m_anchorMin.y;
            var sd = m_sizeDelta;
            // Solves the size formula of rect for sizeDelta: parent 200, span 0.5 and size 150
            // give 50. The anchored position is untouched, so the element grows around its pivot.
            if (i == 0) sd.x = size - parentSize * span; else sd.y = size - parentSize * span;
            sizeDelta = sd;
        }

        /// <summary>Stretches to the parent's whole rectangle.</summary>
        public void Stretch()
        {
            // Written to the fields directly so that one MarkDirty covers all four. Pivot and
            // depth keep their values.
            m_anchorMin = Vector2.zero;
            m_anchorMax = Vector2.one;
            m_anchoredPosition = Vector2.zero;
            m_sizeDelta = Vector2.zero;
            MarkDirty();
        }

        /// <summary>Corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
        public void GetLocalCorners(Vector3[] corners)
        {
            // The caller supplies an array of at least four elements. Corners have z 0 because the
            // depth belongs to localPosition.
            var r = rect;
            corners[0] = new Vector3(r.xMin, r.yMin, 0f);
            corners[1] = new Vector3(r.xMin, r.yMax, 0f);
            corners[2] = new Vector3(r.xMax, r.yMax, 0f);
            corners[3] = new Vector3(r.xMax, r.yMin, 0f);
        }

        /// <summary>Corners in world space, in the same order as <see cref="GetLocalCorners"/>.</summary>
        public void GetWorldCorners(Vector3[] corners)
        {
            // The caller's array first holds the local corners, then each is transformed in place.
            GetLocalCorners(corners);
            var m = localToWorldMatrix;
            for (int i = 0; i < 4; i++) corners[i] = m.MultiplyPoint3x4(corners[i]);
        }

        internal override void CopyLocalFrom(Transform src)
        {
            // The base copy goes first, so the source's layout values are what remain. The
            // position then follows from this element's own parent, which may differ from the
            // source's.
            base.CopyLocalFrom(src);
            if (src is RectTransform r)
            {
                m_anchorMin = r.m_anchorMin;
                m_anchorMax = r.m_anchorMax;
                m_pivot = r.m_pivot;
                m_anchoredPosition = r.m_anchoredPosition;
                m_sizeDelta = r.m_sizeDelta;
                m_z = r.m_z;
                MarkDirty();
            }
        }
    }
}
