using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Base of the animations of an object's placement in its parent. A run is a routine in
    /// <see cref="animateRoutine"/>, so a new start always ends the run before it; a run that is cut short keeps
    /// <see cref="Animating"/> set and never calls its end action.
    /// </summary>
    public abstract class SimpleAnimation : Behaviour
    {
        /// <summary>Start a forward run each time the component is enabled.</summary>
        public bool AnimateOnEnable;
        /// <summary>Seconds of one run.</summary>
        public float AnimTime;
        /// <summary>Seconds before the animated steps; exactly 0 means no wait.</summary>
        public float DelayTime;
        /// <summary>Count real time when set, game time otherwise.</summary>
        public bool UseRealTime;
        /// <summary>Shrink the object to nothing while the delay runs (each member says when).</summary>
        public bool HideUntilDelay;

        /// <summary>The running flag: set by a start, cleared when a run finishes by itself.</summary>
        public bool Animating { get; set; }

        protected Routine animateRoutine;
        protected Transform trans;
        protected RectTransform rectTrans;

        public override void OnCreate()
        {
            trans = transform;
            rectTrans = transform as RectTransform;
        }

        public override void OnEnable()
        {
            if (AnimateOnEnable) StartAnimation(false, null);
        }

        /// <summary>Starts a run now (its first step runs in this call) when the object is active in the scene; otherwise nothing.</summary>
        public void StartAnimation(bool reverse, Action endAction)
        {
            if (!gameObject.activeInHierarchy) return;
            Animating = true;
            this.SafeStartRoutine(ref animateRoutine, AnimateRoutine(reverse, endAction));
        }

        /// <summary>A new, not yet started routine for one run.</summary>
        protected abstract IEnumerator AnimateRoutine(bool reverse, Action endAction);

        /// <summary>Seconds of the last frame in the run's time source.</summary>
        protected float FrameTime => UseRealTime ? Time.unscaledDeltaTime : Time.deltaTime;

        /// <summary>The shared wait of the delay in the run's time source.</summary>
        protected YieldInstruction DelayWait() =>
            UseRealTime ? TimeExtensions.WaitForSecondsRealtime(DelayTime) : TimeExtensions.WaitForSeconds(DelayTime);

        /// <summary>The easing rule of every animation: no curve or no keys is linear, otherwise the curve's value, unclamped.</summary>
        internal static float CurveValue(AnimationCurve curve, float t) =>
            curve == null || curve.length == 0 ? t : curve.Evaluate(t);
    }
}
