namespace Game.Behaviours
{
    /// <summary>Depth classes of the canvas cameras; the numbers are the depths.</summary>
    public enum CanvasDepth
    {
        NOTHING = 0,
        BACKGROUND = -10,
        CONTENT_UI = 5,
        UI = 10,
        END = 11,
    }
}
