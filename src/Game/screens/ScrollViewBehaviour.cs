using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>Sits over a scroll area and makes its items from a template under the area's content.</summary>
    public class ScrollViewBehaviour : RectTransformBehaviour
    {
        public ScrollRect m_scrollRect;
        public RectTransform m_content;
        /// <summary>The item template; the content's first child when the scene sets none. Kept hidden.</summary>
        public GameObject m_sample;

        public override void OnCreate()
        {
            base.OnCreate();
            m_scrollRect = gameObject.GetComponentInChildren<ScrollRect>();
            if (m_scrollRect != null) m_content = m_scrollRect.content;
            if (m_sample == null && m_content != null && m_content.childCount > 0) m_sample = m_content.GetChild(0).gameObject;
            CUtility.Inactive(m_sample);
        }

        /// <summary>
        /// A shown copy of the template under the content (at the scene root without a scroll area), made now.
        /// Its item marker, or none when the template has none; the copy stays either way.
        /// </summary>
        public ScrollViewItem Create(GameObject template)
        {
            if (template == null) return null;
            var copy = CUtility.Create(m_content, template);
            if (copy == null) return null;
            CUtility.Active(copy.gameObject);
            return copy.GetComponent<ScrollViewItem>();
        }

        /// <summary>The same with the template at a resource path; the empty path means the sample.</summary>
        public ScrollViewItem Create(string path)
        {
            if (!CUtility.IsText(path)) return Create(m_sample);
            var template = Resources.Load(path) as GameObject;
            if (template == null)
            {
                Log.Warning("scroll view: no object template at \"" + path + "\"; no item made", this);
                return null;
            }
            return Create(template);
        }

        public RectTransform Content() => m_content;

        public ScrollRect GetScrollRect() => m_scrollRect;

        /// <summary>The height of the view's own rectangle beyond its anchors.</summary>
        public float Height()
        {
            var rect = Transform();
            return rect != null ? rect.sizeDelta.y : 0f;
        }
    }
}
