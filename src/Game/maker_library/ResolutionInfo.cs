using System;

namespace Pelgravine.Standard
{
    /// <summary>
    /// One screen class's adjustment of an element. A zero component leaves that value as the scene has it.
    /// Offsets hold the left and right insets (x, y) and the top and bottom insets (x, y).
    /// </summary>
    [Serializable]
    public class ResolutionInfo
    {
        public Vector2 Pos;
        public float Scale;
        public Vector2 Size;
        public Vector2 OffsetHorizontal;
        public Vector2 OffsetVertical;
    }
}
