/*
 * Builds a sound controller with a child object for each named sound, holding its clip and volume,
 * and registers the coin tick as a separate resource. BuildController synthesises a clip when its
 * static field is null and keeps it there, so controllers built later share the same clips.
 */
using Engine.Audio;
using Game.Sound;

namespace Content.Sound
{
    /// <summary>The sound controller object with the game's named sounds as children, each with its synthesised clip.</summary>
    public static class SoundContent
    {
        static AudioClip s_button, s_coin, s_reload, s_shoot, s_crash;

        public static void Register() => Resources.Register("Sounds/progress_sample", SoundSynth.ProgressTick);

        public static GameObject BuildController(Transform parent)
        {
            var root = new GameObject("SoundController");
            // With no parent the controller stays at the top of the scene; false keeps its local
            // placement under a given one.
            if (parent != null) root.transform.SetParent(parent, false);
            root.AddComponent<SoundController>();
            Child(root.transform, "Button", s_button != null ? s_button : (s_button = SoundSynth.Click()), 1f);
            // The chime plays at 0.8, below the other sounds' full volume.
            Child(root.transform, "Coin", s_coin != null ? s_coin : (s_coin = SoundSynth.Coin()), 0.8f);
            Child(root.transform, "Reload", s_reload != null ? s_reload : (s_reload = SoundSynth.Reload()), 1f);
            Child(root.transform, "Shoot", s_shoot != null ? s_shoot : (s_shoot = SoundSynth.Shot()), 1f);
            Child(root.transform, "Crash", s_crash != null ? s_crash : (s_crash = SoundSynth.Crash()), 1f);
            return root;
        }

        static void Child(Transform parent, string name, AudioClip clip, float volume)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var sound = go.AddComponent<SoundComponent>();
            sound.clip = clip;
            sound.volume = volume;
        }
    }
}
