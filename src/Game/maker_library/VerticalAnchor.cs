namespace Pelgravine.Standard
{
    /// <summary>Where a screen rectangle's anchors sit up its parent.</summary>
    public enum VerticalAnchor
    {
        Bottom = 0,
        Middle = 1,
        Top = 2,
        Stretch = 3,
    }
}
