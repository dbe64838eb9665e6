using Engine.Audio;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The library's managers in the start-up scene: the game manager with the interface layer below it, and the
    /// sound manager beside the layer with its one-shot source and the first source of its loop pool. The game
    /// manager's object is kept across scene loads, so both live for the whole run.
    /// </summary>
    public static class LibraryManagers
    {
        public static GameManager Build()
        {
            var root = new GameObject("GameManager");
            CommonInterface.Build(root.transform);
            Sound(root.transform);
            CharacterAtlas.Place(root.transform);
            var manager = root.AddComponent<GameManager>();
            GameManager.RegisterQuitHookAfterLoad();
            return manager;
        }

        static SoundManager Sound(Transform parent)
        {
            var holder = new GameObject("SoundManager");
            holder.transform.SetParent(parent, false);
            var manager = holder.AddComponent<SoundManager>();
            manager.oneShotAudioSource = Source("OneShot", holder.transform, false);
            manager.loopAudioSource = Source("Loop", holder.transform, true);
            return manager;
        }

        static AudioSource Source(string name, Transform parent, bool loop)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = loop;
            return source;
        }
    }
}
