using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// A stage's own camera rig that stands in for the play's main camera while it lives, so that screen points
    /// of the stage's world (picking a joint, the drag circle's anchor) are taken through the camera that draws
    /// them; when it goes with its stage, the main camera it replaced is the main camera again.
    /// </summary>
    public class StageCamera : CameraBehaviour
    {
        [System.NonSerialized] CameraBehaviour m_replaced;

        public override void OnCreate()
        {
            PlayBehaviour play = PlayBehaviourBase.This;
            if (play != null && !ReferenceEquals(play.mainCamera, this)) m_replaced = play.mainCamera;
            base.OnCreate();
            if (play != null && camera != null) play.mainCamera = this;
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            PlayBehaviour play = PlayBehaviourBase.This;
            if (play == null || !ReferenceEquals(play.mainCamera, this)) return;
            play.mainCamera = m_replaced != null ? m_replaced : null;
        }
    }
}
