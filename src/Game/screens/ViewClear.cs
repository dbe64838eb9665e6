/*
 * Shows the stage-cleared view and reports it to the stage. ON either queues ONDelayed through
 * CMessage or creates the view at once; Start then calls the stage's OnClear and plays the victory
 * effect at the camera. The static slot and the message queue together tell Is whether a showing
 * exists or is pending, and ViewFailed asks the same question before it opens.
 */
using Game.Core;

namespace Game.Screens
{
    /// <summary>The clear view: shown now or after a delay, never beside a shown or queued failed view.</summary>
    public class ViewClear : ViewBehaviour
    {
        public static ViewClear instance;

        static readonly System.Action<object, object> s_onDelayed = ONDelayed;

        /// <summary>
        /// The queue must have dropped this message before calling it, since ON(0) gives up while
        /// s_onDelayed is still queued.
        /// </summary>
        static void ONDelayed(object wParam, object lParam) => ON(0f);

        public static ViewClear Get() => instance;

        public static bool Is(bool queued)
        {
            if (instance != null) return true;
            if (!queued) return false;
            return CMessage.Is(s_onDelayed, null, null);
        }

        public static void ON(float delay)
        {
            if (delay > 0f)
            {
                if (!CMessage.Is(s_onDelayed, null, null)) CMessage.ON(s_onDelayed, delay, 0);
                return;
            }
            if (Is(true) || ViewFailed.Is(true)) return;
            CCanvas.Create("Clear");
        }

        public static void OFF()
        {
            if (instance != null)
            {
                instance.Release();
                return;
            }
            if (CMessage.Is(s_onDelayed, null, null)) CMessage.Cancel(s_onDelayed, null, null);
        }

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void Start()
        {
            var stage = StageBehaviour.Get();
            if (stage != null) stage.OnClear();
            var camera = CCamera.Get();
            if (camera != null) CEffectPool.ON(camera.Transform(), "Effects/Victory");
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            // A delayed ON can be queued while the view is up; cancelling here keeps it from
            // opening the view again afterwards.
            CMessage.Cancel(s_onDelayed, null, null);
            base.OnDestroy();
        }

        internal static void ResetStatics() => instance = null;
    }
}
