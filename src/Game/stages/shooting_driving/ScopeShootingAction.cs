using System;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The rifle's recoil: tips its object's local rotation one degree up and back over 0.35 s. A shot inside a
    /// running kick kicks again from the rest pose the first kick started from, so overlapping shots never leave
    /// the view tipped.
    /// </summary>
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
            if (enabled)
            {
                // Taking the tipped view as the new rest would leave it tipped by a degree per overlap, for good.
                // The new kick rises from the weight the view shows now, so it does not jump.
                float rise = MathF.Asin(MathF.Min(1f, MathF.Max(0f, KickWeight(fLerp)))) / Pi;
                fLerp = rise * rise;
                return;
            }
            qFrom = t.localRotation;
            Vector3 e = t.localEulerAngles;
            qTo = Quaternion.Euler((e.x - 1f), e.y, e.z);
            fLerp = 0f;
            Activate(true);
        }

        /// <summary>How far along the kick the view is tipped: 0 at rest, 1 at the top (a quarter of the way in).</summary>
        static float KickWeight(float lerp) => MathF.Sin(Pi * MathF.Sqrt(lerp));

        public void Activate(bool value)
        {
            if (enabled != value) enabled = value;
        }

        public override void Update()
        {
            fLerp = MathF.Min(1f, fLerp + Time.deltaTime * CUtility.Divide(1f, KickSeconds));
            float weight = KickWeight(fLerp);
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
