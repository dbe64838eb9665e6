namespace Game.Behaviours
{
    /// <summary>State of a fade or of a sliding view.</summary>
    public enum InOutAction
    {
        NOTHING = 0,
        IN = 1,
        OUT = 2,
        END = 3,
    }
}
