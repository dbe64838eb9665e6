namespace Pelgravine.Standard
{
    /// <summary>Where a screen rectangle's anchors sit across its parent.</summary>
    public enum HorizontalAnchor
    {
        Left = 0,
        Middle = 1,
        Right = 2,
        Stretch = 3,
    }
}
