/*
 * Uses the enabled flag as the running state of a timed tilt: OnCreate switches the component off,
 * ON stores a direction, zeroes the progress and enables it, and Update advances the progress
 * until it reaches 1. Each frame computes the tilt afresh from the curve rather than adding to the
 * last one.
 */
using System;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// Rocks a car body (a child of the car) about one of the car's level axes along a drawn curve for
    /// <see cref="fTime"/> seconds, then levels it and switches itself off. Started through <see cref="ON"/>.
    /// </summary>
    public class CarCrash : TransformBehaviour
    {
        const float MaxDegrees = 45f;

        public AnimationCurve m_curve = new();
        public float fTime = 1f;
        public float fPower = 1f;
        [NonSerialized] CrashDirection m_direction = CrashDirection.NOTHING;
        [NonSerialized] float fLerp;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            Activate(false);
        }

        /// <summary>Starts a tilt in <paramref name="direction"/>; ignored while one runs.</summary>
        public void ON(CrashDirection direction)
        {
            if (enabled) return;
            m_direction = direction;
            fLerp = 0f;
            Activate(true);
        }

        /// <summary>
        /// Switching off midway leaves the body tilted, since levelling happens only when Update
        /// sees the progress reach 1.
        /// </summary>
        public void Activate(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public Transform Parent() => Transform().parent;

        public override void Update()
        {
            var body = Transform();
            fLerp += Time.deltaTime * CUtility.Divide(1f, fTime);
            // Tested before the curve is read, so the last frame levels the body and keeps its
            // yaw.
            if (fLerp >= 1f)
            {
                body.localEulerAngles = new Vector3(0f, body.localEulerAngles.y, 0f);
                Activate(false);
                return;
            }
            if (m_direction < CrashDirection.RIGHT || m_direction > CrashDirection.DOWN) return;
            var car = Parent();
            if (car == null)
            {
                Log.Warning("Car body \"" + name + "\" has no car above it: it cannot tilt and waits to level", this);
                // Later frames now leave at the range check above, so the warning comes once per
                // tilt while the progress still runs on to levelling.
                m_direction = CrashDirection.NOTHING;
                return;
            }

            bool vertical = RoadBehaviour.IsVerticalAngle(car.localEulerAngles.y);
            // With fPower 1 and a curve value of 0.5 this is 22.5 degrees; RIGHT then turns by
            // 22.5 when vertical and -22.5 otherwise, LEFT the reverse.
            float a = fPower * MaxDegrees * Math.Clamp(m_curve.Evaluate(fLerp), 0f, 1f);
            Vector3 axis;
            float angle;
            switch (m_direction)
            {
                case CrashDirection.RIGHT: axis = car.forward; angle = vertical ? a : -a; break;
                case CrashDirection.UP: axis = car.right; angle = vertical ? -a : a; break;
                case CrashDirection.LEFT: axis = car.forward; angle = vertical ? -a : a; break;
                default: axis = car.right; angle = vertical ? a : -a; break;
            }
            var heading = Quaternion.AngleAxis(body.localEulerAngles.y, Vector3.up);
            body.localRotation = heading * Quaternion.AngleAxis(angle, axis);
        }

        internal CrashDirection Direction => m_direction;

        internal float Lerp => fLerp;
    }
}
