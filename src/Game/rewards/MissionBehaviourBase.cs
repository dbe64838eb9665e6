using Game.Behaviours;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>A row of the mission panel: the colour it counts and the amount still to collect.</summary>
    public abstract class MissionBehaviourBase : RectTransformBehaviour
    {
        public ImageBehaviour m_image;
        public TextBehaviour m_value;
        public GameObject m_check;
        public int index;
        public int remaining;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            if (m_image == null) m_image = gameObject.GetComponentInChildren<ImageBehaviour>(true);
            if (m_value == null) m_value = gameObject.GetComponentInChildren<TextBehaviour>(true);
        }

        public void SetIndex(int value) => index = value;

        public int Index() => index;

        public void Set(Sprite sprite)
        {
            if (m_image != null) m_image.Set(sprite);
        }

        public void Set(int value)
        {
            remaining = value;
            if (m_value != null) m_value.Set((object)value);
        }

        public int GetValue() => remaining;

        public ImageBehaviour GetImage() => m_image;

        public TextBehaviour GetText() => m_value;

        public virtual bool IsClear() => remaining <= 0;

        /// <summary>
        /// Takes what the row still needs of <paramref name="amount"/> and returns the rest; a clear row takes
        /// nothing. On reaching zero the check mark replaces the number, or the row removes itself without one.
        /// </summary>
        public int Clear(int amount)
        {
            if (remaining <= 0) return amount;
            int r = remaining;
            remaining = r - amount;
            int rest = amount - System.Math.Min(r, amount);
            if (remaining <= 0)
            {
                if (m_check != null)
                {
                    if (m_value != null) CUtility.Inactive(m_value.gameObject);
                    CUtility.Active(m_check);
                }
                else CUtility.Destroy(gameObject);
            }
            return rest;
        }

        public override string ToString() => name + " (colour " + index + ", " + remaining + " to collect)";
    }
}
