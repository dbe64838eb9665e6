namespace Game.Behaviours
{
    /// <summary>Timed eased move of its screen rectangle's anchored position; always ends with nothing.</summary>
    public class AnchoredTranslateBehaviour : MotionBehaviour
    {
        RectTransform rectTransform;
        Vector3 from;
        Vector3 to;

        public override void OnCreate()
        {
            base.OnCreate();
            rectTransform = Transform() as RectTransform;
        }

        public void ON(Vector2 position, float duration, float power, float delay)
        {
            // Without a rectangle there is nothing to read or move.
            if (rectTransform == null && m_transform == null) OnCreate();
            if (rectTransform == null) return;
            from = new Vector3(rectTransform.anchoredPosition.x, rectTransform.anchoredPosition.y, 0f);
            to = new Vector3(position.x, position.y, 0f);
            Begin(duration, power, delay, EndAction.NOTHING);
        }

        protected override void Apply(float t)
        {
            if (rectTransform == null) return;
            float k = ScaleBehaviour.Curve(t, power);
            rectTransform.anchoredPosition = new Vector2(from.x + (to.x - from.x) * k, from.y + (to.y - from.y) * k);
        }
    }
}
