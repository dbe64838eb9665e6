/*
 * ON records the current and the target rotation and enables the component; Update then eases
 * between them frame by frame and disables it on arrival.
 */
using Game.Core;
using System;

namespace Game.Behaviours
{
    /// <summary>Turns its object's local rotation to a target over a duration, eased; no wait, end action or callback.</summary>
    public class QuaternionBehaviour : TransformBehaviour
    {
        Quaternion from = new Quaternion(0f, 0f, 0f, 0f);
        Quaternion to = new Quaternion(0f, 0f, 0f, 0f);
        float progress;
        float speed = 1f;
        float power = 2f;

        public override void OnCreate()
        {
            base.OnCreate();
            SetEnabled(false);
        }

        public void ON(Quaternion rotation, float duration)
        {
            from = Transform().localRotation;
            to = rotation;
            progress = 0f;
            // A duration of 0.5 gives speed 2, so progress reaches 1 in half a second; zero or
            // less keeps the speed already set.
            if (duration > 0f) speed = CUtility.Divide(1f, duration);
            SetEnabled(true);
        }

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public override void Update()
        {
            progress += Time.deltaTime * speed;
            var t = Transform();
            t.localRotation = Quaternion.Lerp(from, to, MathF.Sin(MathF.Pow(progress, power) * MotionMath.PI / 2f));
            if (progress >= 1f)
            {
                // The last step can pass 1: progress 1.2 with power 2 gives a sine of about 0.77,
                // short of the target, so the exact rotation is written.
                t.localRotation = to;
                SetEnabled(false);
            }
        }
    }
}
