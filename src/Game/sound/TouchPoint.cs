using System.Globalization;
using Game.Core;

namespace Game.Sound
{
    /// <summary>State of one finger or mouse button as the input processing sees it.</summary>
    public class TouchPoint : tagPointerCapture
    {
        public int index;
        public bool down;
        /// <summary>Last known screen position in pixels (the base's <c>position</c> is where it was captured).</summary>
        public new Vector2 position;

        public override string ToString() =>
            position.x.ToString(CultureInfo.InvariantCulture) + ", " + position.y.ToString(CultureInfo.InvariantCulture) + " (" + GetType().Name + ")";
    }
}
