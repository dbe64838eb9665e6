using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// A count-down on screen, shown as minutes and seconds; when it runs out the stage is cleared, so lasting to
    /// the end counts as success. It counts scaled game time while enabled.
    /// </summary>
    public class TimerBehaviour : TextBehaviour
    {
        public static TimerBehaviour instance;

        public float fTimeLeft;

        public static TimerBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        // Any timer that goes clears the instance, whichever timer it holds: a scene has one timer.
        public override void OnDestroy() => instance = null;

        /// <summary>A timer switched on in the scene with no time given waits for <see cref="ON"/> instead of clearing the stage unplayed.</summary>
        public override void Start()
        {
            if (fTimeLeft <= 0f) SetEnabled(false);
        }

        public void ON(float time)
        {
            fTimeLeft = time;
            if (time > 0f) SetEnabled(true);
        }

        public void Active() => CUtility.Active(_GameObject());

        public void Inactive() => CUtility.Inactive(_GameObject());

        public override void Update()
        {
            fTimeLeft -= Time.deltaTime;
            if (fTimeLeft <= 0f)
            {
                var stage = StageBehaviour.instance;
                if (stage != null) stage.Clear(0f);
                fTimeLeft = 0f;
                SetEnabled(false);
            }
            int minutes = (int)(fTimeLeft / 60f);
            int seconds = (int)(fTimeLeft % 60f);
            Set(CUtility.ZeroFill(minutes, 2) + ":" + CUtility.ZeroFill(seconds, 2));
        }

        internal static void ResetStatics() => instance = null;
    }
}
