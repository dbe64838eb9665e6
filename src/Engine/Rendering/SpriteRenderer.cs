namespace Engine
{
    public enum SpriteDrawMode
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
    }

    /// <summary>Draws a sprite on the object's x-y plane, tinted by <see cref="color"/>, sorted by <see cref="Renderer.sortingOrder"/>.</summary>
    public class SpriteRenderer : Renderer
    {
        [DesignerField] Sprite? m_sprite;
        [DesignerField] Color m_color = Color.white;
        [DesignerField] bool m_flipX;
        [DesignerField] bool m_flipY;
        [DesignerField] SpriteDrawMode m_drawMode;
        [DesignerField] Vector2 m_size = Vector2.one;

        public Sprite? sprite { get => m_sprite ? m_sprite : null; set => m_sprite = value; }
        public Color color { get => m_color; set => m_color = value; }
        public bool flipX { get => m_flipX; set => m_flipX = value; }
        public bool flipY { get => m_flipY; set => m_flipY = value; }
        public SpriteDrawMode drawMode { get => m_drawMode; set => m_drawMode = value; }

        /// <summary>Drawn size in world units for sliced and tiled modes.</summary>
        public Vector2 size { get => m_size; set => m_size = value; }

        public override Bounds localBounds
        {
            get
            {
                var s = sprite;
                if (!s) return new Bounds(Vector3.zero, Vector3.zero);
                return s!.bounds;
            }
        }
    }
}
