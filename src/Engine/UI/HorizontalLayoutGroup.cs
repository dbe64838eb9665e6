namespace Engine.UI
{
    /// <summary>Children in a row, left to right.</summary>
    public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool isVertical => false;
    }
}
