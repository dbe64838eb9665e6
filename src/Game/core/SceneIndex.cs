namespace Game.Core
{
    /// <summary>
    /// Build indices of the scenes the game loads by number. The content's build list keeps these scenes at
    /// these indices and checks it when it registers; the stages follow <see cref="Stage"/> in the list's order.
    /// </summary>
    public enum SceneIndex
    {
        Startup = 0,
        MainUI = 1,
        Main = 2,
        /// <summary>The first stage scene.</summary>
        Stage = 3,
        /// <summary>The second stage scene.</summary>
        SecondStage = 4,
        /// <summary>The challenge scene, which also takes its turn in the stage rotation.</summary>
        Challenge = 5,
        /// <summary>The stage scene after the challenge.</summary>
        StageAfterChallenge = 6,
    }
}
