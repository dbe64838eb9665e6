/*
 * Checks that picture requests yield a texture for a sound PNG or JPEG, and a data error without a
 * texture for anything else. Two tiny embedded pictures are the raw material: they are served
 * whole, cut short, or altered by Damaged and HugeHeader. The tests run through the inherited
 * Fetch with texture set to true, which returns once the request is done. The last tests cover a
 * picture sent with an error status and the texture's life after its request is disposed.
 */
using System;
using System.IO;
using Engine.Web;
using Xunit;

namespace Engine.Tests.Web
{
    /// <summary>Pictures from requests: a texture on success, a data error for anything that is no sound picture.</summary>
    public sealed class WebTextureTests : WebTest
    {
        // 3x2 PNG, rows top first: red, lime, blue / half-transparent yellow, black, half-transparent yellow.
        static readonly byte[] Png3x2 = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAGUlEQVQI1wXBAQEAAACCIJ433UAkUcpQ2QGZewv0mIc/qwAAAABJRU5ErkJggg==");

        // 8x8 JPEG: upper half red, lower half blue.
        static readonly byte[] Jpeg8x8 = Convert.FromBase64String("/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQH/2wBDAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQH/wAARCAAIAAgDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACv/EABgQAAIDAAAAAAAAAAAAAAAAAAAYZqbm/8QAFAEBAAAAAAAAAAAAAAAAAAAACf/EABkRAAIDAQAAAAAAAAAAAAAAAAAaaKfnqP/aAAwDAQACEQMRAD8ANG1UDtGdFQWXmxzdvY1DDMQ7+xQ//9k=");

        /// <summary>
        /// A PNG starts with an 8 byte signature and a 25 byte header chunk, so the 40 bytes kept
        /// here end 7 bytes into the chunk that follows.
        /// </summary>
        static byte[] Damaged()
        {
            // The signature and header survive; the picture data is cut short and garbled.
            var bytes = Png3x2.AsSpan(0, 40).ToArray();
            // Index 36 is the last byte of that next chunk's length field, so the chunk now
            // announces a wrong size. ToArray made a copy, so the shared picture stays intact for
            // the other tests.
            bytes[36] ^= 0xFF;
            return bytes;
        }

        static byte[] HugeHeader()
        {
            // A valid header that declares 60000 x 60000 pixels, with nothing behind it.
            var bytes = Png3x2.AsSpan(0, 33).ToArray();
            // Width takes bytes 16 to 19 and height bytes 20 to 23, highest byte first: 0xEA60 is
            // 60000. At 4 bytes a pixel such a picture would need 14.4 GB, so it has to be refused
            // before memory is set aside for it.
            bytes[16] = 0; bytes[17] = 0; bytes[18] = 0xEA; bytes[19] = 0x60;
            bytes[20] = 0; bytes[21] = 0; bytes[22] = 0xEA; bytes[23] = 0x60;
            return bytes;
        }

        [Fact]
        public void GetTexture_Png_GivesATextureWithItsSizeAndPixels()
        {
            Server.Bytes("/pic.png", Png3x2, contentType: "image/png");

            var request = Fetch(Server.Url("/pic.png"), texture: true);

            Assert.Equal(WebRequestResult.Success, request.result);
            Assert.True(request.texture != null);
            // Width and height differ on purpose, so swapping them would be noticed.
            Assert.Equal(3, request.texture!.width);
            Assert.Equal(2, request.texture.height);
            // Rows from the bottom: the first row of the file is y = 1.
            Assert.Equal(new Color32(255, 0, 0, 255), request.texture.GetPixels32()[1 * 3 + 0]);
        }

        [Fact]
        public void GetTexture_Jpeg_GivesATextureWithItsSize()
        {
            Server.Bytes("/pic.jpg", Jpeg8x8, contentType: "image/jpeg");

            var request = Fetch(Server.Url("/pic.jpg"), texture: true);

            Assert.Equal(WebRequestResult.Success, request.result);
            Assert.Equal(8, request.texture!.width);
        }

        /// <summary>
        /// The lengths run from a few bytes of the start up to a file that lacks just its two-byte
        /// end marker. No entry may exceed Jpeg8x8.Length, or AsSpan throws in the test itself.
        /// </summary>
        public static TheoryData<int> JpegCuts => new() { 3, 6, 20, 100, 300, Jpeg8x8.Length / 2, Jpeg8x8.Length - 2 };

        /// <summary>The decoder never returns from some of these; the request must still end.</summary>
        [Theory]
        [MemberData(nameof(JpegCuts))]
        public void GetTexture_JpegCutOff_IsADataErrorAndEnds(int keep)
        {
            Server.Bytes("/cut.jpg", Jpeg8x8.AsSpan(0, keep).ToArray(), contentType: "image/jpeg");

            // Fetch throws a TimeoutException when the request is not done within 10 seconds, so
            // getting past this line is the proof that it ends.
            var request = Fetch(Server.Url("/cut.jpg"), texture: true);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.True(request.texture == null);
        }

        [Fact]
        public void GetTexture_PngFileInTheCache_GivesATexture()
        {
            string file = Path.Combine(CacheDirectory, "pic.png");
            File.WriteAllBytes(file, Png3x2);

            // A plain file path takes the place of a URL here; the file lies in the folder that
            // WebTest set as DataPaths.CacheDirectory.
            var request = Fetch(file, texture: true);

            Assert.True(request.texture != null);
            Assert.Equal(3, request.texture!.width);
        }

        /// <summary>
        /// Built anew on each read, after the static pictures are set, so Damaged and HugeHeader
        /// can rely on them. The names double as server paths and must differ.
        /// </summary>
        public static TheoryData<string, byte[]> NoSoundPicture => new()
        {
            { "damaged", Damaged() },
            { "huge-header", HugeHeader() },
            { "text", System.Text.Encoding.ASCII.GetBytes("<html>not a picture</html>") },
            { "empty", Array.Empty<byte>() },
            { "jpeg-start-only", new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10 } },
        };

        [Theory]
        [MemberData(nameof(NoSoundPicture))]
        public void GetTexture_NoSoundPicture_IsADataErrorWithoutTexture(string name, byte[] bytes)
        {
            string path = "/" + name;
            // Even the HTML text is announced as image/png, so the outcome must come from the
            // bytes and not from the content type.
            Server.Bytes(path, bytes, contentType: "image/png");
            string url = Server.Url(path);

            var request = Fetch(url, texture: true);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.True(request.texture == null);
            Assert.Single(WarningsAbout(url));
        }

        [Fact]
        public void GetTexture_ErrorAnswer_MakesNoTexture()
        {
            // The body is a sound picture, so the 404 alone must be what prevents the texture.
            Server.Bytes("/gone.png", Png3x2, status: 404, contentType: "image/png");

            var request = Fetch(Server.Url("/gone.png"), texture: true);

            Assert.Equal(WebRequestResult.ProtocolError, request.result);
            Assert.True(request.texture == null);
        }

        [Fact]
        public void GetTexture_TextureOutlivesTheDisposedRequest()
        {
            Server.Bytes("/pic.png", Png3x2, contentType: "image/png");
            var request = Fetch(Server.Url("/pic.png"), texture: true);
            var texture = request.texture;

            request.Dispose();

            // Disposing empties the data but leaves the texture alive, so the texture's lifetime
            // is up to whoever took it from the request.
            Assert.True(texture != null);
            Assert.Empty(request.data);
        }
    }
}
