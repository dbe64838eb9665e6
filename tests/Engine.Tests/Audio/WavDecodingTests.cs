/*
 * Checks how sound files in memory become clips of float samples, and how clips are written back.
 * The WAV input is assembled byte by byte, so that each case can choose its format, sample width
 * and chunks, and the decoded values are compared with fractions worked out from the raw bytes.
 * Broken or unsupported input has to end in InvalidDataException, whatever is wrong with it.
 */
using System;
using System.IO;
using System.Text;
using Engine.Audio;
using Xunit;

namespace Engine.Tests.Audio
{
    public sealed class WavDecodingTests
    {
        /// <summary>A RIFF file by hand: format tag, channels, rate, bits, raw sample bytes, and an optional chunk before the data.</summary>
        static byte[] Wav(int format, int channels, int rate, int bits, byte[] samples, bool extraChunk = false)
        {
            var ms = new MemoryStream();
            var w = new BinaryWriter(ms);
            w.Write(Encoding.ASCII.GetBytes("RIFF"));
            // The RIFF size stays 0, so these files decode only if the reader does not depend on
            // that field.
            w.Write(0);
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            // Length of the format chunk's body, the six fields written next: 2 + 2 + 4 + 4 + 2 +
            // 2 bytes.
            w.Write(16);
            w.Write((short)format);
            w.Write((short)channels);
            w.Write(rate);
            // Bytes per second, then bytes per frame: 16-bit stereo at 22050 Hz gives 88200 and 4.
            w.Write(rate * channels * bits / 8);
            w.Write((short)(channels * bits / 8));
            w.Write((short)bits);
            if (extraChunk)
            {
                w.Write(Encoding.ASCII.GetBytes("LIST"));
                // The stated size leaves out the padding byte, so a reader has to skip 4 bytes,
                // not 3, to find the data chunk.
                w.Write(3);
                w.Write(new byte[] { 1, 2, 3, 0 });   // odd size, padded
            }
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write(samples.Length);
            w.Write(samples);
            w.Flush();
            return ms.ToArray();
        }

        /// <summary>
        /// BlockCopy takes the bytes in the machine's order, which matches the file format on
        /// little-endian machines.
        /// </summary>
        static byte[] Shorts(params short[] v)
        {
            var b = new byte[v.Length * 2];
            Buffer.BlockCopy(v, 0, b, 0, b.Length);
            return b;
        }

        static byte[] Floats(params float[] v)
        {
            var b = new byte[v.Length * 4];
            Buffer.BlockCopy(v, 0, b, 0, b.Length);
            return b;
        }

        /// <summary>
        /// Signed samples are divided by half their range: 16384 / 32768 = 0.5. Eight-bit samples
        /// are unsigned with 128 as silence, so 255 gives 127 / 128 and 0 gives -1. The 24-bit
        /// bytes 0, 0, 64 are 4194304, low byte first, and over 8388608 make 0.5; a top byte of 192
        /// has the sign bit set and gives -0.5. Format 3 holds floats, which are taken as they are.
        /// </summary>
        public static TheoryData<byte[], int, int, float[]> Cases => new()
        {
            // bytes, channels, frames, first samples (interleaved)
            { Wav(1, 2, 22050, 16, Shorts(16384, -32768, 0, 32767)), 2, 2, new[] { 0.5f, -1f, 0f, 32767f / 32768f } },
            { Wav(1, 1, 8000, 8, new byte[] { 128, 255, 0 }), 1, 3, new[] { 0f, 127f / 128f, -1f } },
            { Wav(3, 1, 44100, 32, Floats(0.25f, -0.75f)), 1, 2, new[] { 0.25f, -0.75f } },
            { Wav(1, 1, 8000, 24, new byte[] { 0, 0, 64, 0, 0, 192 }), 1, 2, new[] { 0.5f, -0.5f } },
            { Wav(1, 1, 16000, 16, Shorts(8192, 8192), extraChunk: true), 1, 2, new[] { 0.25f, 0.25f } },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void FromBytes_Wav_DecodesSamples(byte[] bytes, int channels, int frames, float[] expected)
        {
            var clip = AudioClip.FromBytes(bytes, "test");
            Assert.Equal(channels, clip.channels);
            Assert.Equal(frames, clip.samples);
            var data = new float[expected.Length];
            Assert.True(clip.GetData(data, 0));
            for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], data[i], 4);
        }

        [Fact]
        public void FromBytes_Wav_LengthFromRate()
        {
            // 100 frames a second * 2 channels * 2 bytes * 3 seconds; counting samples instead of
            // frames would give 6 s.
            var clip = AudioClip.FromBytes(Wav(1, 2, 100, 16, new byte[100 * 2 * 2 * 3]), "three");
            Assert.Equal(100, clip.frequency);
            Assert.Equal(3f, clip.length, 4);
        }

        /// <summary>
        /// The first input is too short for a header; the second has a valid header but neither a
        /// format nor a data chunk.
        /// </summary>
        [Theory]
        [InlineData(new byte[] { 1, 2, 3 })]
        [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
        public void FromBytes_Garbage_ThrowsInvalidData(byte[] bytes)
            => Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes(bytes));

        /// <summary>
        /// The Ogg signature is right but the page breaks off after a few bytes, so a failure in
        /// that decoder has to surface as the same exception type.
        /// </summary>
        [Fact]
        public void FromBytes_BrokenOgg_ThrowsInvalidData()
            => Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 0, 0, 1, 2, 3 }));

        /// <summary>
        /// Format tag 2 is neither plain PCM (1) nor float (3), so the samples cannot be read
        /// directly.
        /// </summary>
        [Fact]
        public void FromBytes_CompressedWav_ThrowsInvalidData()
            => Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes(Wav(2, 1, 8000, 4, new byte[8])));

        [Fact]
        public void ToWav_RoundTrip_KeepsSamples()
        {
            // Four frames of two channels, hence eight interleaved values.
            var clip = AudioClip.Create("gen", 4, 2, 11025);
            clip.SetData(new[] { 0.5f, -0.5f, 0.25f, 1f, 0f, -1f, 0.125f, 0.75f }, 0);
            var back = AudioClip.FromBytes(clip.ToWav());
            var a = new float[8];
            var b = new float[8];
            clip.GetData(a, 0);
            back.GetData(b, 0);
            Assert.Equal(11025, back.frequency);
            // Three decimals allow for the rounding of samples stored as integers; a full 1, for
            // example, may come back slightly smaller.
            for (int i = 0; i < 8; i++) Assert.Equal(a[i], b[i], 3);
        }

        [Fact]
        public void SetData_AtOffset_WritesFromThatFrame()
        {
            var clip = AudioClip.Create("gen", 4, 1, 1000);
            // The offset counts frames. Three values from frame 2 of a four-frame clip fill frames
            // 2 and 3, and the one that does not fit is dropped without an exception.
            clip.SetData(new[] { 1f, 1f, 1f }, 2);
            var d = new float[4];
            clip.GetData(d, 0);
            Assert.Equal(new[] { 0f, 0f, 1f, 1f }, d);
        }
    }
}
