/*
 * Jitters an object around a remembered local position with a strength that shrinks as frames
 * pass. ON stores centre and strength and enables the component, Update offsets the object and
 * weakens the shake, and OFF restores the centre, invokes the stored callback and disables the
 * component. The enabled flag doubles as the running state.
 */
using Game.Core;
using System;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>Shakes its object's local position around a fixed centre; the shake dies away by itself.</summary>
    public class VibrateBehaviour : TransformBehaviour
    {
        Vector3 basePosition;
        float power;
        readonly tagCallBack m_callBack = new tagCallBack();

        public override void OnCreate()
        {
            base.OnCreate();
            SetEnable(false);
        }

        public void ON(float power)
        {
            if (power <= 0f) return;
            // A restart during a shake keeps the old centre; reading the displaced position here
            // would make the object drift.
            if (!enabled) basePosition = Transform().localPosition;
            this.power = power;
            SetEnable(true);
        }

        public void OFF()
        {
            if (isActiveAndEnabled) Transform().localPosition = basePosition;
            m_callBack.Invoke(true);
            SetEnable(false);
        }

        public bool IsAction() => isActiveAndEnabled;

        public void CallBack(Action<object, object> action, object wParam, object lParam) => m_callBack.Set(action, wParam, lParam);

        public override void Update()
        {
            float x = CUtility.Random(-power, power);
            float y = CUtility.Random(-power, power);
            float z = CUtility.Random(-power, power);
            Transform().localPosition = basePosition + new Vector3(x, y, z);
            float c = MathF.Min(CUtility.FrameRatio(false), 0.98f);
            // With c capped at 0.98 a frame removes at most 14.7 percent, so a power of 1 falls no
            // lower than 0.853.
            power = power + power * (c * -0.15f);
            if (power <= 0.001f) OFF();
        }

        void SetEnable(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
