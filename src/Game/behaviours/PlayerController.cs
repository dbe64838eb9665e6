using System.Collections.Generic;
using Game.Characters;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The stage's live player controller: collects the joint handles under it and, when the pointer goes down
    /// during play, pushes the handle whose joint lies nearest the press on screen with finger record 0.
    /// </summary>
    public class PlayerController : PlayerControllerBase
    {
        const float PickRadius = 50f;

        public static PlayerController instance;

        [System.NonSerialized] protected internal List<JointHelperBehaviour> m_helpers = new List<JointHelperBehaviour>();

        public static PlayerController Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            // Not emptied first: a second run lists the handles twice, and the nearest choice keeps the first of equals.
            m_helpers.AddRange(GetComponentsInChildren<JointHelperBehaviour>(false));
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void Update()
        {
            StageBehaviour stage = StageBehaviour.Get();
            if (stage == null || !stage.IsPlay()) return;
            if (!Input.GetMouseButtonDown(0)) return;
            Vector3 pointer = Input.mousePosition;
            JointHelperBehaviour helper = GetNearestHelper(new Vector2(pointer.x, pointer.y));
            if (helper != null) helper.OnPush(CPointer.Get(0));
        }

        /// <summary>The handle whose joint lies nearest the screen point, within 50 × the resolution scale; the earlier of equals; none beyond.</summary>
        public JointHelperBehaviour GetNearestHelper(Vector2 position)
        {
            JointHelperBehaviour best = null;
            float bestDistance = 0f;
            float limit = PickRadius * CScreen.Scale();
            foreach (JointHelperBehaviour helper in m_helpers)
            {
                if (helper == null) continue;
                JointBehaviour joint = helper.m_target;
                if (joint == null) continue;
                Vector2 screen = CUtility.WorldToScreen(joint.GetPosition());
                float d = Vector2.Distance(screen, position);
                if ((best == null || d < bestDistance) && d < limit)
                {
                    best = helper;
                    bestDistance = d;
                }
            }
            return best;
        }

        internal static new void ResetStatics() => instance = null;
    }
}
