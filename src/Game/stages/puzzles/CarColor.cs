namespace Game.Stages.Puzzles
{
    /// <summary>The colours a slot may have.</summary>
    public enum CarColor
    {
        NOTHING = -1,
        BLUE = 0,
        RED = 1,
        YELLOW = 2,
        GREEN = 3,
        END = 4,
    }
}
