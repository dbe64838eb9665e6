using Engine.Audio;
namespace Game.Sound
{
    /// <summary>One short sound of the game: a clip, its volume, and whether it plays as soon as it starts.</summary>
    public class SoundComponent : Behaviour
    {
        public AudioClip clip;
        public float volume = 1f;
        public bool PlayOnCreate;

        public void ON(float delay) => SoundPlayer.Play(clip, volume, delay);

        /// <summary>Target for bindings made in scenes; does nothing itself.</summary>
        public void OnClick() { }

        public override void Start()
        {
            if (PlayOnCreate && clip != null) SoundPlayer.Play(clip, volume, 0f);
        }
    }
}
