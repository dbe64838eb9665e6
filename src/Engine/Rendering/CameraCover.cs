using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Which cameras of a frame nobody sees: those whose whole part of the screen a later camera clears to a colour.</summary>
    public static class CameraCover
    {
        /// <summary>
        /// True when a camera after <paramref name="index"/> in <paramref name="cameras"/> (drawn later, lowest depth
        /// first) clears to a colour or the sky over all of its on-screen rectangle, so nothing it draws stays on
        /// screen. Read at drawing time; the answer holds for the current screen size and camera settings only.
        /// </summary>
        public static bool IsHidden(IReadOnlyList<Camera> cameras, int index)
        {
            if (!OnScreen(cameras[index], out var mine)) return true;
            for (int j = index + 1; j < cameras.Count; j++)
            {
                var later = cameras[j];
                var flags = later.clearFlags;
                if (flags != CameraClearFlags.SolidColor && flags != CameraClearFlags.Skybox) continue;
                if (!OnScreen(later, out var cover)) continue;
                if (cover.x0 <= mine.x0 && cover.y0 <= mine.y0 && cover.x1 >= mine.x1 && cover.y1 >= mine.y1) return true;
            }
            return false;
        }

        // The camera's rectangle in whole pixels, as the drawer rounds it, clipped to the screen.
        static bool OnScreen(Camera cam, out (int x0, int y0, int x1, int y1) box)
        {
            var pr = cam.pixelRect;
            int x = (int)MathF.Round(pr.x), y = (int)MathF.Round(pr.y);
            int w = Math.Max(1, (int)MathF.Round(pr.width)), h = Math.Max(1, (int)MathF.Round(pr.height));
            box = (Math.Max(0, x), Math.Max(0, y), Math.Min(Screen.width, x + w), Math.Min(Screen.height, y + h));
            return box.x1 > box.x0 && box.y1 > box.y0;
        }
    }
}
