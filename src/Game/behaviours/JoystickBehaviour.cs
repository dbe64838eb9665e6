namespace Game.Behaviours
{
    /// <summary>Marks the knob of a joypad; its anchored position is the pad's deflection.</summary>
    public class JoystickBehaviour : RectTransformBehaviour
    {
    }
}
