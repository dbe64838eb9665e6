/*
 * Checks textures from loading to reading back, along with the sprites and atlases built on them.
 * Pixel rows count from the bottom, so y = 0 is the lowest row although image files store the top
 * row first. The version number is how a change is announced: loading a picture or calling Apply
 * moves it, while a failed load or a bare SetPixel does not. The screen tests set a screen size
 * first, and those for ReadPixels supply the screen's image through ScreenCapture.Grabber.
 */
using System;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class TextureTests : RenderingTest
    {
        // 3x2 PNG, rows top first: red, lime, blue / half-transparent yellow, black, half-transparent yellow.
        const string Png3x2 = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAGUlEQVQI1wXBAQEAAACCIJ433UAkUcpQ2QGZewv0mIc/qwAAAABJRU5ErkJggg==";

        // 8x8 baseline JPEG: top half red, bottom half blue.
        const string Jpeg8x8 = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQH/2wBDAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQH/wAARCAAIAAgDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACv/EABgQAAIDAAAAAAAAAAAAAAAAAAAYZqbm/8QAFAEBAAAAAAAAAAAAAAAAAAAACf/EABkRAAIDAQAAAAAAAAAAAAAAAAAaaKfnqP/aAAwDAQACEQMRAD8ANG1UDtGdFQWXmxzdvY1DDMQ7+xQ//9k=";

        [Fact]
        public void LoadImage_Png_GivesSizeAndPixelsWithRowsFromTheBottom()
        {
            // Starts at 1x1, so the 3x2 size found later can only come from the picture.
            var tex = new Texture2D(1, 1);
            int before = tex.version;

            Assert.True(tex.LoadImage(Convert.FromBase64String(Png3x2)));

            Assert.Equal(3, tex.width);
            Assert.Equal(2, tex.height);
            Assert.NotEqual(before, tex.version);
            // The top row of the file is the texture's upper row (y = 1).
            Assert.Equal(new Color32(255, 0, 0, 255), (Color32)tex.GetPixel(0, 1));
            Assert.Equal(new Color32(0, 255, 0, 255), (Color32)tex.GetPixel(1, 1));
            Assert.Equal(new Color32(0, 0, 255, 255), (Color32)tex.GetPixel(2, 1));
            Assert.Equal(new Color32(0, 0, 0, 255), (Color32)tex.GetPixel(1, 0));
            // Index 0 is the bottom left pixel, which is the first pixel of the file's second row.
            // Its red and green stay 255 at alpha 127, so colours are not multiplied by alpha on
            // loading.
            var yellow = tex.GetPixels32()[0];
            Assert.Equal((255, 255, 0, 127), ((int)yellow.r, (int)yellow.g, (int)yellow.b, (int)yellow.a));
        }

        [Fact]
        public void LoadImage_Jpeg_GivesSizeAndColoursWithinCompressionLoss()
        {
            var tex = new Texture2D(1, 1);

            Assert.True(tex.LoadImage(Convert.FromBase64String(Jpeg8x8)));

            Assert.Equal(8, tex.width);
            Assert.Equal(8, tex.height);
            // Row 7 is the top row and row 0 the bottom one; JPEG does not keep exact values, so
            // the colours are checked against limits.
            Color32 top = tex.GetPixel(3, 7), bottom = tex.GetPixel(3, 0);
            Assert.True(top.r > 200 && top.b < 60, $"upper half is red, got {top}");
            Assert.True(bottom.b > 200 && bottom.r < 60, $"lower half is blue, got {bottom}");
        }

        [Theory]
        [InlineData(new byte[0])]
        [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
        [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0 })]
        // A JPEG cut off after its first header: the decoder alone never returns from it.
        [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10 })]
        public void LoadImage_NotAPicture_ReturnsFalseAndKeepsTheTexture(byte[] bytes)
        {
            var tex = new Texture2D(4, 2);
            // The red pixel and the uneven 4x2 size serve as marks: a load that replaced or
            // cleared anything before failing would lose one of them.
            tex.SetPixel(1, 1, Color.red);
            int version = tex.version;

            Assert.False(tex.LoadImage(bytes));

            Assert.Equal((4, 2), (tex.width, tex.height));
            Assert.Equal(Color.red, tex.GetPixel(1, 1));
            Assert.Equal(version, tex.version);
            Assert.NotEmpty(Logs.At(LogLevel.Warning));
        }

        [Fact]
        public void SetPixel_ShowsAfterApply_ThroughTheVersion()
        {
            var tex = new Texture2D(2, 2);
            int v0 = tex.version;

            // The pixel is stored by SetPixel, but the version moves only with Apply, so many
            // pixels can be set and announced as one change.
            tex.SetPixel(0, 0, Color.blue);
            Assert.Equal(v0, tex.version);
            tex.Apply();

            Assert.NotEqual(v0, tex.version);
            Assert.Equal(Color.blue, tex.GetPixel(0, 0));
        }

        [Fact]
        public void ScreenReadback_Headless_GivesAScreenSizedImageAtTheEndOfTheFrame()
        {
            Screen.SetSize(64, 48);
            Texture2D? got = null;
            // The request only registers the callback; got stays null until the next step finishes
            // its frame and delivers the image.
            ScreenCapture.RequestReadback(t => got = t);
            Assert.True(got == null);

            Host.Step();

            Assert.True(got != null);
            Assert.Equal((64, 48), (got!.width, got.height));
            // The direct capture needs no further step and returns its image from the call itself.
            var shot = ScreenCapture.CaptureScreenshotAsTexture();
            Assert.Equal((64, 48), (shot.width, shot.height));
        }

        [Fact]
        public void ReadPixels_CopiesAPartOfTheScreenIntoTheTexture()
        {
            Screen.SetSize(32, 32);
            var screen = new Texture2D(32, 32);
            screen.SetPixel(5, 6, Color.green);
            ScreenCapture.Grabber = () => screen;
            var tex = new Texture2D(8, 8);

            // The area starts at (4,4), so the green screen pixel (5,6) lands on texture pixel (5
            // - 4, 6 - 4) = (1,2).
            tex.ReadPixels(new Rect(4f, 4f, 8f, 8f), 0, 0);

            Assert.Equal(Color.green, tex.GetPixel(1, 2));
            Assert.Equal(Color.white, tex.GetPixel(0, 0));
        }

        /// <summary>
        /// The rows are meant for a 32x32 screen and an 8x8 texture, the sizes used by the test
        /// that reads them.
        /// </summary>
        public static TheoryData<int, int, int, int, int, int> ReadRects => new()
        {
            // source x, y, w, h, destination x, y
            { 0, 0, 8, 8, 0, 0 },
            { -3, 2, 8, 8, 0, 0 },      // left of the screen
            { 28, -2, 8, 8, 0, 0 },     // right of and below the screen
            { 40, 5, 4, 4, 1, 1 },      // wholly off the screen
            { 2, 30, 10, 10, -3, 4 },   // off the texture to the left and above it
            { 1, 1, 20, 20, 0, 0 },     // wider than the texture
        };

        [Theory]
        [MemberData(nameof(ReadRects))]
        public void ReadPixels_EdgesOfScreenAndTexture_MatchPixelByPixelRead(int sx, int sy, int sw, int sh, int dx, int dy)
        {
            Screen.SetSize(32, 32);
            var screen = new Texture2D(32, 32);
            // Red follows x and green follows y, so each screen pixel has its own colour and a
            // shift by a single pixel is noticed.
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++) screen.SetPixel(x, y, new Color(x / 31f, y / 31f, 0.5f, 1f));
            ScreenCapture.Grabber = () => screen;
            var tex = new Texture2D(8, 8);

            tex.ReadPixels(new Rect(sx, sy, sw, sh), dx, dy);

            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++)
                {
                    // Works backwards from the texture pixel to its screen pixel. For the row 2,
                    // 30, 10, 10, -3, 4 the texture pixel (0,4) comes from x = 2 + 0 + 3 = 5 and y
                    // = 30 + 4 - 4 = 30.
                    int fx = sx + x - dx, fy = sy + y - dy;
                    bool inRead = x - dx >= 0 && x - dx < sw && y - dy >= 0 && y - dy < sh;
                    // Three results are possible: a pixel outside the area read keeps its white,
                    // one inside it but off the screen becomes opaque black, and the others take
                    // the screen's colour. With the row 40, 5, 4, 4, 1, 1 pixel (0,0) stays white
                    // and (1,1), which maps to x = 40, turns black.
                    Color want = !inRead ? Color.white
                        : fx >= 0 && fx < 32 && fy >= 0 && fy < 32 ? screen.GetPixel(fx, fy) : new Color(0f, 0f, 0f, 1f);
                    Assert.Equal(want, tex.GetPixel(x, y));
                }
        }

        [Fact]
        public void SpriteCreate_PivotAndBoundsInWorldUnits()
        {
            var tex = new Texture2D(200, 100);

            // The pivot is given as a fraction of the rectangle and read back in pixels: 0.5 of
            // 200 is 100. At 100 pixels per unit the sprite measures 2 by 1, and with the pivot on
            // the bottom edge its centre lies 0.5 above it.
            var s = Sprite.Create(tex, new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0f), 100f, 0, SpriteMeshType.FullRect, new Vector4(1f, 2f, 3f, 4f));

            Assert.Equal(new Vector2(100f, 0f), s.pivot);
            AssertNear(new Vector3(2f, 1f, 0f), s.bounds.size);
            AssertNear(new Vector3(0f, 0.5f, 0f), s.bounds.center);
            Assert.Equal(new Vector4(1f, 2f, 3f, 4f), s.border);
        }

        [Fact]
        public void SpriteAtlas_FindsSpritesByName()
        {
            var tex = new Texture2D(4, 4);
            var atlas = new SpriteAtlas("icons");
            var a = Sprite.Create(tex); a.name = "coin";
            var b = Sprite.Create(tex); b.name = "star";
            atlas.Add(a);
            atlas.Add(b);

            Assert.Equal(2, atlas.spriteCount);
            Assert.Same(b, atlas.GetSprite("star"));
            Assert.True(atlas.GetSprite("gem") == null);
            var all = new Sprite[2];
            // The return value is the number of sprites, here 2 for an array with room for both.
            Assert.Equal(2, atlas.GetSprites(all));
        }

        [Fact]
        public void AScreenSizedTextureMadeAfterOneWasDestroyed_ReadsWhite_AndTheDestroyedOneNoLongerSharesItsPixels()
        {
            // Pixels of a destroyed large texture are handed to the next of that size: nothing of the old picture may show.
            var old = new Texture2D(540, 960);
            var red = new Color32[540 * 960];
            Array.Fill(red, new Color32(255, 0, 0, 255));
            old.SetPixels32(red);
            old.Apply();
            // Destroys at once and not at the end of the frame, so the pixels are already free
            // when the next texture is made.
            Object.DestroyImmediate(old);

            var fresh = new Texture2D(540, 960);
            fresh.SetPixel(3, 3, Color.blue);

            // The two corners are the first and last pixels of the array, so a reused buffer that
            // was only partly reset to white would show red at one end.
            Assert.All(new[] { fresh.GetPixel(0, 0), fresh.GetPixel(539, 959) }, c => Assert.Equal(Color.white, c));
            // The destroyed texture falls back to a single white pixel; if it kept the old array,
            // reading or writing it would touch the pixels of fresh.
            Assert.Equal((1, 1), (old.width, old.height));
            Assert.Equal(new Color32(255, 255, 255, 255), old.GetPixels32()[0]);
        }
    }
}
