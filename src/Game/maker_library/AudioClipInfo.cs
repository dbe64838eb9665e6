using System;
using Engine.Audio;

namespace Pelgravine.Standard
{
    /// <summary>One clip as the scene editor lists it for the sound manager: its name, where it lives and its format.</summary>
    [Serializable]
    public class AudioClipInfo
    {
        public string Name;
        public string Path;
        public AudioType Type;
    }
}
