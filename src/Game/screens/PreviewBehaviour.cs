using Game.Behaviours;

namespace Game.Screens
{
    /// <summary>The preview element of the play screen; the listener only finds it and hands it out.</summary>
    public class PreviewBehaviour : RectTransformBehaviour
    {
    }
}
