namespace Content.Stages
{
    /// <summary>
    /// The challenge stage: the hardest bead board, a long way round a slope for a bead that wakes late, with
    /// two beads on rails that lead nowhere.
    /// </summary>
    internal static class ChallengeStage
    {
        public const int BeadLevel = 3;

        public static void Build() => BeadStage.Build(BeadLevel);
    }
}
