/*
 * Shows the failed view and tells the stage of the failure once it starts. ON queues ONDelayed for
 * a positive delay and otherwise creates the view; OFF releases a shown view or, when none is
 * shown, cancels a queued one.
 */
using Game.Core;

namespace Game.Screens
{
    /// <summary>The failed view: shown now or after a delay, never beside a shown or queued clear view.</summary>
    public class ViewFailed : ViewBehaviour
    {
        public static ViewFailed instance;

        static readonly System.Action<object, object> s_onDelayed = ONDelayed;

        static void ONDelayed(object wParam, object lParam) => ON(0f);

        public static ViewFailed Get() => instance;

        // A queued failed view always counts, whatever the argument says.
        public static bool Is(bool queued) => instance != null || CMessage.Is(s_onDelayed, null, null);

        public static void ON(float delay)
        {
            if (delay > 0f)
            {
                // While one showing waits, a further delayed request is dropped, so the first
                // delay stands.
                if (!CMessage.Is(s_onDelayed, null, null)) CMessage.ON(s_onDelayed, delay, 0);
                return;
            }
            // A pending clear view blocks this one too: with failed due after 1 s and clear after
            // 2 s, failed gives up at 1 s because clear is still queued, and clear can open at 2
            // s.
            if (Is(true) || ViewClear.Is(true)) return;
            CCanvas.Create("Failed");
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
            if (stage != null) stage.OnFailed();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            base.OnDestroy();
        }

        internal static void ResetStatics() => instance = null;
    }
}
