/*
 * Runs four showcase motions in endless loops. The mover is chained by callback: Start calls
 * Arrived, which starts a trip and registers itself for the next arrival. Turn, shake, pulse and
 * zoom each have a countdown in Update that is reloaded when it fires. Props left null are
 * skipped.
 */
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Keeps the showcase props busy: each motion is restarted when the last one is over.</summary>
    public class MotionShowcaseDriver : Behaviour
    {
        const float NormalView = 60f;
        const float CloseView = 42f;

        public TranslateBehaviour mover;
        public RotationBehaviour rotator;
        public VibrateBehaviour shaker;
        public ScaleBehaviour scaler;

        // The ball's two ends and the post's two sizes; the builder sets them to fit its stage.
        public Vector3 moverLeft = new Vector3(-0.8f, 1.7f, -4f);
        public Vector3 moverRight = new Vector3(0.8f, 1.7f, -4f);
        public float pulseSmall = 0.15f;
        public float pulseLarge = 0.3f;

        float m_turnTimer;
        float m_shakeTimer = 0.5f;
        float m_pulseTimer;
        float m_zoomTimer = 1f;
        float m_yaw;
        bool m_moverRight;
        bool m_grown;
        bool m_close;

        public override void Start() => Arrived(null, null);

        void Arrived(object wParam, object lParam)
        {
            if (mover == null) return;
            // Flipped before use, so the first trip, from false, heads for moverRight.
            m_moverRight = !m_moverRight;
            mover.SetEndCallback(Arrived, null, null);
            mover.ON(m_moverRight ? moverRight : moverLeft, 1.6f, 0.25f, 2f, EndAction.NOTHING);
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            m_turnTimer -= dt;
            // The timer starts at 0, so the first turn comes on the first update. Without a
            // rotator it keeps falling, and one assigned later turns at once.
            if (m_turnTimer <= 0f && rotator != null)
            {
                m_turnTimer = 1.4f;
                m_yaw += 90f;
                rotator.ON(Quaternion.Euler(20f, m_yaw, 10f), 1f, 0f, 2f, EndAction.NOTHING);
            }
            m_shakeTimer -= dt;
            if (m_shakeTimer <= 0f && shaker != null)
            {
                m_shakeTimer = 1.8f;
                shaker.ON(0.3f);
            }
            m_pulseTimer -= dt;
            if (m_pulseTimer <= 0f && scaler != null)
            {
                m_pulseTimer = 1.2f;
                m_grown = !m_grown;
                // The first pulse goes to pulseLarge, since m_grown has just flipped to true.
                float s = m_grown ? pulseLarge : pulseSmall;
                scaler.ON(new Vector3(s, s, s), 1f, 1f, 0f, EndAction.NOTHING);
            }
            m_zoomTimer -= dt;
            if (m_zoomTimer <= 0f)
            {
                // Reloaded before the rig check, so a scene without a rig is searched every 2.5
                // seconds, not every frame.
                m_zoomTimer = 2.5f;
                var rig = Rig();
                if (rig != null)
                {
                    // Flips only when a rig exists, keeping the flag in step with the view last
                    // requested.
                    m_close = !m_close;
                    // The transition lasts a quarter of the duration given.
                    rig.FieldOfView().ON(m_close ? CloseView : NormalView, 4f);
                }
            }
        }

        public override void OnDestroy()
        {
            var rig = Rig();
            // The rig can outlive this driver and would otherwise keep the close view of 42.
            if (rig != null) rig.FieldOfView().ON(NormalView, 0f);
        }

        /// <summary>
        /// Prefers the rig CCamera holds, then searches the scene; the result can still be null, so
        /// callers check it.
        /// </summary>
        static CameraBehaviour Rig()
        {
            var rig = CCamera.Get();
            return rig != null ? rig : FindObjectOfType<CameraBehaviour>();
        }
    }
}
