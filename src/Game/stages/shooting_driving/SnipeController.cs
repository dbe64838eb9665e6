/*
 * Turns touches into aiming and shooting for the sniper stage. A touch down starts a stage that is
 * neither playing nor complete, drags add to the object's local pitch and yaw, and a release
 * reaches Shoot once the scope has been shown long enough. Shoot casts a ray from the screen
 * centre, starts recoil, vibration and sound, and queues funcShootReset, which hides the scope and
 * widens the view again. The scope, camera, stage and buttons are looked up at each use and may be
 * missing; the step that needs them is then skipped, in several cases with a single warning.
 */
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Stages.Puzzles;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// Runs the sniper stage: drags turn the view, a release with the scope up fires one shot through the
    /// centre of the screen, and the shot's reset puts scope, zoom and button back.
    /// </summary>
    public class SnipeController : TouchBehaviour
    {
        const float TurnDegreesPerPixel = 0.065f;
        const float SnapSeconds = 0.15f;
        const float ResetSeconds = 0.35f;
        const float ReloadDelay = 0.5f;
        const float ClearDelay = 1f;
        const float VibrateSeconds = 0.1f;
        // Past a quarter turn the Euler read-back flips and the view turns upside down.
        public const float PitchLimit = 80f;
        const string ImpactEffect = "Effects/BulletImpact";

        public static SnipeController instance;

        public Vector2 vZoomRange = new Vector2(30f, 60f);

        /// <summary>
        /// Game time of the last RestTimeUpdate call; until the first one, GetRestTime measures
        /// from time zero.
        /// </summary>
        float fRestTime;
        /// <summary>
        /// Frame of the latest shot. No frame is numbered -1, so the first shot passes the check in
        /// Shoot.
        /// </summary>
        int m_lastShotFrame = -1;
        /// <summary>
        /// These flags belong to the instance, so a newly created controller reports a missing
        /// object once more.
        /// </summary>
        bool m_warnedNoCounter;
        bool m_warnedNoScope;
        bool m_warnedNoCamera;
        bool m_warnedNoButton;
        bool m_warnedNoStage;

        public static SnipeController Get() => instance;

        internal static new void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            // Only the current holder clears the static, so destroying an older controller leaves
            // a newer one registered.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>
        /// Measures from the scope's last showing: shown at 10.0 s, a release at 10.1 s is refused
        /// and one at 10.2 s may fire. It does not ask whether the scope is still visible;
        /// ONTOUCHUP checks that itself.
        /// </summary>
        public bool AllowSnapTime()
        {
            SniperScopeBehaviour scope = SniperScopeBehaviour.Get();
            if (scope == null) return false;
            return Time.time - scope.Since() >= SnapSeconds;
        }

        public float GetZoomMin() => vZoomRange.x;

        public void RestTimeUpdate() => fRestTime = Time.time;

        public float GetRestTime() => Time.time - fRestTime;

        public override bool ONTOUCHUP(Vector2 position, TouchPoint finger)
        {
            if (finger == null) return false;
            SniperScopeBehaviour scope = SniperScopeBehaviour.Get();
            if (scope != null && scope.Is() && AllowSnapTime()) Shoot();
            // The shot above does not depend on capture. Only a captured finger goes on to switch
            // the button and count as handled.
            if (!finger.IsCapturedBy(this)) return false;
            ButtonShoot button = RequireButton();
            if (button != null) button.ShootButton(true);
            return true;
        }

        public override bool ONDRAG(Vector2 position, TouchPoint finger)
        {
            if (finger == null) return false;
            SniperScopeBehaviour scope = SniperScopeBehaviour.Get();
            if (scope == null) WarnOnce(ref m_warnedNoScope, "no sniper scope in the scene; drags count as with the scope hidden");
            bool turn = scope != null && scope.Is();
            if (!turn)
            {
                StageBehaviourBase stage = StageBehaviour.Get();
                BoundaryBehaviour boundary = BoundaryBehaviour.Get();
                // With the scope hidden, a drag turns the view only for a finger this controller
                // captured, while the stage plays and inside the boundary. A missing boundary
                // allows the drag, a missing stage refuses it.
                turn = finger.IsCapturedBy(this)
                    && stage != null && stage.IsPlay()
                    && (boundary == null || boundary.Is(position.x, position.y));
            }
            if (!turn) return false;

            float s = CScreen.Scale();
            // The record's last position, from which this drag is measured.
            Vector2 p = ((tagPointerCapture)finger).position;
            Transform t = Transform();
            Vector3 e = t.localEulerAngles;
            // At scale 1, a drag of 100 pixels turns the view 6.5 degrees. A growing y lowers the
            // pitch, hence the reversed subtraction compared with the yaw.
            float pitch = ClampPitch(e.x + s * ((p.y - position.y) * TurnDegreesPerPixel));
            float yaw = e.y + s * ((position.x - p.x) * TurnDegreesPerPixel);
            t.localEulerAngles = new Vector3(pitch, yaw, e.z + 0f);
            return true;
        }

        public override bool ONTOUCHDOWN(Vector2 position, TouchPoint finger)
        {
            if (finger == null) return false;
            // A touch over the interface is left to it, unless this controller already holds the
            // finger.
            if (CInput.IsOverUI && !finger.IsCapturedBy(this)) return false;
            StageBehaviourBase stage = RequireStage();
            // A cleared or failed stage must not be started again.
            if (stage != null && !stage.IsPlay() && !stage.IsComplete()) stage.OnStart();
            ButtonShoot button = RequireButton();
            if (button != null) button.ExploreButton(true);
            return true;
        }

        /// <summary>Fires one shot through the screen centre; a second call in the same frame is refused.</summary>
        public void Shoot()
        {
            // The dispatcher's release and the button's own release can both reach here for one touch.
            if (Time.frameCount == m_lastShotFrame) return;
            m_lastShotFrame = Time.frameCount;

            GameCamera camera = GameCamera.instance;
            if (camera == null) WarnOnce(ref m_warnedNoCamera, "no game camera in the scene; the shot casts no ray");
            else CastShot(camera);

            ScopeShootingAction recoil = ScopeShootingAction.instance;
            if (recoil != null) recoil.ON();
            CPlatform.Vibrate(VibrateSeconds);
            SoundComponent shot = SoundControllerBase.Shoot;
            if (shot != null) shot.ON(0f);
            // ResetSeconds equals the recoil's KickSeconds, so the scope is meant to stay up for
            // the length of the kick. Change the two together.
            CMessage.ON(funcShootReset, null, null, ResetSeconds, 0);
        }

        void CastShot(GameCamera camera)
        {
            Ray ray = camera.GetRay(new Vector2((float)Screen.width * 0.5f, (float)Screen.height * 0.5f));
            float length = camera.Distance();
            // Adding the masks equals combining their bits only as long as the three layers
            // differ.
            int mask = CUtility.LayerToMask(CLayerBase.Default)
                + CUtility.LayerToMask(CLayer.Field)
                + CUtility.LayerToMask(CLayer.Target);
            if (!Physics.Raycast(ray, out RaycastHit hit, length, mask)) return;

            GameObject hitObject = hit.transform.gameObject;
            if (hitObject.layer == CLayer.Target)
            {
                TargetBehaviour target = hitObject.GetComponentInParent<TargetBehaviour>();
                if (target != null) target.Hit();
                TargetCounterBehaviour counter = TargetCounterBehaviour.instance;
                if (counter != null) counter.Refresh();
                else WarnOnce(ref m_warnedNoCounter, "no target counter in the scene; the count is not shown");
                // Read after Hit, so this shot's damage is already counted when deciding whether
                // the stage is cleared.
                if (TargetBehaviourBase.GetLifes() <= 0)
                {
                    StageBehaviourBase stage = RequireStage();
                    if (stage != null) stage.Clear(ClearDelay);
                }
            }
            // Shown for whatever the ray struck, target or not; a ray that struck nothing has
            // returned above.
            CEffectPool.ON(hit.point, ImpactEffect);
        }

        /// <summary>
        /// Both parameters are unused and exist for the message callback's signature. The field of
        /// view goes back to the upper end of vZoomRange, 60 by default.
        /// </summary>
        public void funcShootReset(object wParam, object lParam)
        {
            GameCamera camera = GameCamera.instance;
            if (camera != null) camera.FieldOfView().ON(vZoomRange.y, 1f);
            SniperScopeBehaviour scope = SniperScopeBehaviour.Get();
            if (scope != null) scope.OFF();
            ButtonShoot button = ButtonShoot.instance;
            if (button != null) CMessage.Skip(button.funcButtonReset, null, null, 0f, 1);
            SoundComponent reload = SoundControllerBase.Reload;
            if (reload != null) reload.ON(ReloadDelay);
        }

        /// <summary>Keeps the signed pitch within ±<see cref="PitchLimit"/> degrees so the view stays upright.</summary>
        static float ClampPitch(float degrees)
        {
            // Local Euler angles read back as 0 to 360, so a slight upward tilt arrives as 350. It
            // is folded to the range -180 to 180 first: 350 becomes 530, wraps to 170 and ends as
            // -10. Clamping 350 directly would throw the view to +80.
            float signed = Mathf.Repeat(degrees + 180f, 360f) - 180f;
            return Mathf.Clamp(signed, -PitchLimit, PitchLimit);
        }

        ButtonShoot RequireButton()
        {
            ButtonShoot button = ButtonShoot.instance;
            if (button == null) WarnOnce(ref m_warnedNoButton, "no shoot button in the scene; its pictures are not switched");
            return button;
        }

        StageBehaviourBase RequireStage()
        {
            StageBehaviourBase stage = StageBehaviour.Get();
            if (stage == null) WarnOnce(ref m_warnedNoStage, "no stage in the scene; it is neither started nor cleared");
            return stage;
        }

        void WarnOnce(ref bool warned, string message)
        {
            if (warned) return;
            warned = true;
            Log.Warning("SnipeController: " + message, this);
        }
    }
}
