namespace Game.Characters
{
    /// <summary>The kind of a joint handle, set in the scene and only reported.</summary>
    public enum HelperType
    {
        NOTHING = 0,
        HEAD = 1,
        END = 2,
    }
}
