/*
 * ON stores the start, target, wait and end action and enables the component, which serves as the
 * "motion running" flag. Update first uses up the wait, then advances progress from 0 to 1 and
 * blends the two rotations by it. On arrival it disables itself and only then carries out the end
 * action.
 */
using Game.Core;
using System;

namespace Game.Behaviours
{
    /// <summary>Turns its object's local rotation to a target after a wait, eased, with an end action.</summary>
    public class RotationBehaviour : TransformBehaviour
    {
        Quaternion rotationFrom = new Quaternion(0f, 0f, 0f, 0f);
        Quaternion rotationTo = new Quaternion(0f, 0f, 0f, 0f);
        float progress;
        public float fSpeed = 1f;
        float power = 2f;
        float delayTime;
        EndAction endAction = EndAction.NOTHING;

        public void ON(Quaternion rotation, float duration, float delay, float power, EndAction end)
        {
            if (m_transform == null) base.OnCreate();
            // With neither a duration nor a wait there is nothing to spread over frames, so the
            // target is written directly.
            if (duration <= 0f && delay <= 0f)
            {
                m_transform.localRotation = rotation;
                return;
            }
            rotationFrom = m_transform.localRotation;
            rotationTo = rotation;
            progress = 0f;
            delayTime = delay;
            if (duration > 0f) fSpeed = CUtility.Divide(1f, duration);
            // A negative power means "keep the current exponent"; the Euler angle overload passes
            // -1 for this.
            if (power >= 0f) this.power = power;
            endAction = end;
            SetEnabled(true);
        }

        public void ON(Vector3 angles, float duration)
        {
            ON(Quaternion.Euler(angles), duration, 0f, -1f, EndAction.NOTHING);
        }

        public void OFF() => SetEnabled(false);

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public override void Start()
        {
            // Nothing has replaced the all-zero target yet: wait for an ON.
            if (rotationTo.x == 0f && rotationTo.y == 0f && rotationTo.z == 0f && rotationTo.w == 0f) SetEnabled(false);
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            if (delayTime > 0f)
            {
                // The frame that uses up the wait does not turn the object, and its surplus is
                // dropped: a wait of 0.05 at 0.02 per frame takes three frames, and the fourth
                // starts the turn.
                delayTime -= dt;
                return;
            }
            progress += dt * fSpeed;
            var t = Transform();
            t.localRotation = Quaternion.Lerp(rotationFrom, rotationTo, MathF.Sin(MathF.Pow(progress, power) * MotionMath.PI / 2f));
            if (progress < 1f) return;
            t.localRotation = rotationTo;
            SetEnabled(false);
            if (endAction == EndAction.COMPONENT_DESTROY) CUtility.Destroy(this);
            else if (endAction == EndAction.DESTROY) CUtility.Destroy(_GameObject());
        }
    }
}
