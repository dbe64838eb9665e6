namespace Game.Core
{
    /// <summary>Numbers of the layers every project has, looked up by name once.</summary>
    public abstract class CLayerBase
    {
        public static readonly int Default = LayerNumber("Default");
        public static readonly int TransparentFX = LayerNumber("TransparentFX");
        public static readonly int Water = LayerNumber("Water");
        public static readonly int UI = LayerNumber("UI");

        protected static int LayerNumber(string name) => GameLayers.NameToLayer(name);
    }
}
