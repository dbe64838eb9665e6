namespace Game.Stages.Puzzles
{
    /// <summary>A bead's colour. Numbered from 1, unlike the cars' colours.</summary>
    public enum BeadColor
    {
        NOTHING = 0,
        BLUE = 1,
        RED = 2,
        YELLOW = 3,
        GREEN = 4,
        END = 5,
    }
}
