using Game.Behaviours;

namespace Game.Sound
{
    /// <summary>
    /// Holds the game's named sounds as children and publishes them in class-wide slots when it starts,
    /// so any component can play the click or the shot without a reference of its own.
    /// </summary>
    public class SoundControllerBase : TransformBehaviour
    {
        public static SoundComponent Button;
        public static SoundComponent Coin;
        public static SoundComponent Reload;
        public static SoundComponent Shoot;

        public override void Start()
        {
            Button = FindSound("Button");
            Coin = FindSound("Coin");
            Reload = FindSound("Reload");
            Shoot = FindSound("Shoot");
        }

        internal static void ResetStatics()
        {
            Button = null;
            Coin = null;
            Reload = null;
            Shoot = null;
        }

        public SoundComponent FindSound(string name)
        {
            Transform child = Transform().Find(name);
            if (child == null) return null;
            return child.GetComponentInChildren<SoundComponent>(false);
        }
    }
}
