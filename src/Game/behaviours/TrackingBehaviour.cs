/*
 * ON sets the target and enables the component, and LateUpdate then follows it until the target is
 * gone, when the component disables itself.
 */
namespace Game.Behaviours
{
    /// <summary>After every frame's updates, places its object at the target's position plus an offset.</summary>
    public class TrackingBehaviour : TransformBehaviour
    {
        public Transform m_target;
        public Vector3 vAdd;
        public bool ConstraintsY;
        public float transit;
        public bool useRotation;

        public void ON(Transform target)
        {
            m_target = target;
            SetEnable(target != null);
        }

        public bool Is() => enabled && m_target != null;

        public Transform Target() => m_target;

        public override void LateUpdate()
        {
            if (m_target == null)
            {
                SetEnable(false);
                return;
            }
            var self = Transform();
            // The offset is added along the world axes, so it does not turn with the target.
            Vector3 goal = m_target.position + vAdd;
            Vector3 p = self.position;
            // Replacing the goal's height before the easing leaves no vertical gap to close.
            if (ConstraintsY) goal.y = p.y;
            if (transit > 0f)
            {
                // A transit of 5 at 0.02 seconds closes a tenth of the remaining gap; the clamp
                // stops a long frame from overshooting the goal.
                float f = MotionMath.Clamp01(Time.deltaTime * transit);
                goal = p + (goal - p) * f;
            }
            self.position = goal;
            if (useRotation) self.rotation = m_target.rotation;
        }

        void SetEnable(bool on)
        {
            if (enabled != on) enabled = on;
        }
    }
}
