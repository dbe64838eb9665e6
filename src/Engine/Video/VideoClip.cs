using System;

namespace Engine.Video
{
    /// <summary>
    /// A video file shipped with the game, with the facts a player needs without decoding it. No pixels are
    /// read from the file: a player shows a still picture beside it (see <see cref="VideoPlayer"/>).
    /// Registered by the content like any asset; a reference stays valid for the run.
    /// </summary>
    public sealed class VideoClip : Object
    {
        /// <param name="originalPath">The file: absolute, or relative to <see cref="Application.dataPath"/>.</param>
        /// <param name="length">Playing time in seconds; negative or not a number reads as 0.</param>
        /// <param name="frameRate">Frames a second; 0 or less reads as 30.</param>
        public VideoClip(string originalPath, double length, double frameRate = 30.0, uint width = 0, uint height = 0)
        {
            this.originalPath = originalPath ?? "";
            this.length = double.IsFinite(length) && length > 0.0 ? length : 0.0;
            this.frameRate = double.IsFinite(frameRate) && frameRate > 0.0 ? frameRate : 30.0;
            this.width = width;
            this.height = height;
            name = System.IO.Path.GetFileNameWithoutExtension(this.originalPath);
        }

        /// <summary>The clip's file as given.</summary>
        public string originalPath { get; }

        /// <summary>Playing time in seconds.</summary>
        public double length { get; }

        public double frameRate { get; }

        /// <summary>Frames in the clip: its length times its frame rate, rounded down.</summary>
        public ulong frameCount => (ulong)Math.Floor(length * frameRate);

        /// <summary>Picture size as stated (0 when unknown: the still frame's size is used).</summary>
        public uint width { get; }
        public uint height { get; }
    }
}
