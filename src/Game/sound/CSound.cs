using Engine.Audio;
using Game.Core;
using Game.Screens;

namespace Game.Sound
{
    /// <summary>
    /// The application's sound object: every one-shot of the game plays here at half the asked volume,
    /// now or after a delay through the message queue, unless sound effects are switched off.
    /// </summary>
    public class CSound : FrameworkBehaviour
    {
        public AudioSource source;

        public override void OnCreate()
        {
            base.OnCreate();
            source = GetComponent<AudioSource>();
        }

        public void ON(AudioClip clip, float volume, float delay)
        {
            if (clip == null) return;
            if (!ConfigStore.IsSound()) return;
            if (!(delay > 0f))
            {
                if (source != null) source.PlayOneShot(clip, volume * 0.5f);
                return;
            }
            CMessage.ON(OnDelayedPlay, clip, volume, delay, 0);
        }

        public void OnDelayedPlay(object wParam, object lParam)
        {
            if (wParam == null || wParam.GetType() != typeof(AudioClip)) return;
            var clip = (AudioClip)wParam;
            if (lParam != null && lParam.GetType() == typeof(float)) ON(clip, (float)lParam, 0f);
            else ON(clip, 1f, 0f);
        }
    }
}
