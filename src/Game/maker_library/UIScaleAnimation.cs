using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Changes a screen element's local scale between its scale when created and <see cref="deltaScale"/> from
    /// it. With a keyed curve a reverse run retraces the forward run exactly.
    /// </summary>
    public class UIScaleAnimation : UIAnimation
    {
        /// <summary>When set, <see cref="initScale"/> is the end of the forward run; when clear, its start.</summary>
        public bool scaleToInitScale;
        /// <summary>Change of scale of the forward run, added per axis.</summary>
        public Vector3 deltaScale;
        /// <summary>Easing of the run; no keys is linear.</summary>
        public AnimationCurve animCurve = new();
        /// <summary>The local scale when the component was created.</summary>
        public Vector3 initScale;

        protected RectTransform rectTrans;

        public override void OnCreate()
        {
            rectTrans = FindRect();
            if (rectTrans != null) initScale = rectTrans.localScale;
        }

        protected override bool HasTarget() => rectTrans != null;

        public UIScaleAnimationInfo GetInfo() => new()
        {
            useRealTime = useRealTime,
            delayTime = delayTime,
            animTime = animTime,
            scaleToInitScale = scaleToInitScale,
            deltaScale = deltaScale,
            animCurve = animCurve,
        };

        /// <summary>Takes the six settings of <paramref name="info"/>; the start-on-enable and hiding switches stay.</summary>
        public void SetInfo(ref UIScaleAnimationInfo info)
        {
            useRealTime = info.useRealTime;
            delayTime = info.delayTime;
            animTime = info.animTime;
            scaleToInitScale = info.scaleToInitScale;
            deltaScale = info.deltaScale;
            animCurve = info.animCurve;
        }

        public override bool CheckInitState() => rectTrans != null && rectTrans.localScale == initScale;

        protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction)
        {
            if (delayTime != 0f)
            {
                if (!reverse && hideUntilDelay) rectTrans.localScale = Vector3.zero;
                yield return NewWait(delayTime);
                rectTrans.localScale = initScale;
            }

            float curTime = 0f;
            var from = scaleToInitScale ? initScale - deltaScale : initScale;
            var to = from + deltaScale;
            var change = deltaScale;
            if (reverse)
            {
                (from, to) = (to, from);
                change = -deltaScale;
            }
            if (fromCurState) from = rectTrans.localScale;

            bool keyed = animCurve != null && animCurve.length > 0;
            while (curTime < animTime)
            {
                float n = curTime / animTime;
                float v = !keyed ? n : reverse ? 1f - animCurve.Evaluate((animTime - curTime) / animTime) : animCurve.Evaluate(n);
                rectTrans.localScale = from + change * v;
                yield return null;
                curTime += FrameTime;
            }

            rectTrans.localScale = to;
            endAction?.Invoke();
            animating = false;
        }
    }
}
