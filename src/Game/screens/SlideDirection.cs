namespace Game.Screens
{
    /// <summary>The screen edge a sliding view comes from and goes to.</summary>
    public enum SlideDirection
    {
        NOTHING = 0,
        RIGHT = 1,
        LEFT = 2,
        END = 3,
    }
}
