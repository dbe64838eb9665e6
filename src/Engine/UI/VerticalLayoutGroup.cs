namespace Engine.UI
{
    /// <summary>Children in a column, top to bottom.</summary>
    public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool isVertical => true;
    }
}
