using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Reading the finished screen image back. Requests made during a frame are filled at phase 10, after the
    /// interface-drawing steps, by the window host (or with a blank image when no window draws).
    /// </summary>
    public static class ScreenCapture
    {
        static readonly List<Action<Texture2D>> s_pending = new();
        static Texture2D? s_lastFrame;
        static int s_lastFrameNumber = -1;
        static int s_lastAskFrame = int.MinValue / 2;

        /// <summary>Frames after a read from the screen during which the host keeps each finished image (so end-of-frame reads get it).</summary>
        public const int KeepFramesAfterRead = 120;

        /// <summary>Host side: true while the game has read the screen lately; the host then stores each finished image with <see cref="StoreFrame"/>.</summary>
        public static bool wantsFrames => Time.frameCount - s_lastAskFrame <= KeepFramesAfterRead;

        /// <summary>Host side: the finished image of this frame (bottom row first).</summary>
        public static void StoreFrame(Texture2D frame)
        {
            s_lastFrame = frame;
            s_lastFrameNumber = Time.frameCount;
        }

        static bool s_liveFrame;

        /// <summary>
        /// Host side: true from the end of drawing until the image is shown, while the screen still holds this
        /// frame's image. A read then takes the screen itself and does not make the host keep later frames.
        /// </summary>
        public static bool liveFrame { get => s_liveFrame; set => s_liveFrame = value; }

        /// <summary>Host hook: reads the screen as it is now (bottom row first). None without a window.</summary>
        public static Func<Texture2D>? Grabber { get; set; }

        /// <summary>Requests queued for the end of this frame's drawing.</summary>
        public static int pendingCount => s_pending.Count;

        /// <summary>Calls back with the image of this frame once it is drawn (phase 10). The texture is the caller's.</summary>
        public static void RequestReadback(Action<Texture2D> done)
        {
            if (done == null) return;
            s_pending.Add(done);
            // The rendering module fills requests when no window does.
            RenderingModule.Get();
        }

        /// <summary>
        /// The screen as a new texture: the image finished this frame when there is one (end-of-frame routines),
        /// else the screen as drawn so far.
        /// </summary>
        public static Texture2D CaptureScreenshotAsTexture()
        {
            var frame = CurrentFrame();
            var copy = new Texture2D(frame.width, frame.height) { name = "Screenshot" };
            copy.SetPixels32(frame.RawPixels);
            copy.Apply();
            return copy;
        }

        /// <summary>Host side: fills every pending request with the frame image made by <paramref name="grab"/> (called once, only when needed).</summary>
        public static void FillPending(Func<Texture2D> grab)
        {
            if (s_pending.Count == 0) return;
            var frame = grab();
            s_lastFrame = frame;
            s_lastFrameNumber = Time.frameCount;
            var batch = s_pending.ToArray();
            s_pending.Clear();
            foreach (var done in batch)
            {
                var copy = new Texture2D(frame.width, frame.height) { name = "Screenshot" };
                copy.SetPixels32(frame.RawPixels);
                copy.Apply();
                try { done(copy); }
                catch (Exception e) { Log.Exception(e, null, "screen read-back"); }
            }
        }

        /// <summary>The image of this frame: the read-back of this frame, else the screen read now, else a blank image.</summary>
        internal static Texture2D CurrentFrame()
        {
            // Only a read after the image was shown (an end-of-frame routine) needs the host to keep frames.
            if (!s_liveFrame || Grabber == null) s_lastAskFrame = Time.frameCount;
            if (s_lastFrame != null && s_lastFrameNumber == Time.frameCount) return s_lastFrame;
            var grabbed = Grabber != null ? Grabber() : SharedBlankFrame();
            s_lastFrame = grabbed;
            s_lastFrameNumber = Time.frameCount;
            return grabbed;
        }

        /// <summary>An opaque black image of the screen's size (no window to read).</summary>
        public static Texture2D BlankFrame()
        {
            var t = new Texture2D(Screen.width, Screen.height) { name = "Screen" };
            var px = t.RawPixels;
            Array.Fill(px, new Color32(0, 0, 0, 255));
            return t;
        }

        // Without a window every read sees the same black image; readers copy out of it, so one per screen size serves all.
        static Texture2D? s_blank;

        static Texture2D SharedBlankFrame()
        {
            if (s_blank == null || s_blank.width != Math.Max(1, Screen.width) || s_blank.height != Math.Max(1, Screen.height)) s_blank = BlankFrame();
            return s_blank;
        }

        internal static void Reset()
        {
            s_blank = null;
            s_pending.Clear();
            s_lastFrame = null;
            s_lastFrameNumber = -1;
            s_lastAskFrame = int.MinValue / 2;
            s_liveFrame = false;
            Grabber = null;
        }
    }
}
