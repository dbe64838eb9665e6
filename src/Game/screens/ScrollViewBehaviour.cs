using Game.Behaviours;

namespace Game.Screens
{
    /// <summary>A scrolling list inside a screen.</summary>
    public class ScrollViewBehaviour : RectTransformBehaviour
    {
    }
}
