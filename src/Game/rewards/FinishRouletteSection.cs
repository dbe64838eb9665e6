using System.Globalization;
using Engine.UI;
using Game.Behaviours;

namespace Game.Rewards
{
    /// <summary>One multiplier section of the bar: it covers its anchored x (its left edge) up to that plus its width.</summary>
    public class FinishRouletteSection : RectTransformBehaviour
    {
        public Text label;
        public float fValue = 1f;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            label = gameObject.GetComponentInChildren<Text>();
        }

        public override void Start()
        {
            if (label != null) label.text = "x" + fValue.ToString(CultureInfo.InvariantCulture);
        }

        public float Left()
        {
            var rect = Transform();
            return rect != null ? rect.anchoredPosition.x : 0f;
        }

        public float Width()
        {
            var rect = Transform();
            return rect != null ? rect.rect.width : 0f;
        }
    }
}
