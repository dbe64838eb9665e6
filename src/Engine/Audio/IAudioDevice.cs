namespace Engine.Audio
{
    /// <summary>
    /// Where voices play. Keeps every voice and its position in time, so a non-looping clip stops when it has
    /// played out whether or not a sound card listens.
    /// </summary>
    public interface IAudioDevice
    {
        /// <summary>True when sound reaches a speaker.</summary>
        bool isAudible { get; }

        string deviceName { get; }

        float masterVolume { get; set; }

        /// <summary>Pauses every voice while true.</summary>
        bool paused { get; set; }

        /// <summary>Starts a voice; returns its id (never 0).</summary>
        int Play(AudioClip clip, object? owner, float volume, float pitch, bool loop, float startTime, float delay, bool oneShot);

        void Stop(int voice);

        /// <summary>Stops the owner's voices: its main voice and, when asked, its one-shots.</summary>
        void StopOwner(object owner, bool includeOneShots);

        void SetPaused(int voice, bool paused);

        void SetParameters(int voice, float volume, float pitch, bool loop);

        void SetTime(int voice, float seconds);

        AudioVoice? Find(int voice);

        /// <summary>Playing or waiting to play (not paused).</summary>
        bool IsPlaying(int voice);

        int CountVoices(object? owner = null);

        /// <summary>Moves every voice on by <paramref name="seconds"/> of real time.</summary>
        void Advance(float seconds);

        void Shutdown();
    }
}
