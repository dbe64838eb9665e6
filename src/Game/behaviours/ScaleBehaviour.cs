using System;

namespace Game.Behaviours
{
    /// <summary>Timed eased change of its object's local scale.</summary>
    public class ScaleBehaviour : MotionBehaviour
    {
        Vector3 from;
        Vector3 to;

        public override void OnCreate()
        {
            base.OnCreate();
            from = to = Transform().localScale;
        }

        public void ON(Vector3 scale, float duration, float power, float delay, EndAction end)
        {
            from = Transform().localScale;
            to = scale;
            Begin(duration, power, delay, end);
        }

        public Vector3 GetScale() => to;

        protected override void Apply(float t)
        {
            float k = Curve(t, power);
            Transform().localScale = new Vector3(
                from.x + (to.x - from.x) * k,
                from.y + (to.y - from.y) * k,
                from.z + (to.z - from.z) * k);
        }

        /// <summary>The second ease of the concrete motions: the exponent once more, then a quarter sine.</summary>
        internal static float Curve(float t, float power)
        {
            float u = MathF.Pow(t, power);
            return MotionMath.Clamp01(MathF.Sin(u * MotionMath.PI / 2f));
        }
    }
}
