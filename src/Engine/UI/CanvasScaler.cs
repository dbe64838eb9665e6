namespace Engine.UI
{
    /// <summary>Sets its canvas's scale factor from the screen size.</summary>
    public class CanvasScaler : Behaviour
    {
        public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
        public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

        public ScaleMode uiScaleMode = ScaleMode.ConstantPixelSize;
        public Vector2 referenceResolution = new(800f, 600f);
        public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        public float matchWidthOrHeight;
        public float scaleFactor = 1f;
    }
}
