using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// One pointer's state for the handlers. Mouse pointers have negative ids (-1 left, -2 right, -3 middle);
    /// touches use their finger id. Positions are pixels from the lower-left corner.
    /// </summary>
    public class PointerEventData : BaseEventData
    {
        public enum InputButton { Left = 0, Right = 1, Middle = 2 }
        public enum FramePressState { Pressed, Released, PressedAndReleased, NotChanged }

        public const int MouseLeftId = -1, MouseRightId = -2, MouseMiddleId = -3;

        public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

        public int pointerId { get; set; } = MouseLeftId;
        public InputButton button { get; set; }
        public Vector2 position { get; set; }
        public Vector2 delta { get; set; }
        public Vector2 pressPosition { get; set; }
        public Vector2 scrollDelta { get; set; }

        /// <summary>The object under the pointer (the first hit's handler chain start).</summary>
        public GameObject? pointerEnter { get; set; }
        /// <summary>The handler that received the press (or would receive the click).</summary>
        public GameObject? pointerPress { get; set; }
        /// <summary>The object last pressed, before any handler lookup.</summary>
        public GameObject? lastPress { get; private set; }
        /// <summary>The object hit when the press began, handler or not.</summary>
        public GameObject? rawPointerPress { get; set; }
        public GameObject? pointerDrag { get; set; }
        public GameObject? pointerClick { get; set; }

        public RaycastResult pointerCurrentRaycast { get; set; }
        public RaycastResult pointerPressRaycast { get; set; }

        /// <summary>Objects the pointer is over, innermost first.</summary>
        public List<GameObject> hovered { get; } = new();

        public bool eligibleForClick { get; set; }
        public int clickCount { get; set; }
        public float clickTime { get; set; }
        public bool useDragThreshold { get; set; } = true;
        public bool dragging { get; set; }

        public Camera? enterEventCamera => pointerCurrentRaycast.module != null ? pointerCurrentRaycast.module!.eventCamera : null;
        public Camera? pressEventCamera => pointerPressRaycast.module != null ? pointerPressRaycast.module!.eventCamera : null;

        public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
        public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

        internal void SetPress(GameObject? go)
        {
            if (pointerPress != go) lastPress = pointerPress;
            pointerPress = go;
        }

        public override string ToString() =>
            $"pointer {pointerId} button {button} at {position} press {pressPosition} enter {Name(pointerEnter)} press {Name(pointerPress)} drag {Name(pointerDrag)}";

        static string Name(GameObject? g) => g != null ? g!.name : "none";
    }
}
