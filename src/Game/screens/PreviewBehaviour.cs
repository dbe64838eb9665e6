using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>A spot of the interface that shows one object at a time, made from a template.</summary>
    public class PreviewBehaviour : RectTransformBehaviour
    {
        /// <summary>The object shown now; the scene may put one here.</summary>
        public Transform m_image;

        /// <summary>Replaces the object shown with a copy of the template, made now under the spot; none keeps it.</summary>
        public void ON(GameObject template)
        {
            if (template == null) return;
            if (m_image != null) CUtility.Destroy(m_image);
            Transform spot = Transform();
            if (spot == null) spot = transform;
            m_image = CUtility.Create(spot, template);
        }
    }
}
