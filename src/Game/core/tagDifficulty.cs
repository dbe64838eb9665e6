/*
 * Holds the numbers of one difficulty level as serializable fields, with a one-line text form for
 * reading.
 */
using System;
using System.Globalization;

namespace Game.Core
{
    /// <summary>One difficulty level.</summary>
    [Serializable]
    public class tagDifficulty
    {
        public int nDifficultyLevel;
        public int nNoteCount = 3;
        public float fSpeed = 1f;
        public Vector2 NoteDifficultyRange = new Vector2(0f, 0f);

        /// <summary>
        /// The note count is left out, so two levels that differ only there print the same text.
        /// </summary>
        public override string ToString() =>
            "Level: " + nDifficultyLevel.ToString(CultureInfo.InvariantCulture)
            + ", Speed: " + fSpeed.ToString(CultureInfo.InvariantCulture)
            + ", Difficulty: " + NoteDifficultyRange.ToString();
    }
}
