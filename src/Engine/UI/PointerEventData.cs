namespace Engine.UI
{
    public class PointerEventData
    {
        public enum InputButton { Left = 0, Right = 1, Middle = 2 }
        public PointerEventData(EventSystem? eventSystem) { }
        public int pointerId { get; set; } = -1;
        public InputButton button { get; set; }
        public Vector2 position { get; set; }
        public Vector2 pressPosition { get; set; }
        public Vector2 delta { get; set; }
    }
}
