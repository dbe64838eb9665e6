using System;

namespace Engine.UI
{
    /// <summary>Sets its canvas's scale factor from the screen size (root screen canvases only).</summary>
    [DisallowMultipleComponent]
    public class CanvasScaler : Behaviour
    {
        public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
        public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

        [DesignerField] ScaleMode m_UiScaleMode = ScaleMode.ConstantPixelSize;
        [DesignerField] Vector2 m_ReferenceResolution = new(800f, 600f);
        [DesignerField] ScreenMatchMode m_ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        [DesignerField] float m_MatchWidthOrHeight;
        [DesignerField] float m_ScaleFactor = 1f;
        public float referencePixelsPerUnit = 100f;

        // Settings are properties so the canvas takes them at once (code reads canvas sizes right after setting them).
        public ScaleMode uiScaleMode { get => m_UiScaleMode; set { m_UiScaleMode = value; Refresh(); } }
        public Vector2 referenceResolution { get => m_ReferenceResolution; set { m_ReferenceResolution = value; Refresh(); } }
        public ScreenMatchMode screenMatchMode { get => m_ScreenMatchMode; set { m_ScreenMatchMode = value; Refresh(); } }
        /// <summary>0 follows the width, 1 the height, in between a logarithmic blend.</summary>
        public float matchWidthOrHeight { get => m_MatchWidthOrHeight; set { m_MatchWidthOrHeight = value; Refresh(); } }
        /// <summary>The factor in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
        public float scaleFactor { get => m_ScaleFactor; set { m_ScaleFactor = value; Refresh(); } }

        /// <summary>The canvas scale factor for a screen of this size.</summary>
        public float ComputeScaleFactor(float screenWidth, float screenHeight)
        {
            if (m_UiScaleMode != ScaleMode.ScaleWithScreenSize) return m_ScaleFactor > 0f ? m_ScaleFactor : 1f;
            float rw = m_ReferenceResolution.x > 0f ? m_ReferenceResolution.x : 1f;
            float rh = m_ReferenceResolution.y > 0f ? m_ReferenceResolution.y : 1f;
            float sx = screenWidth / rw, sy = screenHeight / rh;
            if (sx <= 0f || sy <= 0f) return 1f;
            switch (m_ScreenMatchMode)
            {
                case ScreenMatchMode.Expand: return MathF.Min(sx, sy);
                case ScreenMatchMode.Shrink: return MathF.Max(sx, sy);
                default:
                    float m = Mathf.Clamp01(m_MatchWidthOrHeight);
                    float log = Mathf.Lerp(MathF.Log2(sx), MathF.Log2(sy), m);
                    return MathF.Pow(2f, log);
            }
        }

        public override void OnEnable() => Refresh();
        public override void OnDisable() => Refresh();
        public override void Start() => Refresh();

        void Refresh()
        {
            if (m_gameObject is null) return;
            var c = GetComponent<Canvas>();
            if (c != null) c.UpdateRootRect();
        }
    }
}
