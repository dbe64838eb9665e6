namespace Engine.UI
{
    /// <summary>Something drawn on a canvas: a rectangle with a colour.</summary>
    public abstract class Graphic : Behaviour
    {
        [DesignerField] protected Color m_Color = Color.white;
        public bool raycastTarget = true;

        public virtual Color color { get => m_Color; set => m_Color = value; }

        public RectTransform rectTransform => (RectTransform)transform;
    }
}
