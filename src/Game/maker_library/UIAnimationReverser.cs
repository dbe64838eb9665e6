namespace Pelgravine.Standard
{
    /// <summary>Plays a list of screen element animations backwards, or ends their runs by switching their objects off and on.</summary>
    public class UIAnimationReverser : Behaviour
    {
        public UIAnimation[] animations;

        /// <summary>Starts a reverse run now on every entry that exists, in order.</summary>
        public void StartAnimation()
        {
            if (animations == null) return;
            foreach (var animation in animations)
                if (animation != null) animation.StartAnimation(true, false, null);
        }

        /// <summary>Ends every existing entry's run by deactivating and reactivating its object, now; entries that start on enable begin a new forward run.</summary>
        public void StopAnimation()
        {
            if (animations == null) return;
            foreach (var animation in animations)
            {
                if (animation == null) continue;
                animation.gameObject.SetActive(false);
                animation.gameObject.SetActive(true);
            }
        }
    }
}
