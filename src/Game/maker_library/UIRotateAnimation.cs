using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Turns a screen element about the axis out of the screen at <see cref="rotateSpeed"/>, always at real-time
    /// speed; the run's length counts in its own time source. A duration of 0 turns until stopped.
    /// </summary>
    public class UIRotateAnimation : UIAnimation
    {
        /// <summary>Degrees per second about the z axis.</summary>
        public float rotateSpeed;

        protected RectTransform rectTrans;
        /// <summary>The local z angle when the component was created.</summary>
        public float initAngleZ;

        public override void OnCreate()
        {
            rectTrans = FindRect();
            if (rectTrans != null) initAngleZ = rectTrans.localEulerAngles.z;
        }

        protected override bool HasTarget() => rectTrans != null;

        public override bool CheckInitState() => rectTrans != null && rectTrans.localEulerAngles.z == initAngleZ;

        protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction)
        {
            if (delayTime != 0f)
            {
                var scale = rectTrans.localScale;
                if (hideUntilDelay) rectTrans.localScale = Vector3.zero;
                yield return NewWait(delayTime);
                rectTrans.localScale = scale;
            }

            float curTime = 0f;
            float angle = fromCurState ? rectTrans.localEulerAngles.z : initAngleZ;
            while (animTime == 0f || curTime < animTime)
            {
                angle += rotateSpeed * Time.unscaledDeltaTime;
                rectTrans.localEulerAngles = new Vector3(0f, 0f, angle);
                yield return null;
                curTime += FrameTime;
            }

            // An absolute angle, not the start plus the turn.
            rectTrans.localEulerAngles = new Vector3(0f, 0f, animTime * rotateSpeed);
            endAction?.Invoke();
            animating = false;
        }
    }
}
