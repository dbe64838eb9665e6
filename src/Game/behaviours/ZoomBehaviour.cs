/*
 * Slides the first camera collected in OnCreate along its local z. ON records start and target and
 * enables the component; Update and FixedUpdate then advance separate progress clocks, and both
 * place the camera by whichever is further on. Update alone finishes the move: it invokes the
 * finish callback and disables the component. Listeners of onChange get the zoom as it moves.
 */
using Game.Core;
using System;
using System.Collections.Generic;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>Moves a camera along its depth axis to a target zoom (the negated local z) over a time, eased.</summary>
    public class ZoomBehaviour : Behaviour
    {
        public List<Camera> m_cameras = new List<Camera>();
        Transform m_zoomTransform;
        float fFrom;
        float fTo;
        float fProgress;
        float fFixedProgress;
        public float fPerSecond = 1f;
        public float fExponent = 2f;
        float fDefault;
        public event Action<float> onChange;
        tagCallBack m_finishCallback;

        public override void OnCreate()
        {
            m_cameras.AddRange(GetComponentsInChildren<Camera>(false));
            if (m_cameras.Count > 0) m_zoomTransform = m_cameras[0].transform;
            SetEnable(false);
        }

        public bool ON(float value, float time, float pow)
        {
            if (Get() == value) return false;
            // Zero time jumps straight to the target, without the finish callback.
            if (time == 0f)
            {
                Set(value);
                if (onChange != null) onChange(Get());
                return true;
            }
            fProgress = 0f;
            fFixedProgress = 0f;
            fFrom = Get();
            fTo = value;
            // A time of 2 gives 0.5 progress per second; a negative time keeps the rate already
            // set, as a negative pow keeps the exponent.
            if (time >= 0f) fPerSecond = CUtility.Divide(1f, time);
            if (pow >= 0f) fExponent = pow;
            SetEnable(true);
            return true;
        }

        // Without a camera there is no depth to read or write: zoom 0 and writes are ignored.
        public float Get() => m_zoomTransform != null ? -m_zoomTransform.localPosition.z : 0f;

        public void Set(float value)
        {
            if (m_zoomTransform == null) return;
            Vector3 p = m_zoomTransform.localPosition;
            m_zoomTransform.localPosition = new Vector3(p.x, p.y, -value);
        }

        public void Apply(float t)
        {
            // A quarter sine over t raised to fExponent, slowing toward the end: with exponent 2,
            // t = 0.5 gives the sine of 22.5 degrees, 0.38, so a move from 0 to 10 stands at 3.8.
            float e = fExponent == 1f
                ? MathF.Sin(t * MotionMath.PI * 0.5f)
                : MathF.Sin(MathF.Pow(t, fExponent) * MotionMath.PI * 0.5f);
            e = MotionMath.Clamp01(e);
            Set(fFrom + (fTo - fFrom) * e);
        }

        public bool IsAction() => enabled;

        public void SetCallback(Action<object, object> action, object wParam, object lParam)
        {
            if (action == null) return;
            m_finishCallback = new tagCallBack(action, wParam, lParam);
        }

        public float GetDefault() => fDefault;

        public List<Camera> GetList() => m_cameras;

        public override void Start()
        {
            fDefault = Get();
        }

        public override void Update()
        {
            fProgress += CUtility.DeltaTime(false) * fPerSecond;
            // Taking the larger clock keeps the camera from stepping back when frames and fixed
            // steps alternate.
            float t = MathF.Max(fProgress, fFixedProgress);
            Apply(t);
            // Only the clock in the lead reports, so a step that did not advance the zoom stays
            // silent.
            if (onChange != null && fProgress == t) onChange(Get());
            if (t < 1f) return;
            // The eased value of a progress past 1 falls short of the target: land on it.
            Set(fTo);
            if (m_finishCallback != null) m_finishCallback.Invoke(true);
            SetEnable(false);
        }

        public override void FixedUpdate()
        {
            fFixedProgress += CUtility.FixedDeltaTime(false) * fPerSecond;
            // Progress may pass 1 here; the move still ends in the next Update.
            float t = MathF.Max(fProgress, fFixedProgress);
            Apply(t);
            if (onChange != null && fFixedProgress == t) onChange(Get());
        }

        void SetEnable(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
