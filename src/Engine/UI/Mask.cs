namespace Engine.UI
{
    /// <summary>Clips its children to its rectangle (by rectangle, not by the graphic's shape).</summary>
    public class Mask : Behaviour
    {
        public bool showMaskGraphic = true;

        public RectTransform rectTransform => (RectTransform)transform;

        public Graphic? graphic => GetComponent<Graphic>();

        /// <summary>A mask clips while it is on and has a graphic on its object.</summary>
        public virtual bool MaskEnabled() => isActiveAndEnabled && graphic != null;
    }
}
