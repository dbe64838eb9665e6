namespace Game.Core
{
    /// <summary>The weapon category of an asset record; <see cref="END"/> closes the values and is never read.</summary>
    public enum AssetCategory
    {
        NOTHING = 0,
        SNIPER = 1,
        PISTOL = 2,
        SHOTGUN = 3,
        RIFLE = 4,
        CHARACTER = 5,
        END = 6,
    }
}
