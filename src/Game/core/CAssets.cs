namespace Game.Core
{
    /// <summary>The asset table on a child of the application object; its reading comes with the asset issue.</summary>
    public class CAssets : Behaviour
    {
    }
}
