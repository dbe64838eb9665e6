using RL = Raylib_cs.Raylib;

namespace Engine.Raylib
{
    /// <summary>Window keys (the window library's key numbers) to engine key codes.</summary>
    internal static class KeyMap
    {
        public static readonly (int raylib, KeyCode key)[] Pairs = Build();

        static (int, KeyCode)[] Build()
        {
            var list = new System.Collections.Generic.List<(int, KeyCode)>
            {
                (32, KeyCode.Space), (39, KeyCode.Quote), (44, KeyCode.Comma), (45, KeyCode.Minus), (46, KeyCode.Period),
                (47, KeyCode.Slash), (59, KeyCode.Semicolon), (61, KeyCode.Equals), (91, KeyCode.LeftBracket),
                (92, KeyCode.Backslash), (93, KeyCode.RightBracket), (96, KeyCode.BackQuote),
                (256, KeyCode.Escape), (257, KeyCode.Return), (258, KeyCode.Tab), (259, KeyCode.Backspace),
                (260, KeyCode.Insert), (261, KeyCode.Delete), (262, KeyCode.RightArrow), (263, KeyCode.LeftArrow),
                (264, KeyCode.DownArrow), (265, KeyCode.UpArrow), (266, KeyCode.PageUp), (267, KeyCode.PageDown),
                (268, KeyCode.Home), (269, KeyCode.End), (280, KeyCode.CapsLock), (281, KeyCode.ScrollLock),
                (282, KeyCode.Numlock), (283, KeyCode.Print), (284, KeyCode.Pause),
                (330, KeyCode.KeypadPeriod), (331, KeyCode.KeypadDivide), (332, KeyCode.KeypadMultiply),
                (333, KeyCode.KeypadMinus), (334, KeyCode.KeypadPlus), (335, KeyCode.KeypadEnter), (336, KeyCode.KeypadEquals),
                (340, KeyCode.LeftShift), (341, KeyCode.LeftControl), (342, KeyCode.LeftAlt), (343, KeyCode.LeftCommand),
                (344, KeyCode.RightShift), (345, KeyCode.RightControl), (346, KeyCode.RightAlt), (347, KeyCode.RightCommand),
                (348, KeyCode.Menu),
            };
            for (int i = 0; i <= 9; i++) list.Add((48 + i, KeyCode.Alpha0 + i));
            for (int i = 0; i < 26; i++) list.Add((65 + i, KeyCode.A + i));
            for (int i = 0; i < 12; i++) list.Add((290 + i, KeyCode.F1 + i));
            for (int i = 0; i <= 9; i++) list.Add((320 + i, KeyCode.Keypad0 + i));
            return list.ToArray();
        }

        static readonly System.Collections.Generic.Dictionary<int, KeyCode> s_byRaylib = BuildLookup();
        static readonly int[] s_toRaylib = BuildReverse();

        static System.Collections.Generic.Dictionary<int, KeyCode> BuildLookup()
        {
            var d = new System.Collections.Generic.Dictionary<int, KeyCode>();
            foreach (var (rk, key) in Pairs) d[rk] = key;
            return d;
        }

        static int[] BuildReverse()
        {
            var r = new int[(int)KeyCode.Mouse6 + 1];
            foreach (var (rk, key) in Pairs) r[(int)key] = rk;
            return r;
        }

        /// <summary>The engine key of a window key number; false for keys the engine does not know.</summary>
        public static bool TryGet(int raylibKey, out KeyCode key) => s_byRaylib.TryGetValue(raylibKey, out key);

        /// <summary>Whether the window holds the key down now (false for keys without a window key).</summary>
        public static bool IsDown(KeyCode key)
        {
            int i = (int)key;
            if (i <= 0 || i >= s_toRaylib.Length || s_toRaylib[i] == 0) return false;
            return RL.IsKeyDown((Raylib_cs.KeyboardKey)s_toRaylib[i]);
        }

        /// <summary>
        /// Without the window's own key events, the library's queue of presses is the only trace of a key pressed
        /// and let go between two frames: each such key goes into the queue as a press and a release.
        /// </summary>
        public static void QueueQuickKeys(InputEdgeQueue edges)
        {
            for (int rk = RL.GetKeyPressed(); rk != 0; rk = RL.GetKeyPressed())
            {
                if (!s_byRaylib.TryGetValue(rk, out var quick)) continue;
                if (RL.IsKeyDown((Raylib_cs.KeyboardKey)rk)) continue;
                edges.Key(quick, true);
                edges.Key(quick, false);
            }
        }
    }
}
