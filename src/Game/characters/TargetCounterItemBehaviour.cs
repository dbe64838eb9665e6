/*
 * Greys the item's image and switches on its marker object when the counter calls Terminated;
 * nothing here turns either back.
 */
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>One item of the target counter; greyed and marked when its target is gone.</summary>
    public class TargetCounterItemBehaviour : RectTransformBehaviour
    {
        const float TerminatedGrey = 149f / 255f;

        Image m_image;
        public GameObject m_terminated;

        public override void OnCreate()
        {
            base.OnCreate();
            m_image = GetComponentInChildren<Image>(false);
        }

        public virtual void Terminated()
        {
            // Only the colour channels are replaced and the alpha is kept, so repeated calls give
            // the same result.
            if (m_image != null)
                m_image.color = new Color(TerminatedGrey, TerminatedGrey, TerminatedGrey, m_image.color.a);
            CUtility.Active(m_terminated);
        }
    }
}
