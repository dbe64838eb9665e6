using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Keeps an interface element on the screen point of a world transform, after all other per-frame work.</summary>
    public class StickBehaviour : RectTransformBehaviour
    {
        public Transform m_target;

        /// <summary>Follows <paramref name="target"/> from the next late step on.</summary>
        public void Set(Transform target)
        {
            m_target = target;
            if (!enabled) enabled = true;
        }

        public bool IsActive() => _GameObject().activeSelf;

        public override void LateUpdate()
        {
            if (m_target != null)
            {
                Transform().position = CUtility.WorldToCanvas(m_target.position);
                return;
            }
            if (enabled) enabled = false;
        }
    }
}
