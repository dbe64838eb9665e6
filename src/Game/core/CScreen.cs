/*
 * Reads the current screen and play canvas on each call and caches nothing; Width and Height
 * answer 0 while there is no canvas.
 */
namespace Game.Core
{
    /// <summary>Screen pixels to reference units, and the size of the play canvas.</summary>
    public static class CScreen
    {
        public const float ReferenceWidth = 1024f;
        public const float ReferenceHeight = 2048f;

        /// <summary>
        /// The smaller ratio wins: 2048 x 2048 pixels give min(0.5, 1) = 0.5.
        /// </summary>
        public static float Scale() =>
            System.MathF.Min(CUtility.Divide(ReferenceWidth, Screen.width), CUtility.Divide(ReferenceHeight, Screen.height));

        public static float Width()
        {
            var canvas = CCanvas.Get();
            return canvas != null ? canvas.Width() : 0f;
        }

        public static float Height()
        {
            var canvas = CCanvas.Get();
            return canvas != null ? canvas.Height() : 0f;
        }
    }
}
