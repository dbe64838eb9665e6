/*
 * Drives the field of view of a group of cameras from two clocks, one advanced in Update and one
 * in FixedUpdate. ON sets the range and enables the component; both updates pass their clock to
 * Step, which shows the value for whichever is ahead. Only Update ends the motion, by setting the
 * target, invoking the callback and disabling the component.
 */
using Game.Core;
using System;
using System.Collections.Generic;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>Changes the field of view of the cameras below it, at once or along an eased curve.</summary>
    public class FieldOfViewBehaviour : Behaviour
    {
        public List<Camera> cameras = new List<Camera>();
        public float fovFrom;
        public float fovTo;
        public float timeFrame;
        public float timeFixed;
        public float speed = 1f;
        public float power = 2f;
        public event Action<float> onChange;
        tagCallBack callback;

        public override void OnCreate()
        {
            // Collected once, from active objects only; a camera added later must be put into the
            // list that GetList returns.
            cameras.AddRange(GetComponentsInChildren<Camera>(false));
            SetEnabled(false);
        }

        public bool ON(float target, float duration)
        {
            // False means that nothing was started or changed. Without a usable first camera Get
            // gives 0, so a target of 0 also ends here.
            if (target == Get()) return false;
            if (duration == 0f)
            {
                Set(target);
                if (onChange != null) onChange(Get());
                return true;
            }
            // Both clocks start at 0.5 and the motion is over at 1.
            timeFrame = timeFixed = 0.5f;
            fovFrom = Get();
            fovTo = target;
            // A negative duration would run the progress backwards for ever: keep the speed instead.
            if (duration > 0f) speed = CUtility.Divide(CUtility.Divide(1f, duration), 0.5f);
            SetEnabled(true);
            return true;
        }

        /// <summary>
        /// The first camera speaks for the whole group; Set writes to all, so cameras with
        /// differing values become equal at the first step.
        /// </summary>
        public float Get() => cameras.Count > 0 && cameras[0] != null ? cameras[0].fieldOfView : 0f;

        public void Set(float value)
        {
            foreach (var c in cameras)
                if (c != null) c.fieldOfView = value;
        }

        public bool IsAction() => enabled;

        public List<Camera> GetList() => cameras;

        public void SetCallback(Action<object, object> action, object first, object second)
        {
            if (action == null) return;
            callback = new tagCallBack(action, first, second);
        }

        public override void Update()
        {
            timeFrame += CUtility.DeltaTime(false) * speed;
            float p = Step(timeFrame);
            if (p < 1f) return;
            // The curve may have run past its peak at 1, so the target is written exactly.
            Set(fovTo);
            if (callback != null && callback.IsSet()) callback.Invoke(true);
            SetEnabled(false);
        }

        public override void FixedUpdate()
        {
            timeFixed += CUtility.FixedDeltaTime(false) * speed;
            Step(timeFixed);
        }

        // Shows the value for the further of the two clocks; reports it when this clock is the one in front.
        float Step(float own)
        {
            float p = MathF.Max(timeFrame, timeFixed);
            float e = MotionMath.Clamp01(MathF.Sin(MathF.Pow(p, power) * 3.1415927f * 0.5f));
            Set(fovFrom + (fovTo - fovFrom) * e);
            // The exact comparison holds because p is one of the two clocks unchanged. With
            // timeFrame 0.62 and timeFixed 0.60, FixedUpdate writes the value for 0.62 again but
            // does not report it.
            if (onChange != null && own == p) onChange(Get());
            return p;
        }

        void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
