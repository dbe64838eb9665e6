using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Spins the object at <see cref="RotateSpeeds"/> from <see cref="initAngles"/> (for ever when the duration
    /// is 0), or turns it from <see cref="initAngles"/> to given Euler angles. A spin is not snapped at its end.
    /// </summary>
    public class SimpleRotateAnimation : SimpleAnimation
    {
        /// <summary>Degrees per second about the x, y and z Euler axes.</summary>
        public Vector3 RotateSpeeds;
        /// <summary>The Euler angles every spin and turn starts from: the object's when created, or those given to <see cref="Init"/>.</summary>
        public Vector3 initAngles;

        public override void OnCreate()
        {
            base.OnCreate();
            initAngles = trans.localEulerAngles;
        }

        public void Init(Vector3 initAngles, Vector3 rotateSpeeds)
        {
            this.initAngles = initAngles;
            RotateSpeeds = rotateSpeeds;
        }

        /// <summary>Starts a turn-to run now towards <paramref name="endAngles"/> when the object is active in the scene; otherwise nothing.</summary>
        public void StartAnimation(Vector3 endAngles, Action endAction)
        {
            if (!gameObject.activeInHierarchy) return;
            Animating = true;
            this.SafeStartRoutine(ref animateRoutine, AnimateRoutine(endAngles, endAction));
        }

        protected override IEnumerator AnimateRoutine(bool reverse, Action endAction)
        {
            if (DelayTime != 0f) yield return HiddenDelay();

            float curTime = 0f;
            var angles = initAngles;
            while (true)
            {
                if (AnimTime != 0f && curTime >= AnimTime)
                {
                    endAction?.Invoke();
                    Animating = false;
                    yield break;
                }
                angles += RotateSpeeds * FrameTime;
                trans.localEulerAngles = angles;
                yield return null;
                curTime += FrameTime;
            }
        }

        /// <summary>The turn-to run, not started: linear per Euler component, without wrap-around.</summary>
        protected IEnumerator AnimateRoutine(Vector3 endAngles, Action endAction)
        {
            if (DelayTime != 0f) yield return HiddenDelay();

            float curTime = 0f;
            var start = initAngles;
            while (curTime < AnimTime)
            {
                float n = Mathf.Clamp01(curTime / AnimTime);
                trans.localEulerAngles = start + (endAngles - start) * n;
                yield return null;
                curTime += FrameTime;
            }

            trans.localEulerAngles = endAngles;
            endAction?.Invoke();
            Animating = false;
        }

        // The delay of the spin and the turn-to: hidden in either direction when asked, the scale put back after.
        IEnumerator HiddenDelay()
        {
            var scale = trans.localScale;
            if (HideUntilDelay) trans.localScale = Vector3.zero;
            yield return DelayWait();
            trans.localScale = scale;
        }

        /// <summary>
        /// Turns <paramref name="target"/> to <paramref name="destRot"/> over <paramref name="maxTime"/> seconds of
        /// game time on a routine of <paramref name="executor"/>, through the slot; the first step runs now.
        /// </summary>
        public static void StartRotate(Behaviour executor, Transform target, ref Routine subRoutine, Quaternion destRot, float maxTime, AnimationCurve curve, Action endAction)
        {
            executor.SafeStartRoutine(ref subRoutine, RotateRoutine(target, destRot, maxTime, curve, endAction));
        }

        static IEnumerator RotateRoutine(Transform target, Quaternion destRot, float maxTime, AnimationCurve curve, Action endAction)
        {
            var start = target.localRotation;
            float curTime = 0f;
            while (true)
            {
                if (curTime >= maxTime)
                {
                    target.localRotation = destRot;
                    endAction?.Invoke();
                    yield break;
                }
                float v = curTime / maxTime;
                if (curve != null) v = curve.Evaluate(v);
                target.localRotation = Quaternion.Lerp(start, destRot, Mathf.Clamp01(v));
                yield return null;
                curTime += Time.deltaTime;
            }
        }
    }
}
