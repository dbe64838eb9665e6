/*
 * Records when a screen was created so that Since can tell its age, and gives callers its
 * rectangle and inner scroll view. OnCreate must run before Since or _RectTransform give useful
 * results, while ScrollView searches on demand.
 */
using Game.Screens;

namespace Game.Core
{
    /// <summary>Base of the interface screens: creation times, the screen rectangle, a scroll view inside, bring to front, release.</summary>
    public class InterfaceBehaviour : FrameworkBehaviour
    {
        public float fCreateUnscaledTime;
        public float fCreateTime;
        public RectTransform rectTransform;
        public ScrollViewBehaviour scrollView;

        public override void OnCreate()
        {
            // Once m_transform is set a repeated call ends here, so the creation times are not
            // overwritten.
            if (m_transform != null) return;
            base.OnCreate();
            // Stays null when the object has a plain transform.
            rectTransform = m_transform as RectTransform;
            fCreateUnscaledTime = Time.unscaledTime;
            fCreateTime = Time.time;
        }

        public float Since(bool unscaled) => unscaled ? Time.unscaledTime - fCreateUnscaledTime : Time.time - fCreateTime;

        public RectTransform _RectTransform() => rectTransform;

        public ScrollViewBehaviour ScrollView()
        {
            // The search result is kept; while nothing has been found, each call searches again.
            if (scrollView != null) return scrollView;
            scrollView = gameObject.GetComponentInChildren<ScrollViewBehaviour>();
            return scrollView;
        }

        public void Fore() => transform.SetAsLastSibling();

        public virtual bool Release()
        {
            Destroy(gameObject);
            return true;
        }

        public override void OnDestroy() { }
    }
}
