namespace Game.Rewards
{
    /// <summary>What a flying coin pays: META flies and ticks but credits nothing.</summary>
    public enum TakeItemKind
    {
        NOTHING = 0,
        META = 1,
        END = 2,
    }
}
