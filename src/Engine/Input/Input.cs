using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Mouse, keys, wheel and touches as latched at the start of the current frame: every read in one frame gives
    /// the same answer. "Down" and "up" are true for exactly one frame. Positions are pixels from the
    /// lower-left corner, y up.
    /// </summary>
    public static class Input
    {
        static readonly ButtonEdges s_keys = new(InputState.KeyCount);
        static readonly ButtonEdges s_buttons = new(InputState.MouseButtonCount);
        static readonly TouchTracker s_tracker = new();
        static readonly List<Touch> s_touches = new();
        static Vector3 s_mousePosition;
        static Vector2 s_scrollDelta;

        /// <summary>Pointer position this frame, pixels from the lower-left corner; z is 0.</summary>
        public static Vector3 mousePosition => s_mousePosition;

        /// <summary>Wheel movement this frame; y is the vertical wheel.</summary>
        public static Vector2 mouseScrollDelta => s_scrollDelta;

        /// <summary>Whether the device has a touch screen; set by the host. False on the desktop.</summary>
        public static bool touchSupported { get; set; }

        /// <summary>When off, only the first finger down is reported until it lifts. Takes effect at the next latch.</summary>
        public static bool multiTouchEnabled { get; set; } = true;

        /// <summary>Number of touches this frame.</summary>
        public static int touchCount => s_touches.Count;

        /// <summary>A fresh copy of this frame's touches.</summary>
        public static Touch[] touches => s_touches.ToArray();

        /// <summary>This frame's touch at <paramref name="index"/> (0 to <see cref="touchCount"/> - 1), as a copy.</summary>
        public static Touch GetTouch(int index)
        {
            if ((uint)index >= (uint)s_touches.Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {s_touches.Count} touches this frame.");
            return s_touches[index];
        }

        /// <summary>True in the frame the button (0 left, 1 right, 2 middle) went down.</summary>
        public static bool GetMouseButtonDown(int button) => ValidButton(button) && s_buttons.Down(button);

        /// <summary>True while the button is held, including its down frame.</summary>
        public static bool GetMouseButton(int button) => ValidButton(button) && s_buttons.Held(button);

        /// <summary>True in the frame the button was let go.</summary>
        public static bool GetMouseButtonUp(int button) => ValidButton(button) && s_buttons.Up(button);

        /// <summary>True in the frame the key went down.</summary>
        public static bool GetKeyDown(KeyCode key)
            => InputState.ToMouseButton(key, out int b) ? s_buttons.Down(b) : ValidKey(key) && s_keys.Down((int)key);

        /// <summary>True while the key is held, including its down frame.</summary>
        public static bool GetKey(KeyCode key)
            => InputState.ToMouseButton(key, out int b) ? s_buttons.Held(b) : ValidKey(key) && s_keys.Held((int)key);

        /// <summary>True in the frame the key was let go.</summary>
        public static bool GetKeyUp(KeyCode key)
            => InputState.ToMouseButton(key, out int b) ? s_buttons.Up(b) : ValidKey(key) && s_keys.Up((int)key);

        /// <summary>True while any key or mouse button is held.</summary>
        public static bool anyKey => s_keys.AnyHeld() || s_buttons.AnyHeld();

        /// <summary>True in a frame in which any key or mouse button went down.</summary>
        public static bool anyKeyDown => s_keys.AnyDown() || s_buttons.AnyDown();

        /// <summary>
        /// Host side, once per frame before any component step: takes this frame's raw input and computes the
        /// edges against the previous latch. <paramref name="unscaledDeltaTime"/> feeds the touches' times.
        /// The raw state is only read.
        /// </summary>
        public static void Latch(InputState raw, float unscaledDeltaTime = 0f)
        {
            ArgumentNullException.ThrowIfNull(raw);
            for (int i = 1; i < InputState.KeyCount; i++)
            {
                if (InputState.ToMouseButton((KeyCode)i, out _)) continue;
                s_keys.Latch(i, raw.KeyHeldAt(i), raw.KeyPressedAt(i), raw.KeyReleasedAt(i));
            }
            for (int i = 0; i < InputState.MouseButtonCount; i++)
                s_buttons.Latch(i, raw.ButtonHeldAt(i), raw.ButtonPressedAt(i), raw.ButtonReleasedAt(i));

            var p = raw.MousePosition;
            s_mousePosition = new Vector3(p.x, p.y, 0f);
            s_scrollDelta = raw.ScrollDelta;
            s_tracker.Latch(raw.Touches, unscaledDeltaTime, multiTouchEnabled, s_touches);
        }

        /// <summary>Forgets everything latched and restores the defaults (tests, host teardown). Takes effect now.</summary>
        public static void Reset()
        {
            s_keys.Clear();
            s_buttons.Clear();
            s_tracker.Clear();
            s_touches.Clear();
            s_mousePosition = new Vector3(0f, 0f, 0f);
            s_scrollDelta = new Vector2(0f, 0f);
            touchSupported = false;
            multiTouchEnabled = true;
        }

        static bool ValidButton(int button) => button >= 0 && button < InputState.MouseButtonCount;
        static bool ValidKey(KeyCode key) => key > KeyCode.None && (int)key < InputState.KeyCount;
    }
}
