using System;
using Game.Behaviours;

namespace Game.Rewards
{
    /// <summary>The bar's pin: swings over the whole width of its bar and back, by game time.</summary>
    public class FinishRoulettePin : RectTransformBehaviour
    {
        public FinishRoulette owner;
        /// <summary>Radians per second of the sweep.</summary>
        public float fSpeed = 1f;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            owner = gameObject.GetComponentInParent<FinishRoulette>();
        }

        public override void Update()
        {
            var rect = Transform();
            if (rect == null || owner == null) return;
            float x = MathF.Sin(Time.time * fSpeed) * (owner.Width() * 0.5f);
            rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.y);
        }

        public Vector2 GetPosition()
        {
            var rect = Transform();
            return rect != null ? rect.anchoredPosition : Vector2.zero;
        }
    }
}
