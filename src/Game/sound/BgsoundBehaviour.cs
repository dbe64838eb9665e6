namespace Game.Sound
{
    /// <summary>The background sound: a sound behaviour of its own type so scenes can tell it apart.</summary>
    public class BgsoundBehaviour : SoundBehaviour
    {
    }
}
