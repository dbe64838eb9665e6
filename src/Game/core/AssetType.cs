namespace Game.Core
{
    /// <summary>The list an asset record belongs to; <see cref="END"/> closes the values and is never read.</summary>
    public enum AssetType
    {
        NOTHING = 0,
        RIFLE = 1,
        SPECIAL = 2,
        SCOPE = 3,
        END = 4,
    }
}
