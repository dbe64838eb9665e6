namespace Game.Core
{
    /// <summary>The game's layer table; the content registers it with the engine at start.</summary>
    public static class GameLayers
    {
        public static readonly (int number, string name)[] All =
        {
            (0, "Default"), (1, "TransparentFX"), (4, "Water"), (5, "UI"),
            (8, "Field"), (9, "Target"), (10, "Finish"), (11, "Road"), (12, "Car"), (13, "Goal"),
        };

        /// <summary>The layer number for a name, −1 when there is none.</summary>
        public static int NameToLayer(string name)
        {
            foreach (var (number, n) in All) if (n == name) return number;
            return -1;
        }
    }
}
