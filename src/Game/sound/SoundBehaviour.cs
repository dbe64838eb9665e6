using Engine.Audio;
namespace Game.Sound
{
    /// <summary>Wraps one audio source set up in the scene, for bindings that play and pause it.</summary>
    public class SoundBehaviour : Behaviour
    {
        public AudioSource source;

        public override void OnCreate()
        {
            source = GetComponentInChildren<AudioSource>(false);
        }

        public virtual void Pause()
        {
            if (source != null) source.Pause();
        }

        public virtual void Play()
        {
            if (source != null && !source.isPlaying) source.Play();
        }
    }
}
