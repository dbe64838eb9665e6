using Engine.UI;
using Game.Behaviours;

namespace Game.Rewards
{
    /// <summary>One key of the chest's row: available until it opens a prize, then tinted red.</summary>
    public class ChestRewardKey : TransformBehaviour
    {
        public bool available = true;

        public bool Is() => available;

        public void Consume()
        {
            available = false;
            var image = GetComponent<Image>();
            if (image != null) image.color = new Color(1f, 0f, 0f, 1f);
        }
    }
}
