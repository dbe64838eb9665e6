/*
 * Decodes a whole OGG Vorbis stream through NVorbis into one interleaved float array and wraps
 * that in a clip.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Audio
{
    /// <summary>Decodes a whole OGG Vorbis file into samples.</summary>
    internal static class OggDecoder
    {
        public static AudioClip Decode(byte[] bytes, string name)
        {
            try
            {
                using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
                int channels = reader.Channels;
                int rate = reader.SampleRate;
                // Only a starting capacity; the list grows if needed. A stereo stream of 44100
                // frames reserves 88200 floats, and an unknown or huge length reserves 65536.
                var all = new List<float>(reader.TotalSamples > 0 && reader.TotalSamples < int.MaxValue / 4 ? (int)reader.TotalSamples * channels : 1 << 16);
                var buffer = new float[4096 * Math.Max(1, channels)];
                int read;
                // The count is in floats over all channels, not frames; 0 marks the end.
                while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                    for (int i = 0; i < read; i++) all.Add(buffer[i]);
                return AudioClip.FromSamples(name, all.ToArray(), channels, rate);
            }
            catch (Exception e) when (e is not InvalidDataException)
            {
                // Callers see one exception type for bad data, with the cause kept inside.
                throw new InvalidDataException("cannot decode OGG Vorbis: " + e.Message, e);
            }
        }
    }
}
