namespace Pelgravine.Standard
{
    /// <summary>The query volume of a collision detector.</summary>
    public enum CollisionDetectorShape
    {
        Box = 0,
        Sphere = 1,
    }
}
