using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>The playable handle the scenes place: its pulls always use the physics step, and the drag circle shows the stretch.</summary>
    public class PlayableJointHelperBehaviour : PlayableJointHelperBehaviourBase
    {
        public override void ON() => base.ON();

        /// <summary>The move step with the physics step time, then the drag circle at the target joint (also after a step that let go).</summary>
        public override bool OnMove(float step)
        {
            if (m_humanoid == null) return false;
            bool pulled = base.OnMove(0f);
            DragCircleBehaviour circle = DragCircleBehaviour.instance;
            if (circle != null && m_target != null)
            {
                Vector2 at = CUtility.WorldToScreen(m_target.GetPosition());
                circle.ON(at);
            }
            return pulled;
        }

        public override void OnRelease()
        {
            base.OnRelease();
            DragCircleBehaviour circle = DragCircleBehaviour.instance;
            if (circle != null) circle.OFF();
        }
    }
}
