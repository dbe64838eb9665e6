/*
 * Numbers the keys and mouse buttons consecutively from None = 0, so that InputState can use a
 * value directly as an index into its per-key arrays.
 */
namespace Engine
{
    /// <summary>Keys of the keyboard and the mouse buttons (<c>Mouse0</c> is the left button).</summary>
    public enum KeyCode
    {
        None = 0,
        Backspace, Tab, Clear, Return, Pause, Escape, Space, Delete, Insert,
        Home, End, PageUp, PageDown,
        UpArrow, DownArrow, LeftArrow, RightArrow,

        Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,

        A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

        Quote, Comma, Minus, Period, Slash, Semicolon, Equals,
        LeftBracket, Backslash, RightBracket, BackQuote,

        Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
        KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,

        F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, F13, F14, F15,

        Numlock, CapsLock, ScrollLock,
        LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
        LeftCommand, RightCommand, Menu, Print,

        /// <summary>
        /// Keep these contiguous, ascending and last: InputState sizes its key arrays as Mouse6 + 1
        /// and gets a button index as key - Mouse0, so Mouse2 gives 2.
        /// </summary>
        Mouse0, Mouse1, Mouse2, Mouse3, Mouse4, Mouse5, Mouse6,
    }
}
