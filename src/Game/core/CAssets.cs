namespace Game.Core
{
    /// <summary>The asset table's component on a child of the application object, found by the application at its creation.</summary>
    public class CAssets : Behaviour
    {
    }
}
