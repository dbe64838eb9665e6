/*
 * Each frame, while CInput is enabled, Update reads either the mouse buttons or the touch list and
 * keeps one CPointer record per button or finger. Each press, move or release goes through
 * DispatchDown, DispatchDrag or DispatchUp, which offer it to the registered receivers in list
 * order until one returns true. The record carries the capture between these calls: its owner,
 * last position and distance travelled. When input reopens after being closed, touch records whose
 * finger has gone are cleared before new touches are read.
 */
using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Sound;

namespace Game.Core
{
    /// <summary>Turns the engine's touches or mouse buttons into press, move and release offers to the touch receivers.</summary>
    public class ProcBehaviour : FrameworkBehaviour
    {
        /// <summary>
        /// Compared with squared lengths, so it stands for a distance of about 0.00001.
        /// </summary>
        const float Epsilon = 9.99999944e-11f;

        // The gate as this component last saw it; a reopening clears the records left over from the load.
        static bool s_gateWasOpen = true;

        public override void OnCreate()
        {
            base.OnCreate();
            // The pointer records must exist before the first Update looks them up.
            CPointer.Build();
        }

        public override void Update()
        {
            // While the gate is closed nothing is read or offered, so a release in that time goes
            // unseen; the closing is remembered for the frame that reopens it.
            if (!CInput.isEnabled)
            {
                s_gateWasOpen = false;
                return;
            }
            bool mouse = UseMouse();
            if (!s_gateWasOpen)
            {
                s_gateWasOpen = true;
                // Only touches need this: the mouse path detects a missed release itself in
                // ProcMouseButton.
                if (!mouse) ReleaseStaleTouches();
            }
            if (mouse)
            {
                ProcMouseButton(0);
                ProcMouseButton(1);
                ProcMouseButton(2);
            }
            else
            {
                ProcTouches();
            }
        }

        /// <summary>Which path runs this frame: the mouse buttons or the touch list.</summary>
        protected virtual bool UseMouse() => CPlatform.UseMouse();

        protected virtual void ProcMouseButton(int button)
        {
            var pointer = CPointer.Get(button);
            if (pointer == null) return;
            Vector2 mouse = Input.mousePosition;
            if (Input.GetMouseButtonDown(button))
            {
                pointer.down = true;
                pointer.position = mouse;
                DispatchDown(mouse, pointer);
            }
            // Also true in the frame of the press, but DispatchDown has just stored this same
            // position, so the drag finds no movement and offers nothing.
            if (Input.GetMouseButton(button))
            {
                pointer.position = mouse;
                DispatchDrag(mouse, pointer);
            }
            if (Input.GetMouseButtonUp(button))
            {
                pointer.down = false;
                pointer.position = mouse;
                DispatchUp(mouse, pointer);
            }
            else if (pointer.down && !Input.GetMouseButton(button))
            {
                // The release was never seen here (input was off): release it now, where the mouse is.
                pointer.down = false;
                DispatchUp(mouse, pointer);
            }
        }

        void ProcTouches()
        {
            int count = Input.touchCount;
            for (int i = 0; i < count; i++)
            {
                Touch touch = Input.GetTouch(i);
                var pointer = CPointer.Get(touch.fingerId);
                if (pointer == null) continue;
                // A stationary touch matches no case and offers nothing.
                switch (touch.phase)
                {
                    case TouchPhase.Began:
                        pointer.down = true;
                        pointer.position = touch.position;
                        DispatchDown(touch.position, pointer);
                        break;
                    case TouchPhase.Moved:
                        pointer.position = touch.position;
                        DispatchDrag(touch.position, pointer);
                        break;
                    case TouchPhase.Ended:
                        // A finger lifted in the very frame the gate reopens has already been
                        // cleared by ReleaseStaleTouches, so its end is only logged and no
                        // receiver gets a release.
                        if (pointer.down)
                        {
                            pointer.down = false;
                            pointer.position = touch.position;
                            DispatchUp(touch.position, pointer);
                        }
                        else
                        {
                            Log.Info(pointer.ToString());
                        }
                        break;
                    case TouchPhase.Canceled:
                        // A cancel ends the touch all the same: its receiver gets the release at the last position.
                        if (pointer.down)
                        {
                            pointer.down = false;
                            DispatchUp(pointer.position, pointer);
                        }
                        break;
                }
            }
        }

