namespace Engine.Video
{
    /// <summary>Where a <see cref="VideoPlayer"/> takes its file from.</summary>
    public enum VideoSource
    {
        /// <summary>The file of the player's <see cref="VideoPlayer.clip"/>.</summary>
        VideoClip,
        /// <summary>The player's <see cref="VideoPlayer.url"/>: a local path or a file address.</summary>
        Url,
    }
}
