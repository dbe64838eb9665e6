/*
 * Holds the stage at a waiting screen until the player taps outside the UI or releases Space, then
 * hides itself and calls the stage's OnStart. The object is deactivated, not destroyed, so the
 * static slot stays set and ON can reactivate the same view.
 */
using Game.Core;

namespace Game.Screens
{
    /// <summary>The full-screen view a stage waits behind; the first tap or a Space release starts play.</summary>
    public class ViewTabToStart : ViewBehaviour
    {
        public const float MinimumStageAge = 0.15f;

        public static ViewTabToStart instance;

        public static void ON()
        {
            if (instance != null) CUtility.Active(instance.gameObject);
            else CCanvas.Create("TabToStart");
        }

        public static void OFF()
        {
            if (instance != null) CUtility.Inactive(instance.gameObject);
        }

        /// <summary>
        /// True for a hidden view as well, since hiding leaves the slot set.
        /// </summary>
        public static bool Is() => instance != null;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void Update()
        {
            bool tapped = (Input.GetMouseButtonDown(0) || PrimaryTouchBegan()) && !CInput.IsOverUI;
            if (!tapped && !Input.GetKeyUp(KeyCode.Space)) return;
            var stage = StageBehaviour.Get();
            // Input on a stage younger than 0.15 s is dropped, not remembered: a tap at 0.1 s
            // needs a second one.
            if (stage == null || stage.Since() < MinimumStageAge) return;
            CUtility.Inactive(gameObject);
            stage.OnStart();
        }

        static bool PrimaryTouchBegan()
        {
            // Searches by finger id because the first finger need not be at index 0.
            for (int i = 0; i < Input.touchCount; i++)
            {
                var touch = Input.GetTouch(i);
                if (touch.fingerId == 0 && touch.phase == TouchPhase.Began) return true;
            }
            return false;
        }

        internal static void ResetStatics() => instance = null;
    }
}
