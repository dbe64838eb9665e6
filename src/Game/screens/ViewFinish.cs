using Game.Core;

namespace Game.Screens
{
    /// <summary>The finish view; a switched-off component marks a next stage already under way.</summary>
    public class ViewFinish : ViewBehaviour
    {
        public static ViewFinish instance;

        public static void OFF()
        {
            if (instance != null) instance.Release();
        }

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void Start()
        {
            InterfaceEventListener.Play(false);
        }

        public virtual void funcNextStage(object wParam, object lParam)
        {
            var app = ApplicationBehaviourBase.This;
            if (app != null && app.Game != null) app.Game.NextStage(false);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
