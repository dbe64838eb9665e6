using System.Collections.Generic;
using Engine.Audio;

namespace Pelgravine.Standard
{
    /// <summary>The sources of the active sound manager: the one-shot source and the loop pool, in joining order.</summary>
    public class AudioSourceSet
    {
        public AudioSource OneShot;
        public List<AudioSource> LoopList = new();
    }
}
