using System;

namespace Engine.UI
{
    /// <summary>Sets its canvas's scale factor from the screen size (root screen canvases only).</summary>
    [DisallowMultipleComponent]
    public class CanvasScaler : Behaviour
    {
        public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }
        public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

        public ScaleMode uiScaleMode = ScaleMode.ConstantPixelSize;
        public Vector2 referenceResolution = new(800f, 600f);
        public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        /// <summary>0 follows the width, 1 the height, in between a logarithmic blend.</summary>
        public float matchWidthOrHeight;
        /// <summary>The factor in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
        public float scaleFactor = 1f;
        public float referencePixelsPerUnit = 100f;

        /// <summary>The canvas scale factor for a screen of this size.</summary>
        public float ComputeScaleFactor(float screenWidth, float screenHeight)
        {
            if (uiScaleMode != ScaleMode.ScaleWithScreenSize) return scaleFactor > 0f ? scaleFactor : 1f;
            float rw = referenceResolution.x > 0f ? referenceResolution.x : 1f;
            float rh = referenceResolution.y > 0f ? referenceResolution.y : 1f;
            float sx = screenWidth / rw, sy = screenHeight / rh;
            if (sx <= 0f || sy <= 0f) return 1f;
            switch (screenMatchMode)
            {
                case ScreenMatchMode.Expand: return MathF.Min(sx, sy);
                case ScreenMatchMode.Shrink: return MathF.Max(sx, sy);
                default:
                    float m = Mathf.Clamp01(matchWidthOrHeight);
                    float log = Mathf.Lerp(MathF.Log2(sx), MathF.Log2(sy), m);
                    return MathF.Pow(2f, log);
            }
        }

        public override void OnEnable() => Refresh();
        public override void OnDisable() => Refresh();
        public override void Start() => Refresh();

        void Refresh()
        {
            var c = GetComponent<Canvas>();
            if (c != null) c.UpdateRootRect();
        }
    }
}
