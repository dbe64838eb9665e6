/*
 * Looks up this game's layer numbers by name, once, when the static fields are initialised;
 * renaming a layer means changing its string here too.
 */
namespace Game.Core
{
    /// <summary>Numbers of this game's own layers.</summary>
    public abstract class CLayer : CLayerBase
    {
        public static readonly int Field = LayerNumber("Field");
        public static readonly int Target = LayerNumber("Target");
        public static readonly int Finish = LayerNumber("Finish");
        public static readonly int Road = LayerNumber("Road");
        public static readonly int Car = LayerNumber("Car");
        public static readonly int Goal = LayerNumber("Goal");
    }
}
