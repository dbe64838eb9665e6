using System;
using Game.Behaviours;
using Game.Core;
using Game.Sound;

namespace Game.Characters
{
    /// <summary>
    /// The handle a finger holds: while its finger stays down it jumps to the world point under the pointer (x and
    /// y only, never below the floor) and pulls the figure; when the finger lifts it lets go.
    /// </summary>
    public abstract class PlayableJointHelperBehaviourBase : JointHelperBehaviour
    {
        [System.NonSerialized] protected internal TouchPoint m_finger;

        public override void OnPush(TouchPoint finger)
        {
            // Without a figure the push would hold nothing: keep no finger either.
            if (finger == null || m_humanoid == null) return;
            base.OnPush(finger);
            m_finger = finger;
        }

        public override void OnRelease()
        {
            base.OnRelease();
            m_finger = null;
        }

        /// <summary>Pushed while its finger's button is held, whatever the strength.</summary>
        public override bool IsPush() => m_finger != null && Input.GetMouseButton(m_finger.index);

        public override void Update()
        {
            base.Update();
            if (IsPush() && Input.GetMouseButton(0))
            {
                // No camera to look through: the handle waits for the next frame; a lift still lets go.
                CameraBehaviour camera = CCamera.Get();
                if (camera == null || camera.Camera() == null) return;
                Vector3 pointer = Input.mousePosition;
                float depth = Vector3.Distance(camera.GetRawCameraPosition(), GetPosition());
                Vector3 w = CUtility.ScreenToWorld(new Vector3(pointer.x, pointer.y, depth));
                Vector3 own = Transform().position;
                Transform().position = new Vector3(w.x, MathF.Max(w.y, 0f), own.z);
                OnMove(Time.deltaTime);
                return;
            }
            if (m_finger != null && !IsPush()) OnRelease();
        }
    }
}
