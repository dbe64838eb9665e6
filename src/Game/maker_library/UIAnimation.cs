using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Base of the animations of screen elements. A run is a routine in <see cref="animateRoutine"/>, so a new
    /// start always ends the run before it; a run that is cut short keeps <see cref="animating"/> set and never
    /// calls its end action.
    /// </summary>
    public abstract class UIAnimation : Behaviour
    {
        /// <summary>The running flag: set by a start, cleared when a run finishes by itself.</summary>
        public bool animating;
        /// <summary>Start a forward run each time the component is enabled.</summary>
        public bool animateOnEnable;
        /// <summary>Count real time when set, game time otherwise.</summary>
        public bool useRealTime = true;
        /// <summary>Seconds before the animated steps; exactly 0 means no wait.</summary>
        public float delayTime;
        /// <summary>Seconds of one run (of one leg for the fade; the blink does not use it).</summary>
        public float animTime;
        /// <summary>Shrink the element to nothing while the delay runs (each member says when).</summary>
        public bool hideUntilDelay;

        protected Routine animateRoutine;

        public override void OnEnable()
        {
            if (animateOnEnable) StartAnimation(false, false, null);
        }

        /// <summary>
        /// Starts a run now (its first step runs in this call) when the object is active in the scene and the
        /// member has what it animates; otherwise nothing.
        /// </summary>
        public void StartAnimation(bool reverse, bool fromCurState, Action endAction)
        {
            if (!CanStart()) return;
            animating = true;
            this.SafeStartRoutine(ref animateRoutine, AnimateRoutine(reverse, fromCurState, endAction));
        }

        /// <summary>A new, not yet started routine for one run.</summary>
        protected abstract IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction);

        /// <summary>Whether the element is in the state it had when the component was created.</summary>
        public abstract bool CheckInitState();

        /// <summary>The guard of every start: the object is active in the scene and the member's collaborator exists.</summary>
        protected bool CanStart() => gameObject.activeInHierarchy && HasTarget();

        /// <summary>Whether the collaborator the member animates was found when it was created.</summary>
        protected abstract bool HasTarget();

        /// <summary>Seconds of the last frame in the run's time source.</summary>
        protected float FrameTime => useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;

        /// <summary>A wait of this many seconds in the run's time source.</summary>
        protected YieldInstruction NewWait(float seconds)
        {
            // A wait only holds its length, so one is kept and handed out again: a blink switching for a whole
            // stage would otherwise leave one behind per switch.
            if (useRealTime)
            {
                if (m_wait is not WaitForSecondsRealtime real || real.Seconds != seconds) m_wait = new WaitForSecondsRealtime(seconds);
            }
            else if (m_wait is not WaitForSeconds scaled || scaled.Seconds != seconds) m_wait = new WaitForSeconds(seconds);
            return m_wait;
        }

        YieldInstruction? m_wait;

        /// <summary>The element's rectangle, or none with one log line naming what will not run.</summary>
        protected RectTransform FindRect()
        {
            var rect = transform as RectTransform;
            if (rect == null) Log.Warning(GetType().Name + ": the object has no screen rectangle; the animation does nothing.", this);
            return rect;
        }
    }
}