        /// <summary>Records still down for a finger that has left the screen while input was off are released without an offer.</summary>
        void ReleaseStaleTouches()
        {
            var table = CPointer.pointers;
            if (table == null) return;
            int count = Input.touchCount;
            foreach (var pointer in table)
            {
                if (pointer == null) continue;
                // A record without an owner is released even if its finger is still on the screen.
                if (tagPointerCapture.IsNone(pointer.owner)) pointer.Release();
                if (!pointer.down) continue;
                // A finger missing from the touch list counts as gone, as does one that is listed
                // as ended or cancelled.
                bool stillDown = false;
                for (int i = 0; i < count; i++)
                {
                    Touch touch = Input.GetTouch(i);
                    if (touch.fingerId != pointer.index) continue;
                    stillDown = touch.phase != TouchPhase.Ended && touch.phase != TouchPhase.Canceled;
                    break;
                }
                if (stillDown) continue;
                pointer.down = false;
                pointer.Release();
            }
        }

        // A receiver destroyed or unregistered by an earlier handler of the same offer is skipped.
        static bool IsGone(TouchBehaviour receiver) => receiver == null || !TouchBehaviour.GetList().Contains(receiver);

        protected void DispatchDown(Vector2 position, TouchPoint pointer)
        {
            if (pointer == null) return;
            tagPointerCapture capture = pointer;
            // Clears what the previous press left, so an old owner or distance does not carry over
            // into this one.
            capture.Release();
            capture.position = position;
            capture.startPosition = position;
            capture.distance = 0f;
            // Handlers may register or destroy receivers while being called. Looping over a copy
            // keeps the enumeration valid, and IsGone checks each entry against the live list.
            var list = TouchBehaviour.GetList().ToArray();
            foreach (var receiver in list)
            {
                if (IsGone(receiver)) continue;
                if (!receiver.ONTOUCHDOWN(position, pointer)) continue;
                // The first receiver to accept becomes the owner, unless the capture is already
                // locked, as when a handler locked it during the call.
                if (!capture.IsLocked()) capture.Capture(receiver, position);
                break;
            }
        }

        protected void DispatchDrag(Vector2 position, TouchPoint pointer)
        {
            if (pointer == null) return;
            tagPointerCapture capture = pointer;
            Vector2 d = capture.position - position;
            float sq = d.x * d.x + d.y * d.y;
            // A pointer that has not moved makes no offer, so receivers get no drag for a held
            // button at rest.
            if (sq < Epsilon) return;
            // A last position at the origin is treated as unset and adds no distance. Otherwise
            // the straight step is added: from (100, 100) to (103, 104) adds 5.
            if (capture.position.x * capture.position.x + capture.position.y * capture.position.y >= Epsilon)
                capture.distance += MathF.Sqrt(sq);
            var list = TouchBehaviour.GetList().ToArray();
            foreach (var receiver in list)
            {
                if (IsGone(receiver)) continue;
                // The owner is not consulted here: the offer goes down the list, and a receiver
                // that is not the owner can end it by returning true.
                if (receiver.ONDRAG(position, pointer)) break;
            }
            capture.position = position;
        }

        protected void DispatchUp(Vector2 position, TouchPoint pointer)
        {
            if (pointer == null) return;
            tagPointerCapture capture = pointer;
            // The final stretch is added before the offers, so a receiver handling the release can
            // read the full distance, for instance to tell a tap from a drag.
            if (capture.position.x * capture.position.x + capture.position.y * capture.position.y >= Epsilon)
            {
                Vector2 d = capture.position - position;
                capture.distance += MathF.Sqrt(d.x * d.x + d.y * d.y);
            }
            var list = TouchBehaviour.GetList().ToArray();
            foreach (var receiver in list)
            {
                if (IsGone(receiver)) continue;
                if (receiver.ONTOUCHUP(position, pointer)) break;
            }
            // Released only after the offers, since receivers may still need the owner and
            // distance during them.
            capture.Release();
        }

        internal static void ResetStatics()
        {
            // Open is the starting state, so the first Update with input enabled does not look for
            // stale touches.
            s_gateWasOpen = true;
        }
    }
}
