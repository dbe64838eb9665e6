using Game.Sound;

namespace Game.Screens
{
    /// <summary>The shared button sound, played at once on every accepted click.</summary>
    internal static class ButtonSound
    {
        public static void Play()
        {
            var sound = SoundControllerBase.Button;
            if (sound != null) sound.ON(0f);
        }
    }
}
