/*
 * Offers the same picture switching and event forwarding as ButtonShoot, but a press ends in an
 * empty override. Drag and release still go to ShootButtonRouting, so touches here are not wholly
 * ignored. No static reference is registered, so creating or destroying one leaves
 * ButtonShoot.instance alone.
 */
using Engine.UI;
using Game.Screens;
using Game.Core;
using Game.Sound;

namespace Game.Stages.ShootingDriving
{
    /// <summary>A second shoot button of the same shape whose press does nothing; it keeps no single instance.</summary>
    public class ButtonShootBase : ButtonBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public Image m_shoot_image;
        public Image m_explore_image;

        public void ExploreButton(bool show)
        {
            if (m_explore_image != null && m_explore_image.enabled != show) m_explore_image.enabled = show;
            // Passing false ends the exchange after one nested call; a picture that is not
            // assigned is skipped.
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
            // Runs last, so the shoot picture stays on and the explore picture goes off.
            ShootButton(true);
        }

        public void funcButtonReset(object wParam, object lParam) => Reset();

        /// <summary>A press on this button must never reach the base's pointer-down action.</summary>
        public override void OnPointerDown(BaseEventData data) { }

        public void OnDrag(BaseEventData data) => ShootButtonRouting.Drag(data);

        public void OnPointerUp(BaseEventData data) => ShootButtonRouting.Release();

        /// <summary>
        /// Lands in the empty override, so a press through the interface does nothing either.
        /// </summary>
        void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnPointerDown((BaseEventData)data);

        void IDragHandler.OnDrag(PointerEventData data) => OnDrag(data);

        void IPointerUpHandler.OnPointerUp(PointerEventData data) => OnPointerUp(data);

        public void ON() => CUtility.Active(gameObject);

        public void OFF() => CUtility.Inactive(gameObject);
    }
}
