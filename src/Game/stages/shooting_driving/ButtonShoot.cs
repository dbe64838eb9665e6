/*
 * Turns touches on the button into calls on other objects and switches its two pictures. The event
 * system enters through the explicit interface methods, which forward to the public handlers. A
 * press works on the sniper controller, scope and camera, while drag and release go to the shared
 * ShootButtonRouting. After a press neither picture shows until ExploreButton, ShootButton or
 * Reset is called.
 */
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Sound;
using Game.Screens;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The sniper stage's shoot button: a press raises the scope and zooms in, a drag on it aims, a release fires.
    /// Touches that begin here are handed to the sniper controller so its own rules apply.
    /// </summary>
    public class ButtonShoot : ButtonBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        const float ZoomSeconds = 1f;

        public static ButtonShoot instance;

        public Image m_shoot_image;
        public Image m_explore_image;

        public static ButtonShoot Get() => instance;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            // Only the current holder clears the field: if a newer button has already replaced
            // this one, its reference survives.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void ExploreButton(bool show)
        {
            if (m_explore_image != null && m_explore_image.enabled != show) m_explore_image.enabled = show;
            // The nested call passes false, so the two methods cannot call each other endlessly.
            if (show) ShootButton(false);
        }

        public void ShootButton(bool show)
        {
            if (m_shoot_image != null && m_shoot_image.enabled != show) m_shoot_image.enabled = show;
            if (show) ExploreButton(false);
        }

        public void Reset()
        {
            ExploreButton(true);
            // The later call wins: it hides the explore picture just shown, so a reset ends on the
            // shoot picture.
            ShootButton(true);
        }

        public void funcButtonReset(object wParam, object lParam) => Reset();

        /// <summary>Press: hands the touch to the controller, raises the scope, zooms in and hides both pictures.</summary>
        public new void OnPointerDown(BaseEventData data)
        {
            if (data is not PointerEventData pointer) return;
            TouchPoint record = CPointer.Get(pointer);
            SnipeController controller = SnipeController.instance;
            // Checked before anything changes, so a press without a record or controller leaves
            // scope, zoom and pictures as they were.
            if (record == null || controller == null) return;
            record.Capture(controller, pointer.position);
            controller.ONTOUCHDOWN(pointer.position, record);
            SniperScopeBehaviour scope = SniperScopeBehaviour.Get();
            if (scope != null) scope.ON();
            GameCamera camera = GameCamera.instance;
            if (camera != null) camera.FieldOfView().ON(controller.GetZoomMin(), ZoomSeconds);
            if (m_explore_image != null) m_explore_image.enabled = false;
            if (m_shoot_image != null) m_shoot_image.enabled = false;
        }

        public void OnDrag(BaseEventData data) => ShootButtonRouting.Drag(data);

        public void OnPointerUp(BaseEventData data) => ShootButtonRouting.Release();

        /// <summary>
        /// OnPointerDown hides the base's method instead of overriding it, so a call through a
        /// base-typed reference misses it; this interface entry does not.
        /// </summary>
        void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnPointerDown((BaseEventData)data);

        void IDragHandler.OnDrag(PointerEventData data) => OnDrag(data);

        void IPointerUpHandler.OnPointerUp(PointerEventData data) => OnPointerUp(data);

        public void ON() => CUtility.Active(gameObject);

        public void OFF() => CUtility.Inactive(gameObject);
    }
}
