using Game.Behaviours;

namespace Game.Screens
{
    /// <summary>Marks the item templates of a scroll view and the items made from them.</summary>
    public class ScrollViewItem : RectTransformBehaviour
    {
    }
}
