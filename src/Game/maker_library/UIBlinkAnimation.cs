using System;
using System.Collections;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Switches a screen element's opacity between 0 and 1 every <see cref="intervalTime"/> seconds for as long as
    /// it runs: it never finishes, calls no end action and leaves the running flag set.
    /// </summary>
    public class UIBlinkAnimation : UIAnimation
    {
        /// <summary>Seconds between switches.</summary>
        public float intervalTime;
        /// <summary>The first shown opacity is 0 when set, 1 when clear.</summary>
        public bool startFromTransparent = true;

        protected OpacityGroup opacityGroup;

        public override void OnCreate()
        {
            opacityGroup = UIFadeAnimation.FindOpacityGroup(this);
            if (opacityGroup != null) opacityGroup.alpha = 1f;
        }

        protected override bool HasTarget() => opacityGroup != null;

        public override bool CheckInitState() => false;

        protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action endAction)
        {
            opacityGroup.alpha = fromCurState ? MathF.Max(opacityGroup.alpha, 0f) : startFromTransparent ? 0f : 1f;
            if (delayTime != 0f) yield return NewWait(delayTime);
            while (true)
            {
                yield return NewWait(intervalTime);
                opacityGroup.alpha = opacityGroup.alpha == 0f ? 1f : 0f;
            }
        }
    }
}
