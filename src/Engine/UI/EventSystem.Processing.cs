/*
 * Turns one frame of mouse or touch input into pointer events. Process takes the touches when
 * there are any and the mouse otherwise; both paths update a pointer's position, find the object
 * under it with Cast, and then run ProcessPress, EnterExit and ProcessDrag on it. The state kept
 * in m_pointers between frames is what lets a release be matched with its press, and movement with
 * the last position. Events go out through ExecuteEvents while that state is being changed, so the
 * order of assignments and calls decides what handlers see.
 */
using System.Collections.Generic;

namespace Engine.UI
{
    public partial class EventSystem
    {
        [System.NonSerialized] readonly Dictionary<int, PointerEventData> m_pointers = new();
        [System.NonSerialized] readonly List<RaycastResult> m_results = new();
        [System.NonSerialized] readonly List<int> m_seen = new();
        [System.NonSerialized] readonly List<int> m_gone = new();

        /// <summary>The pointer data of a pointer id when the event system has seen it (mouse: -1, -2, -3; touches: finger id).</summary>
        public PointerEventData? GetPointerEventData(int pointerId) => m_pointers.TryGetValue(pointerId, out var d) ? d : null;

        /// <summary>
        /// Reports a new pointer through created, because its position is not yet a real one and a
        /// delta taken from it would be a false jump.
        /// </summary>
        PointerEventData Pointer(int id, PointerEventData.InputButton button, out bool created)
        {
            created = false;
            if (!m_pointers.TryGetValue(id, out var d))
            {
                d = new PointerEventData(this) { pointerId = id, button = button };
                m_pointers[id] = d;
                created = true;
            }
            return d;
        }

        void ReleaseAll()
        {
            foreach (var d in m_pointers.Values)
            {
                // Open presses and drags are closed without a click or a drop, and exits follow,
                // before the pointers are forgotten.
                if (d.pointerPress != null) ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
                if (d.pointerDrag != null && d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);
                EnterExit(d, null);
            }
            m_pointers.Clear();
        }

        /// <summary>Phase 5: one frame of pointer events.</summary>
        internal void Process()
        {
            // A selected object that tests false although its reference is still set is replaced
            // by a plain null here, before the frame's events.
            if (!m_selected) m_selected = null;
            if (Input.touchCount > 0) ProcessTouches();
            else ProcessMouse();
        }

        void Cast(PointerEventData d)
        {
            RaycastAll(d, m_results);
            RaycastResult first = default;
            // RaycastAll sorts front first, so the first hit that still has an object wins. With
            // no such hit the default result stays, and its null gameObject means the pointer is
            // over nothing.
            foreach (var r in m_results)
                if (r.gameObject != null) { first = r; break; }
            d.pointerCurrentRaycast = first;
            m_results.Clear();
        }

        void ProcessMouse()
        {
            var pos = (Vector2)Input.mousePosition;
            var left = Pointer(PointerEventData.MouseLeftId, PointerEventData.InputButton.Left, out bool fresh);
            left.Reset();
            // Must come before position is overwritten: moving from (100, 50) to (104, 53) gives
            // (4, 3).
            left.delta = fresh ? Vector2.zero : pos - left.position;
            left.position = pos;
            left.scrollDelta = Input.mouseScrollDelta;
            Cast(left);

            ProcessPress(left, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), true);
            EnterExit(left, left.pointerCurrentRaycast.gameObject);
            ProcessDrag(left);

            for (int b = 1; b <= 2; b++)
            {
                bool down = Input.GetMouseButtonDown(b), up = Input.GetMouseButtonUp(b), held = Input.GetMouseButton(b);
                int id = b == 1 ? PointerEventData.MouseRightId : PointerEventData.MouseMiddleId;
                // The right and middle buttons get pointer data only on first use; from then on
                // they are updated on each mouse frame.
                if (!m_pointers.ContainsKey(id) && !down && !up && !held) continue;
                var d = Pointer(id, (PointerEventData.InputButton)b, out _);
                d.Reset();
                d.delta = left.delta;
                d.position = pos;
                d.pointerCurrentRaycast = left.pointerCurrentRaycast;
                // These buttons share the left pointer's hit and hovered object but do not call
                // EnterExit here, so an object gets one enter for the mouse, not one per button.
                d.pointerEnter = left.pointerEnter;
                ProcessPress(d, down, up, false);
                ProcessDrag(d);
            }

