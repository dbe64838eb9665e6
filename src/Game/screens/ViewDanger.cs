/*
 * Keeps one danger warning reachable through a static slot: ON creates it only while the slot is
 * empty, OnCreate fills the slot and OnDestroy empties it.
 */
using Game.Core;

namespace Game.Screens
{
    /// <summary>The danger warning.</summary>
    public class ViewDanger : ViewBehaviour
    {
        public static ViewDanger instance;

        public static void ON()
        {
            if (instance != null) return;
            CCanvas.Create("Danger");
        }

        public static void OFF()
        {
            // The slot is not cleared here; that is left to OnDestroy.
            if (instance != null) CUtility.Destroy(instance.gameObject);
        }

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

        internal static void ResetStatics() => instance = null;
    }
}
