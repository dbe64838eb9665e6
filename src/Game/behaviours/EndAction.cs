namespace Game.Behaviours
{
    /// <summary>What a finished motion does to its component or object.</summary>
    public enum EndAction
    {
        NOTHING = 0,
        COMPONENT_DESTROY = 1,
        DESTROY = 2,
        END = 3,
    }
}