            var scroll = left.scrollDelta;
            if (scroll.sqrMagnitude > 0f)
            {
                // The scroll goes to the nearest handler at or above the object hit; with none,
                // the null target makes Execute do nothing.
                var target = ExecuteEvents.GetEventHandler<IScrollHandler>(left.pointerCurrentRaycast.gameObject);
                ExecuteEvents.Execute(target, left, ExecuteEvents.scrollHandler);
            }
        }

        void ProcessTouches()
        {
            m_seen.Clear();
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                m_seen.Add(t.fingerId);
                var d = Pointer(t.fingerId, PointerEventData.InputButton.Left, out bool fresh);
                d.Reset();
                bool pressed = t.phase == TouchPhase.Began;
                bool released = t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled;
                d.delta = pressed || fresh ? Vector2.zero : t.position - d.position;
                d.position = t.position;
                d.scrollDelta = Vector2.zero;
                Cast(d);
                // A finger has no hover before it lands, so its enter is sent ahead of the down
                // event.
                if (pressed) EnterExit(d, d.pointerCurrentRaycast.gameObject);
                ProcessPress(d, pressed, released, false);
                if (released)
                {
                    // A lifted finger is over nothing. Exits follow the up and click, and the
                    // entry is removed so that a later touch with the same id starts fresh.
                    EnterExit(d, null);
                    m_pointers.Remove(t.fingerId);
                }
                else
                {
                    EnterExit(d, d.pointerCurrentRaycast.gameObject);
                    ProcessDrag(d);
                }
            }
            // Fingers that vanished without an end (a lost window) are let go.
            m_gone.Clear();
            // The ids are collected first, so no handler runs and nothing is removed while the
            // dictionary is being enumerated. Negative ids belong to the mouse and stay.
            foreach (var id in m_pointers.Keys)
                if (id >= 0 && !m_seen.Contains(id)) m_gone.Add(id);
            foreach (var id in m_gone)
            {
                var d = m_pointers[id];
                // The release uses the last hit stored for the finger, so it can still end in a
                // click or a drop there.
                ProcessPress(d, false, true, false);
                EnterExit(d, null);
                m_pointers.Remove(id);
            }
        }

        /// <summary>
        /// Handles press before release, so a tap that begins and ends within one frame still gets
        /// down, up and click in that order. The hovers flag asks for a hover refresh after the
        /// release.
        /// </summary>
        void ProcessPress(PointerEventData d, bool pressed, bool released, bool hovers)
        {
            var over = d.pointerCurrentRaycast.gameObject;
            if (pressed)
            {
                d.eligibleForClick = true;
                d.delta = Vector2.zero;
                d.dragging = false;
                d.useDragThreshold = true;
                d.pressPosition = d.position;
                d.pointerPressRaycast = d.pointerCurrentRaycast;

                // Pressing outside the selected object clears the selection, while pressing one of
                // its children without a select handler of its own keeps it. This precedes the
                // down event, so a down handler can select its own object afterwards.
                if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != m_selected) SetSelectedGameObject(null, d);

                var newPressed = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.pointerDownHandler);
                // An object that handles only clicks still becomes the pressed object, which the
                // click test on release needs.
                if (newPressed == null) newPressed = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
                float now = Time.unscaledTime;
                // The gap is measured from the previous press, so a chain can go on: with 0.3 s,
                // presses on one object at 1.0, 1.2 and 1.4 s count 1, 2 and 3, and one at 1.8 s
                // starts at 1 again.
                if (newPressed != null && newPressed == d.lastPress && now - d.clickTime < multiClickTime) d.clickCount++;
                else d.clickCount = 1;
                d.clickTime = now;
                d.SetPress(newPressed);
                d.rawPointerPress = over;
                d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
                // Sent after useDragThreshold is set back to true, so a handler's change to it
                // lasts until ProcessDrag reads it.
                if (d.pointerDrag != null) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.initializePotentialDrag);
            }
            if (released)
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
                var upHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
                // A click needs the release to be over the object that took the press; sliding off
                // it gives only the up event.
                if (d.pointerPress != null && d.pointerPress == upHandler && d.eligibleForClick)
                {
                    d.pointerClick = d.pointerPress;
                    ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerClickHandler);
                }
                else if (d.pointerDrag != null && d.dragging)
                {
                    // Drop comes before end drag, so the receiver can still read pointerDrag and
                    // dragging.
                    ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.dropHandler);
                }
                d.eligibleForClick = false;
                d.SetPress(null);
                d.rawPointerPress = null;
                if (d.pointerDrag != null && d.dragging) ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.endDragHandler);
                d.dragging = false;
                d.pointerDrag = null;
                // Exits and enters the whole chain again, common ancestors included, where a plain
                // EnterExit would leave those untouched.
                if (hovers && over != d.pointerEnter)
                {
                    EnterExit(d, null);
                    EnterExit(d, over);
                }
            }
        }

        void ProcessDrag(PointerEventData d)
        {
            if (d.pointerDrag == null || !d.IsPointerMoving()) return;
            if (!d.dragging)
            {
                float threshold = pixelDragThreshold;
                // Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 36
                // + 64 = 100 and starts the drag.
                if (!d.useDragThreshold || (d.pressPosition - d.position).sqrMagnitude >= threshold * threshold)
                {
                    ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.beginDragHandler);
                    d.dragging = true;
                }
            }
            if (!d.dragging) return;
            // A drag taken by another object, such as a scrolling parent of a button, ends the
            // press and cancels its click. When one object handles both, it can still be clicked
            // after the drag. On later frames pointerPress is null and this does nothing more.
            if (d.pointerPress != d.pointerDrag)
            {
                ExecuteEvents.Execute(d.pointerPress, d, ExecuteEvents.pointerUpHandler);
                d.eligibleForClick = false;
                d.SetPress(null);
                d.rawPointerPress = null;
            }
            ExecuteEvents.Execute(d.pointerDrag, d, ExecuteEvents.dragHandler);
        }

        /// <summary>Exit events up from the old object to the common ancestor, enter events up from the new one.</summary>
        void EnterExit(PointerEventData d, GameObject? newEnter)
        {
            // With no old object to walk up from, or no new one, exits go to the recorded hovered
            // objects, over a copy because the list may change during the events.
            if (newEnter == null || d.pointerEnter == null)
            {
                foreach (var h in d.hovered.ToArray()) ExecuteEvents.Execute(h, d, ExecuteEvents.pointerExitHandler);
                d.hovered.Clear();
                if (newEnter == null) { d.pointerEnter = null; return; }
            }
            if (d.pointerEnter == newEnter) return;
            var common = CommonRoot(d.pointerEnter, newEnter);
            if (d.pointerEnter != null)
            {
                for (var t = d.pointerEnter!.transform; t != null; t = t.parent)
                {
                    // Moving between two children of one panel stops here at the panel, which
                    // stays hovered and gets neither exit nor enter.
                    if (common != null && t == common!.transform) break;
                    ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.pointerExitHandler);
                    d.hovered.Remove(t.gameObject);
                }
            }
            d.pointerEnter = newEnter;
            for (var t = newEnter!.transform; t != null; t = t.parent)
            {
                if (common != null && t == common!.transform) break;
                ExecuteEvents.Execute(t.gameObject, d, ExecuteEvents.pointerEnterHandler);
                d.hovered.Add(t.gameObject);
            }
        }

        /// <summary>
        /// Returns a itself when b lies below it, and null for separate hierarchies, in which case
        /// both chains are walked to their tops.
        /// </summary>
        static GameObject? CommonRoot(GameObject? a, GameObject? b)
        {
            if (a == null || b == null) return null;
            for (var t = a!.transform; t != null; t = t.parent)
                if (b!.transform == t || b.transform.IsChildOf(t)) return t.gameObject;
            return null;
        }
    }
}
