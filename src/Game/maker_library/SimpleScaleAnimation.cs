using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Changes the local scale by <see cref="DeltaScale"/>, starting from the scale the object has when a run
    /// starts. With a keyed curve a reverse run retraces the forward run exactly.
    /// </summary>
    public class SimpleScaleAnimation : SimpleAnimation
    {
        /// <summary>When set, the present scale is the end of the forward run; when clear, its start.</summary>
        public bool ScaleToInitScale;
        /// <summary>Change of scale of the forward run, added per axis.</summary>
        public Vector3 DeltaScale;
        /// <summary>Easing of the run; no keys is linear.</summary>
        public AnimationCurve AnimCurve = new();

        protected override IEnumerator AnimateRoutine(bool reverse, Action endAction)
        {
            float curTime = 0f;
            var s = trans.localScale;
            var from = ScaleToInitScale ? s - DeltaScale : s;
            var to = from + DeltaScale;
            var change = DeltaScale;
            if (reverse)
            {
                (from, to) = (to, from);
                change = -DeltaScale;
            }

            if (DelayTime != 0f)
            {
                if (!reverse && HideUntilDelay) trans.localScale = Vector3.zero;
                yield return DelayWait();
                trans.localScale = from;
            }

            bool keyed = AnimCurve != null && AnimCurve.length > 0;
            while (curTime < AnimTime)
            {
                float n = curTime / AnimTime;
                float v = !keyed ? n : reverse ? 1f - AnimCurve.Evaluate((AnimTime - curTime) / AnimTime) : AnimCurve.Evaluate(n);
                trans.localScale = from + change * v;
                yield return null;
                curTime += FrameTime;
            }

            trans.localScale = to;
            endAction?.Invoke();
            Animating = false;
        }
    }
}
