using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Moves a screen element's anchored position between its rest position <see cref="InitPos"/> and
    /// <see cref="deltaPos"/> away, so every run goes between the same two states however the last one ended.
    /// </summary>
    public class UIMoveAnimation : UIAnimation
    {
        /// <summary>When set, <see cref="InitPos"/> is the end of the forward run (it comes in from <see cref="deltaPos"/> away); when clear, its start.</summary>
        public bool moveToInitPos;
        /// <summary>Offset of the forward run, in anchored coordinates.</summary>
        public Vector2 deltaPos;
        /// <summary>Easing of the run; no keys is linear.</summary>
        public AnimationCurve animCurve = new();

        /// <summary>The rest position: the anchored position when the component was created, unless rewritten.</summary>
        public Vector2 InitPos { get; set; }
        /// <summary>The rest scale: the local scale when the component was created, unless rewritten.</summary>
        public Vector3 InitScale { get; set; }

        protected RectTransform rectTrans;

        public override void OnCreate()
        {
            rectTrans = FindRect();
            if (rectTrans == null) return;
            InitPos = rectTrans.anchoredPosition;
            InitScale = rectTrans.localScale;
        }

        protected override bool HasTarget() => rectTrans != null;

        /// <summary>Puts the element back at its rest position and rest scale, now.</summary>
        public void Init()
        {
            if (rectTrans == null) return;
            rectTrans.anchoredPosition = InitPos;
            rectTrans.localScale = InitScale;
        }

        /// <summary>Points the horizontal part of <see cref="deltaPos"/> right or left; the vertical part stays.</summary>
        public void SetMoveDirection(bool moveToRight)
        {
            float x = MathF.Abs(deltaPos.x);
            deltaPos = new Vector2(moveToRight ? x : -x, deltaPos.y);
        }

        /// <summary>
        /// Starts a forward run now in which one axis (x when <paramref name="xAxis"/>) follows
        /// <paramref name="axisCurve"/> and the other <see cref="animCurve"/>; same guard, flag and slot as <see cref="UIAnimation.StartAnimation"/>.
        /// </summary>
        public void StartAnimationWithAdditionalCurve(bool xAxis, AnimationCurve axisCurve, Action endAction)
        {
            if (!CanStart()) return;
            animating = true;
            this.SafeStartRoutine(ref animateRoutine, AdditionalCurveRoutine(xAxis, axisCurve, endAction));
        }

        public override bool CheckInitState() => rectTrans != null && rectTrans.anchoredPosition == InitPos;

        protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction)
        {
            var a = moveToInitPos ? InitPos - deltaPos : InitPos;
            var from = a;
            var to = a + deltaPos;
            var change = deltaPos;
            if (reverse)
            {
                (from, to) = (to, from);
                change = -deltaPos;
            }
            if (fromCurState) from = rectTrans.anchoredPosition;
            rectTrans.anchoredPosition = from;

            if (delayTime != 0f)
            {
                // Hidden for the delay only: the scale the run found comes back when the delay ends.
                bool hide = !reverse && hideUntilDelay;
                var scale = rectTrans.localScale;
                if (hide) rectTrans.localScale = Vector3.zero;
                yield return NewWait(delayTime);
                if (hide) rectTrans.localScale = scale;
            }

            float curTime = 0f;
            while (curTime < animTime)
            {
                float v = SimpleAnimation.CurveValue(animCurve, curTime / animTime);
                rectTrans.anchoredPosition = from + change * v;
                yield return null;
                curTime += FrameTime;
            }

            rectTrans.anchoredPosition = to;
            endAction?.Invoke();
            animating = false;
        }

        IEnumerator AdditionalCurveRoutine(bool xAxis, AnimationCurve axisCurve, Action endAction)
        {
            if (delayTime != 0f)
            {
                yield return NewWait(delayTime);
                rectTrans.localScale = InitScale;
            }

            var from = moveToInitPos ? InitPos - deltaPos : InitPos;
            var change = deltaPos;
            var to = from + change;
            float curTime = 0f;
            while (curTime < animTime)
            {
                float n = curTime / animTime;
                float m = SimpleAnimation.CurveValue(animCurve, n);
                float e = SimpleAnimation.CurveValue(axisCurve, n);
                rectTrans.anchoredPosition = xAxis
                    ? new Vector2(from.x + change.x * e, from.y + change.y * m)
                    : new Vector2(from.x + change.x * m, from.y + change.y * e);
                yield return null;
                curTime += FrameTime;
            }

            rectTrans.anchoredPosition = to;
            endAction?.Invoke();
            animating = false;
        }
    }
}
