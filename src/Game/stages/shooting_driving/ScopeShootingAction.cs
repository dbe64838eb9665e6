using System;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>The rifle's recoil: tips its object's local rotation one degree up and back over 0.35 s.</summary>
    public class ScopeShootingAction : TransformBehaviour
    {
        const float KickSeconds = 0.35f;
        const float Pi = 3.1415927f;

        public static ScopeShootingAction instance;

        Quaternion qFrom;
        Quaternion qTo;
        float fLerp;

        public static ScopeShootingAction Get() => instance;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            // Nothing may move before the first shot.
            Activate(false);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void ON()
        {
            Transform t = Transform();
            qFrom = t.localRotation;
            Vector3 e = t.localEulerAngles;
            qTo = Quaternion.Euler((e.x - 1f), e.y, e.z);
            fLerp = 0f;
            Activate(true);
        }

        public void Activate(bool value)
        {
            if (enabled != value) enabled = value;
        }

        public override void Update()
        {
            fLerp = MathF.Min(1f, fLerp + Time.deltaTime * CUtility.Divide(1f, KickSeconds));
            float weight = MathF.Sin(Pi * MathF.Sqrt(fLerp));
            Transform t = Transform();
            t.localRotation = Quaternion.Lerp(qFrom, qTo, weight);
            if (fLerp >= 1f)
            {
                t.localRotation = qFrom;
                Activate(false);
            }
        }
    }
}
