namespace Engine.UI
{
    /// <summary>Overrides the sizes a layout group reads from an element; negative values mean "not set".</summary>
    public class LayoutElement : Behaviour
    {
        public bool ignoreLayout;
        public float minWidth = -1f, minHeight = -1f;
        public float preferredWidth = -1f, preferredHeight = -1f;
        public float flexibleWidth = -1f, flexibleHeight = -1f;
        public int layoutPriority = 1;
    }
}
