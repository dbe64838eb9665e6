using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Moves the local position by <see cref="DeltaPos"/>, starting from wherever the object is when a run starts.
    /// A reverse run follows the curve forward from the end position back, not the forward path retraced.
    /// </summary>
    public class SimpleMoveAnimation : SimpleAnimation
    {
        /// <summary>When set, the present position is the end of the forward run; when clear, its start.</summary>
        public bool MoveToInitPos;
        /// <summary>Offset of the forward run, in the parent's space.</summary>
        public Vector3 DeltaPos;
        /// <summary>Easing of the run; no keys is linear.</summary>
        public AnimationCurve AnimCurve = new();

        public Vector3 fromPos;
        public Vector3 toPos;
        public Vector3 curDeltaPos;

        protected override IEnumerator AnimateRoutine(bool reverse, Action endAction)
        {
            var p = trans.localPosition;
            fromPos = MoveToInitPos ? p - DeltaPos : p;
            toPos = fromPos + DeltaPos;
            curDeltaPos = DeltaPos;
            if (reverse)
            {
                (fromPos, toPos) = (toPos, fromPos);
                curDeltaPos = -DeltaPos;
            }
            trans.localPosition = fromPos;

            if (DelayTime != 0f)
            {
                // Hidden for the delay only: the scale the run found comes back when the delay ends.
                bool hide = !reverse && HideUntilDelay;
                var scale = trans.localScale;
                if (hide) trans.localScale = Vector3.zero;
                yield return DelayWait();
                if (hide) trans.localScale = scale;
            }

            float curTime = 0f;
            while (curTime < AnimTime)
            {
                float v = CurveValue(AnimCurve, curTime / AnimTime);
                trans.localPosition = fromPos + curDeltaPos * v;
                yield return null;
                curTime += FrameTime;
            }

            trans.localPosition = toPos;
            endAction?.Invoke();
            Animating = false;
        }

        /// <summary>
        /// Moves <paramref name="target"/> to <paramref name="destPos"/> over <paramref name="maxTime"/> seconds of
        /// game time on a routine of <paramref name="executor"/>, through the slot; the first step runs now.
        /// </summary>
        public static void StartMove(Behaviour executor, Transform target, ref Routine subRoutine, Vector3 destPos, float maxTime, AnimationCurve curve, Action endAction)
        {
            executor.SafeStartRoutine(ref subRoutine, MoveRoutine(target, destPos, maxTime, curve, endAction));
        }

        static IEnumerator MoveRoutine(Transform target, Vector3 destPos, float maxTime, AnimationCurve curve, Action endAction)
        {
            var start = target.localPosition;
            float curTime = 0f;
            while (true)
            {
                if (curTime >= maxTime)
                {
                    target.localPosition = destPos;
                    endAction?.Invoke();
                    yield break;
                }
                float v = curTime / maxTime;
                if (curve != null) v = curve.Evaluate(v);
                v = Mathf.Clamp01(v);
                target.localPosition = start + (destPos - start) * v;
                yield return null;
                curTime += Time.deltaTime;
            }
        }
    }
}
