namespace Engine.Raylib.Interface
{
    /// <summary>Draws every enabled canvas after the 3D pass.</summary>
    public static class CanvasPainter
    {
        public static void PaintAll() { }
    }
}
