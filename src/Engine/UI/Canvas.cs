namespace Engine.UI
{
    /// <summary>Root of an interface tree.</summary>
    public class Canvas : Behaviour
    {
        public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
        public float planeDistance = 100f;
        public int sortingOrder;
        public float scaleFactor { get; set; } = 1f;
    }
}
