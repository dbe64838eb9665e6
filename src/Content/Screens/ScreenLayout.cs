namespace Content.Screens
{
    /// <summary>
    /// Where the pieces that stand on every screen sit, in canvas units of the screen canvases (see
    /// <see cref="Content.Scenes.UIObjects.ScreenCanvas"/>): a stack under the top edge and one over the bottom
    /// edge, with the middle of the screen, where the sniper aims, left open. The canvases are always at least
    /// <see cref="Content.Scenes.UIObjects.Reference"/> in size, so the two stacks never meet.
    /// </summary>
    internal static class ScreenLayout
    {
        // From the top edge, down: the stage card (its own height), then these centres.
        public const float CounterFromTop = 164f;
        public const float CounterHeight = 64f;
        /// <summary>The level pill before play, the score line during play: one spot, never both at once.</summary>
        public const float LevelFromTop = 240f;
        public const float LevelHeight = 70f;
        public const float TitleFromTop = 326f;
        public const float TitleHeight = 80f;

        // From the bottom edge, up: the main screen's tab bar (its own height), then these centres.
        public const float ShootFromBottom = 182f;
        public const float ShootFromRight = 100f;
        public const float ShootSize = 140f;
        public const float EndButtonsFromBottom = 160f;
        public const float TapFromBottom = 316f;
        public const float TapHeight = 108f;
    }
}
