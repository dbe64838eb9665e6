namespace Game.Core
{
    /// <summary>Build indices of the scenes the game loads by number.</summary>
    public enum SceneIndex
    {
        Startup = 0,
        MainUI = 1,
        Main = 2,
        Stage = 3,
        End = 4,
        Challenge = 5,
        ChallengeEnd = 6,
    }
}
