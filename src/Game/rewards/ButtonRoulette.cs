using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>
    /// The wheel button on the main screen: counts down to the next free spin (mm:ss), then shows "SPIN!" with its
    /// attention animation and stops counting (it disables itself). A press opens the wheel in either state.
    /// </summary>
    public class ButtonRoulette : ButtonBehaviour
    {
        public const string Ready = "SPIN!";

        public Text label;
        public Animation animation;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            label = gameObject.GetComponentInChildren<Text>();
            animation = gameObject.GetComponentInChildren<Animation>();
        }

        public override void Start()
        {
            // A first run has a free spin at once.
            if (!Prefs.HasKey(StoredKeys.RouletteTime) || CPlatform.IsEditor())
                RouletteReward.StoreLastSpin(StoredClock.UtcNow.AddSeconds(-RouletteReward.needsTime));
        }

        public override void OnEnable()
        {
            if (animation == null) return;
            animation.Stop();
            // A pulse stopped halfway would leave the button swollen.
            if (animation.clip != null) animation.clip.SampleAnimation(animation.gameObject, 0f);
        }

        public override void Update()
        {
            long remaining = RouletteReward.needsTime - RouletteReward.SinceLastSpin();
            if (remaining <= 0)
            {
                if (label != null) label.text = Ready;
                m_shown = long.MinValue;
                if (animation != null) animation.Play();
                enabled = false;
                return;
            }
            // The count-down changes once a second: its text is made then, not every frame.
            if (label == null || (remaining == m_shown && ReferenceEquals(label, m_shownOn))) return;
            label.text = Countdown(remaining);
            m_shown = remaining;
            m_shownOn = label;
        }

        long m_shown = long.MinValue;
        Text m_shownOn;

        /// <summary>Minutes and seconds, each at least two digits: 299 reads 04:59, 400 reads 06:40.</summary>
        public static string Countdown(long seconds)
        {
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            return CUtility.ZeroFill((seconds / 60).ToString(invariant), 2) + ":" + CUtility.ZeroFill((seconds % 60).ToString(invariant), 2);
        }

        public override bool Click()
        {
            RouletteReward.ON();
            return true;
        }

        /// <summary>
        /// The ready button is disabled, and the base runs clicks of enabled buttons only: a press on it still
        /// opens the wheel, with the button sound, unless the input is shut.
        /// </summary>
        public override void OnClick()
        {
            if (enabled)
            {
                base.OnClick();
                return;
            }
            if (!CInput.isEnabled) return;
            ButtonSound.Play();
            Click();
        }
    }
}
