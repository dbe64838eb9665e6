using System;

namespace Game.Behaviours
{
    /// <summary>Small clock and ease helpers shared by the timed behaviours.</summary>
    internal static class MotionMath
    {
        /// <summary>Single-precision pi, as the eases use it.</summary>
        public const float PI = 3.1415927f;

        public static float Clamp01(float v) => v < 0f ? 0f : (v > 1f ? 1f : v);
    }
}
