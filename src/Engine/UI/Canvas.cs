using System;

namespace Engine.UI
{
    /// <summary>
    /// Root of an interface tree. A root canvas in a screen mode sizes its rectangle from the screen and its
    /// scaler: the rectangle is the screen in canvas units (pixels divided by <see cref="scaleFactor"/>), so its
    /// elements' world positions are screen pixels (overlay) or lie on the camera's plane at
    /// <see cref="planeDistance"/> (camera mode). A world-space canvas keeps the rectangle it is given.
    /// </summary>
    [DisallowMultipleComponent]
    public partial class Canvas : Behaviour
    {
        [DesignerField] RenderMode m_RenderMode = RenderMode.ScreenSpaceOverlay;
        [DesignerField] float m_PlaneDistance = 100f;
        [DesignerField] int m_SortingOrder;
        [DesignerField] float m_ScaleFactor = 1f;
        float m_effectiveScale = 1f;
        public bool overrideSorting;
        public bool pixelPerfect;
        public float referencePixelsPerUnit = 100f;
        public int sortingLayerID;

        public RenderMode renderMode { get => m_RenderMode; set { m_RenderMode = value; UpdateRootRect(); } }

        public float planeDistance { get => m_PlaneDistance; set { m_PlaneDistance = value; UpdateRootRect(); } }

        /// <summary>Draw order among canvases of the same camera (overlays: among overlays); higher draws later, on top.</summary>
        public int sortingOrder { get => m_SortingOrder; set => m_SortingOrder = value; }

        /// <summary>Canvas units to screen pixels. Set by an enabled <see cref="CanvasScaler"/> when there is one.</summary>
        public float scaleFactor
        {
            get { UpdateRootRect(); return m_RenderMode == RenderMode.WorldSpace || !isRootCanvas ? m_ScaleFactor : m_effectiveScale; }
            set { m_ScaleFactor = value > 0f ? value : 1f; UpdateRootRect(); }
        }

        /// <summary>No canvas above it.</summary>
        public bool isRootCanvas
        {
            get
            {
                var p = m_gameObject is null ? null : transform.parent;
                return p == null || p.GetComponentInParent<Canvas>() == null;
            }
        }

        /// <summary>A root canvas, or a nested one with <see cref="overrideSorting"/>: drawn on its own, by its own sorting order.</summary>
        public bool drawsOnItsOwn => isRootCanvas || overrideSorting;

        /// <summary>The outermost canvas this one belongs to (itself when it is a root).</summary>
        public Canvas rootCanvas
        {
            get
            {
                Canvas root = this;
                var p = transform.parent;
                while (p != null)
                {
                    var c = p.GetComponent<Canvas>();
                    if (c != null) root = c;
                    p = p.parent;
                }
                return root;
            }
        }

        /// <summary>The screen area the canvas covers, in pixels.</summary>
        public Rect pixelRect => new Rect(0f, 0f, Screen.width, Screen.height);

        public Vector2 renderingDisplaySize => new Vector2(Screen.width, Screen.height);

        /// <summary>The order the painter uses for overlays (sorting order, then switch-on order).</summary>
        public int renderOrder { get; internal set; }

        public RectTransform? rectTransform => m_gameObject is null ? null : transform as RectTransform;

        public override void OnCreate() => UpdateRootRect();

        public override void OnEnable()
        {
            var m = InterfaceModule.Current;
            if (m != null) InterfaceModule.Add(m.Canvases, this);
            UpdateRootRect();
        }

        public override void OnDisable() => InterfaceModule.Current?.Canvases.Remove(this);

        public override void Start() => UpdateRootRect();

        /// <summary>Sizes and places a root screen canvas from the screen, its scaler and its camera. Cheap when nothing changed.</summary>
        public void UpdateRootRect()
        {
            if (m_gameObject is null || m_RenderMode == RenderMode.WorldSpace) return;
            if (transform is not RectTransform rt || !isRootCanvas) return;
            var scaler = GetComponent<CanvasScaler>();
            float sf = scaler != null && scaler.enabled ? scaler.ComputeScaleFactor(Screen.width, Screen.height) : m_ScaleFactor;
            if (sf <= 0f || float.IsNaN(sf)) sf = 1f;
            m_effectiveScale = sf;
            float w = Screen.width, h = Screen.height;

            if (rt.anchorMin != Vector2.zero) rt.anchorMin = Vector2.zero;
            if (rt.anchorMax != Vector2.zero) rt.anchorMax = Vector2.zero;
            var pivot = new Vector2(0.5f, 0.5f);
            if (rt.pivot != pivot) rt.pivot = pivot;
            var size = new Vector2(w / sf, h / sf);
            if (!SameVec(rt.sizeDelta, size)) rt.sizeDelta = size;

            bool placed = false;
            if (m_RenderMode == RenderMode.ScreenSpaceCamera) PlaceOnCameraPlane(rt, sf, ref placed);
            if (!placed) Place(rt, new Vector3(w * 0.5f, h * 0.5f, 0f), Quaternion.identity, sf);
        }

        partial void PlaceOnCameraPlane(RectTransform rt, float scaleFactor, ref bool placed);

        static void Place(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
        {
            var s = new Vector3(scale, scale, scale);
            var parent = rt.parent;
            if (parent != null)
            {
                var ps = parent.lossyScale;
                s = new Vector3(ps.x != 0f ? scale / ps.x : scale, ps.y != 0f ? scale / ps.y : scale, ps.z != 0f ? scale / ps.z : scale);
            }
            if (!SameVec(rt.localScale, s)) rt.localScale = s;
            var q = rt.rotation;
            if (MathF.Abs(Quaternion.Dot(q, rotation)) < 0.999999f) rt.rotation = rotation;
            if (!SameVec(rt.position, position)) rt.position = position;
        }

        static bool SameVec(Vector3 a, Vector3 b) =>
            MathF.Abs(a.x - b.x) < 1e-4f && MathF.Abs(a.y - b.y) < 1e-4f && MathF.Abs(a.z - b.z) < 1e-4f;
    }
}
