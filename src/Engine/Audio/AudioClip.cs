using System;
using System.IO;

namespace Engine.Audio
{
    public enum AudioClipLoadType { DecompressOnLoad, CompressedInMemory, Streaming }
    public enum AudioDataLoadState { Unloaded, Loading, Loaded, Failed }

    /// <summary>
    /// Sound samples in memory: interleaved floats in -1..1, <see cref="channels"/> per frame at
    /// <see cref="frequency"/> frames a second. Made in code with <see cref="Create"/> or decoded from WAV/OGG.
    /// </summary>
    public sealed class AudioClip : Object
    {
        float[] m_data;
        int m_version;

        AudioClip(string name, int lengthSamples, int channels, int frequency, float[]? data)
        {
            this.name = name ?? "";
            this.channels = Math.Max(1, channels);
            this.frequency = Math.Max(1, frequency);
            samples = Math.Max(0, lengthSamples);
            m_data = data ?? new float[samples * this.channels];
        }

        /// <summary>Frames (samples per channel).</summary>
        public int samples { get; }
        public int channels { get; }
        public int frequency { get; }

        /// <summary>Seconds.</summary>
        public float length => samples / (float)frequency;

        public AudioClipLoadType loadType => AudioClipLoadType.DecompressOnLoad;
        public AudioDataLoadState loadState => AudioDataLoadState.Loaded;
        public bool preloadAudioData => true;
        public bool loadInBackground => false;
        public bool ambisonic => false;

        /// <summary>Changes each time the samples change (the device re-uploads).</summary>
        public int version => m_version;

        /// <summary>The samples themselves (interleaved). Read only: use <see cref="SetData"/> to change them.</summary>
        internal float[] Data => m_data;

        public bool LoadAudioData() => true;
        public bool UnloadAudioData() => true;

        /// <summary>A silent clip of <paramref name="lengthSamples"/> frames to fill with <see cref="SetData"/>.</summary>
        public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
        {
            if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
            if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
            if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
            return new AudioClip(name, lengthSamples, channels, frequency, null);
        }

        internal static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
            => new AudioClip(name, interleaved.Length / Math.Max(1, channels), channels, frequency, interleaved);

        /// <summary>Writes interleaved samples starting at frame <paramref name="offsetSamples"/>; what does not fit is dropped.</summary>
        public bool SetData(float[] data, int offsetSamples)
        {
            if (data is null || offsetSamples < 0) return false;
            int start = offsetSamples * channels;
            if (start >= m_data.Length) return false;
            int n = Math.Min(data.Length, m_data.Length - start);
            Array.Copy(data, 0, m_data, start, n);
            m_version++;
            return true;
        }

        /// <summary>Reads interleaved samples from frame <paramref name="offsetSamples"/>, wrapping round the clip's end.</summary>
        public bool GetData(float[] data, int offsetSamples)
        {
            if (data is null || m_data.Length == 0 || offsetSamples < 0) return false;
            int pos = (offsetSamples * channels) % m_data.Length;
            for (int i = 0; i < data.Length; i++)
            {
                data[i] = m_data[pos];
                if (++pos >= m_data.Length) pos = 0;
            }
            return true;
        }

        // ---- decoding ----------------------------------------------------------------------

        /// <summary>A clip from WAV (PCM 8/16/24/32-bit or float) or OGG Vorbis bytes; the kind is read from the bytes.</summary>
        public static AudioClip FromBytes(byte[] bytes, string name = "")
        {
            ArgumentNullException.ThrowIfNull(bytes);
            if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S')
                return OggDecoder.Decode(bytes, name);
            return WavDecoder.Decode(bytes, name);
        }

        /// <summary>A clip from a WAV or OGG file; named after the file.</summary>
        public static AudioClip FromFile(string path)
        {
            var bytes = File.ReadAllBytes(path);
            return FromBytes(bytes, Path.GetFileNameWithoutExtension(path));
        }

        /// <summary>The clip as 16-bit PCM WAV bytes.</summary>
        public byte[] ToWav() => WavDecoder.Encode16(m_data, channels, frequency);

        protected internal override Object CloneAsset()
        {
            var copy = (AudioClip)base.CloneAsset();
            copy.m_data = (float[])m_data.Clone();
            return copy;
        }

        public override string ToString() => $"{name} (AudioClip {length:0.###} s, {channels} ch, {frequency} Hz)";
    }
}
