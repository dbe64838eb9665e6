using Engine.Physics;

namespace Game.Core
{
    /// <summary>The game's layer table, registered with the engine's layer names.</summary>
    public static class GameLayers
    {
        /// <summary>Reserved for the gradient sky behind a stage: only its own camera draws this layer.</summary>
        public const int Sky = 30;

        public static readonly (int number, string name)[] All =
        {
            (0, "Default"), (1, "TransparentFX"), (4, "Water"), (5, "UI"),
            (8, "Field"), (9, "Target"), (10, "Finish"), (11, "Road"), (12, "Car"), (13, "Goal"),
            (Sky, "Sky"),
        };

        static bool s_registered;

        /// <summary>Names the game's layers in the engine; the content calls it at start, the layer classes before their lookup.</summary>
        public static void Register()
        {
            foreach (var (number, name) in All)
                if (LayerMask.LayerToName(number) != name) LayerMask.SetLayerName(number, name);
            s_registered = true;
        }

        /// <summary>The layer number for a name, −1 when there is none.</summary>
        public static int NameToLayer(string name)
        {
            if (!s_registered) Register();
            int layer = LayerMask.NameToLayer(name);
            if (layer < 0) Log.Warning("No layer named \"" + name + "\"");
            return layer;
        }

        /// <summary>As at a fresh start: the next lookup names the layers in the engine again.</summary>
        internal static void ResetStatics() => s_registered = false;
    }
}
