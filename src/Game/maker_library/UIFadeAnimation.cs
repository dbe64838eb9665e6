using System;
using System.Collections;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Fades a screen element and everything below it between 0 and <see cref="fadeOutValue"/> through its
    /// opacity group: once, back and forth <see cref="repeatNum"/> legs, or for ever when that is 0.
    /// </summary>
    public class UIFadeAnimation : UIAnimation
    {
        /// <summary>The opacity at the opaque end of the fade.</summary>
        public float fadeOutValue = 1f;
        /// <summary>The forward run goes from 0 to <see cref="fadeOutValue"/> when set, the other way when clear.</summary>
        public bool startFromTransparent;
        /// <summary>Legs that end at the end opacity before the run finishes; 0 means for ever.</summary>
        public int repeatNum;

        protected OpacityGroup opacityGroup;

        public override void OnCreate()
        {
            opacityGroup = FindOpacityGroup(this);
            if (opacityGroup != null) opacityGroup.alpha = 1f;
        }

        protected override bool HasTarget() => opacityGroup != null;

        public override bool CheckInitState() => false;

        protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction)
        {
            float start = startFromTransparent ? 0f : fadeOutValue;
            float end = startFromTransparent ? fadeOutValue : 0f;
            if (reverse) (start, end) = (end, start);
            opacityGroup.alpha = fromCurState ? MathF.Max(opacityGroup.alpha, 0f) : start;

            if (delayTime != 0f) yield return NewWait(delayTime);

            float from = start, to = end;
            float curTime = 0f;
            int curRepeatNum = 0;
            while (true)
            {
                // A leg of no duration shows its end at once instead of 0 / 0.
                float c = animTime == 0f ? 1f : Mathf.Clamp01(curTime / animTime);
                opacityGroup.alpha = from + (to - from) * c;
                if (animTime == 0f || curTime > animTime)
                {
                    if (repeatNum != 0 && to == end && ++curRepeatNum >= repeatNum)
                    {
                        endAction?.Invoke();
                        animating = false;
                        yield break;
                    }
                    curTime -= animTime;
                    to = to == start ? end : start;
                    from = from == start ? end : start;
                }
                yield return null;
                curTime += FrameTime;
            }
        }

        /// <summary>The object's opacity group, or none with one log line naming what will not run.</summary>
        internal static OpacityGroup FindOpacityGroup(Behaviour owner)
        {
            var group = owner.GetComponent<OpacityGroup>();
            if (group == null) Log.Warning(owner.GetType().Name + ": the object has no opacity group; the animation does nothing.", owner);
            return group;
        }
    }
}
