namespace Engine.UI
{
    public class RawImage : Graphic
    {
        public Rect uvRect = new(0f, 0f, 1f, 1f);
    }
}
