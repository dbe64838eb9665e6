namespace Game.Core
{
    /// <summary>The loader placed in the start-up scene.</summary>
    public class Loader : LoaderBase { }
}
