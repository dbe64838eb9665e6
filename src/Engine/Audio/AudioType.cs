namespace Engine.Audio
{
    /// <summary>The file format of a sound asset, as a loader is told it; a plain tag that reads nothing by itself.</summary>
    public enum AudioType
    {
        UNKNOWN,
        WAV,
        OGGVORBIS,
        MPEG,
    }
}
