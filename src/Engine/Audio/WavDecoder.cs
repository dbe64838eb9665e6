/*
 * Converts between WAV bytes and interleaved float samples. Decode walks the chunks to find the
 * format and the data, then turns each sample into a float according to format and bit depth.
 * Encode16 goes the other way, and writes only 16-bit PCM behind a fixed 44-byte header. Input
 * that cannot be understood raises InvalidDataException.
 */
using System;
using System.IO;
using System.Text;

namespace Engine.Audio
{
    /// <summary>Reads RIFF WAVE files: PCM 8/16/24/32-bit, IEEE float 32/64-bit, and the extensible header.</summary>
    internal static class WavDecoder
    {
        public static AudioClip Decode(byte[] bytes, string name)
        {
            if (bytes.Length < 12 || Ascii(bytes, 0) != "RIFF" || Ascii(bytes, 8) != "WAVE")
                throw new InvalidDataException("not a WAV or OGG file");
            int pos = 12;
            int format = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0;
            int dataStart = -1, dataLength = 0;
            // Each chunk is a 4-byte id, a 4-byte size and a body; fewer than 8 bytes left cannot
            // hold another.
            while (pos + 8 <= bytes.Length)
            {
                string id = Ascii(bytes, pos);
                int size = BitConverter.ToInt32(bytes, pos + 4);
                int body = pos + 8;
                // A negative size would move the position backwards and could loop forever.
                if (size < 0) throw new InvalidDataException("WAV chunk with a negative size");
                if (id == "fmt ")
                {
                    if (size < 16 || body + 16 > bytes.Length) throw new InvalidDataException("WAV format chunk too short");
                    format = BitConverter.ToUInt16(bytes, body);
                    channels = BitConverter.ToUInt16(bytes, body + 2);
                    rate = BitConverter.ToInt32(bytes, body + 4);
                    blockAlign = BitConverter.ToUInt16(bytes, body + 12);
                    bits = BitConverter.ToUInt16(bytes, body + 14);
                    // 0xFFFE marks the extensible header, whose real format code is the first two
                    // bytes of the sub-format GUID, 24 bytes into the body.
                    if (format == 0xFFFE && size >= 40 && body + 26 <= bytes.Length) format = BitConverter.ToUInt16(bytes, body + 24);
                }
                else if (id == "data")
                {
                    dataStart = body;
                    // A streamed file may leave the size unset or too large: take what is there.
                    dataLength = Math.Min(size, bytes.Length - body);
                    // Nothing after the data is read, so the format chunk has to come first.
                    break;
                }
                // Chunks are padded to an even length: a 5-byte body moves on by 6.
                pos = body + size + (size & 1);
            }
            if (channels <= 0 || rate <= 0) throw new InvalidDataException("WAV without a format chunk");
            if (dataStart < 0) throw new InvalidDataException("WAV without a data chunk");
            int bytesPer = bits / 8;
            if (bytesPer <= 0) throw new InvalidDataException($"WAV with {bits} bits per sample");
            // A missing block size is worked out as packed samples: 16-bit stereo gives 4 bytes.
            if (blockAlign <= 0) blockAlign = bytesPer * channels;
            // An incomplete last frame is dropped: 10 bytes at 4 per frame give 2 frames.
            int frames = dataLength / blockAlign;
            var data = new float[frames * channels];
            for (int f = 0; f < frames; f++)
            {
                // Steps by the declared block size, so padding at the end of a frame is skipped.
                int frameStart = dataStart + f * blockAlign;
                for (int c = 0; c < channels; c++)
                {
                    int o = frameStart + c * bytesPer;
                    data[f * channels + c] = Sample(bytes, o, format, bits);
                }
            }
            return AudioClip.FromSamples(name, data, channels, rate);
        }

        static float Sample(byte[] b, int o, int format, int bits)
        {
            if (format == 3)
            {
                if (bits == 32) return BitConverter.ToSingle(b, o);
                if (bits == 64) return (float)BitConverter.ToDouble(b, o);
                throw new InvalidDataException($"float WAV with {bits} bits");
            }
            if (format != 1) throw new InvalidDataException($"WAV format {format} is not supported (PCM or float only)");
            switch (bits)
            {
                // 8-bit WAV is unsigned with silence at 128: 0 becomes -1 and 128 becomes 0.
                case 8: return (b[o] - 128) / 128f;
                case 16: return BitConverter.ToInt16(b, o) / 32768f;
                // The top byte is cast to sbyte to carry the sign: FF FF FF gives -1 before
                // scaling, not 16777215.
                case 24: return ((b[o] | (b[o + 1] << 8) | ((sbyte)b[o + 2] << 16))) / 8388608f;
                case 32: return BitConverter.ToInt32(b, o) / 2147483648f;
                default: throw new InvalidDataException($"PCM WAV with {bits} bits");
            }
        }

        static string Ascii(byte[] b, int o) => o + 4 <= b.Length ? Encoding.ASCII.GetString(b, o, 4) : "";

        public static byte[] Encode16(float[] data, int channels, int rate)
        {
            using var ms = new MemoryStream();
            using var w = new BinaryWriter(ms);
            int dataBytes = data.Length * 2;
            w.Write(Encoding.ASCII.GetBytes("RIFF"));
            // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk
            // and 8 for the data header make 36.
            w.Write(36 + dataBytes);
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            w.Write(16);
            w.Write((short)1);
            w.Write((short)channels);
            w.Write(rate);
            w.Write(rate * channels * 2);
            w.Write((short)(channels * 2));
            w.Write((short)16);
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write(dataBytes);
            // Full scale is 32767, and louder samples are clamped rather than wrapping to the
            // opposite sign: 1.5 is written as 32767. Decode divides by 32768, so 1.0 comes back
            // slightly below 1.
            foreach (float s in data)
                w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767));
            w.Flush();
            return ms.ToArray();
        }
    }
}
