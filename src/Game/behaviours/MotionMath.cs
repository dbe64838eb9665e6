using System;

namespace Game.Behaviours
{
    /// <summary>Small clock and ease helpers shared by the timed behaviours.</summary>
    internal static class MotionMath
    {
        /// <summary>Single-precision pi, as the eases use it.</summary>
        public const float PI = 3.1415927f;

        /// <summary>Longest real frame a transition accepts, so a stall does not make it jump.</summary>
        public const float MaxRealStep = 1f / 30f;

        /// <summary>Division that answers 0 for a zero divisor.</summary>
        public static float Divide(float a, float b) => b == 0f ? 0f : a / b;

        /// <summary>The real frame time, capped.</summary>
        public static float CappedDeltaTime() => MathF.Min(Time.unscaledDeltaTime, MaxRealStep);

        /// <summary>The real physics-step time, capped.</summary>
        public static float CappedFixedDeltaTime() => MathF.Min(Time.fixedUnscaledDeltaTime, MaxRealStep);

        /// <summary>Frame time as a share of one target frame (60 when unlimited), at most 1.</summary>
        public static float FrameFactor(float dt)
        {
            int rate = Application.targetFrameRate;
            if (rate <= 0) rate = 60;
            return MathF.Min(dt * rate, 1f);
        }

        public static float Clamp01(float v) => v < 0f ? 0f : (v > 1f ? 1f : v);
    }
}
