namespace Game.Behaviours
{
    /// <summary>Marks the rectangle that the canvas behaviour fits to the safe area.</summary>
    public class SafeAreaBehaviour : RectTransformBehaviour
    {
    }
}
