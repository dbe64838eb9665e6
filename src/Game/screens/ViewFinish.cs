/*
 * Shows the finished stage's score and offers the step to the next stage. ON creates the view,
 * directly or through a queued ONDelayed; OnCreate passes the full score to the roulette, Start
 * turns the shoot button off, and Update waits out fDelay and then runs the label up to the score.
 * funcNextStage hands over to the game's NextStage.
 */
using System;
using Engine.UI;
using Game.Core;
using Game.Rewards;
using Game.Stages.ShootingDriving;

namespace Game.Screens
{
    /// <summary>
    /// The finish view: counts the stage's score up, hands it to the multiplier bar below it, and is the way to the
    /// next stage. A switched-off component marks a next stage already under way.
    /// </summary>
    public class ViewFinish : ViewBehaviour
    {
        public const string Template = "Finish";

        public static ViewFinish instance;

        static readonly System.Action<object, object> s_onDelayed = ONDelayed;

        public Text m_score;
        public float fDelay = 0.5f;
        public float fProgress;

        static void ONDelayed(object wParam, object lParam) => ON(0f);

        /// <summary>Shows the view now (delay 0 or less) or queues one more showing.</summary>
        public static void ON(float delay)
        {
            if (delay > 0f)
            {
                // Queued without a check, so several showings can wait at once; the one that opens
                // the view cancels the rest.
                CMessage.ON(s_onDelayed, delay, 0);
                return;
            }
            if (instance != null) return;
            CMessage.Cancel(s_onDelayed, null, null);
            CCanvas.Create(Template);
        }

        public static void OFF()
        {
            if (instance != null) instance.Release();
        }

        public static ViewFinish Get() => instance;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            var roulette = gameObject.GetComponentInChildren<FinishRoulette>();
            // The roulette gets the whole score now and does not wait for the count-up.
            if (roulette != null) roulette.Score(StageScore());
        }

        public override void Start()
        {
            InterfaceEventListener.Play(false);
            var shoot = ButtonShoot.instance;
            if (shoot != null) shoot.OFF();
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            if (fDelay > 0f)
            {
                fDelay -= dt;
                return;
            }
            if (fProgress >= 1f || m_score == null) return;
            fProgress += dt;
            int score = StageScore();
            // A sine ease, fast at first and slow at the end: fProgress 0.5 gives a factor of
            // about 0.707. A step past 1, say from 0.99 to 1.006, takes the exact score, so the
            // label ends without rounding loss.
            int shown = fProgress < 1f
                ? (int)CUtility.Interpolate(0f, score, MathF.Sin(fProgress * 3.1415927f * 0.5f))
                : score;
            m_score.text = CUtility.Comma(shown);
        }

        /// <summary>
        /// Fits the two-object callback shape that CMessage takes; both arguments are ignored.
        /// </summary>
        public virtual void funcNextStage(object wParam, object lParam)
        {
            var app = ApplicationBehaviourBase.This;
            if (app != null && app.Game != null) app.Game.NextStage(false);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        static int StageScore()
        {
            var stage = StageBehaviour.Get();
            return stage != null ? stage.GetScore() : 0;
        }

        internal static void ResetStatics() => instance = null;
    }
}
