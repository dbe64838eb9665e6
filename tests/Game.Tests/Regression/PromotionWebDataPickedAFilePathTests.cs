using System;
using System.IO;
using Engine;
using Game.Tests.MakerLibrary;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The promotion list named the video's cache file and chose its download host: a bare name such as
    /// "../x" wrote outside the cache folder, and any address was fetched. Now a bare name must be a plain file
    /// name, a full address with an unsafe last segment is cached under the hash of the address, and downloads
    /// come only from the configured server or an allowed https host.
    /// </summary>
    public class PromotionWebDataPickedAFilePathTests : HouseAdWebTest
    {
        [Theory]
        [InlineData("promo.mp4", "/videos/promo.mp4", "promo.mp4")]
        [InlineData("../x", "/x", "")]
        [InlineData(".hidden", "/videos/.hidden", "")]
        [InlineData("a/b", "/videos/a/b", "")]
        [InlineData("{300}", "", "")]
        [InlineData("{server}/videos/promo.mp4", "/videos/promo.mp4", "promo.mp4")]
        [InlineData("{server}/videos/.hidden", "/videos/.hidden", "{hash}")]
        [InlineData("https://foreign.example/promo.mp4", "", "")]
        [InlineData("http://localhost:{port}/videos/promo.mp4", "/videos/promo.mp4", "")]
        public void VideoName_Table_CachedOnlyUnderASafeNameFromAnAllowedHost(string video, string served, string cached)
        {
            video = video.Replace("{server}", Server.Url("")).Replace("{port}", Server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture))
                         .Replace("{300}", new string('a', 300));
            if (cached == "{hash}") cached = HashHex(video);
            if (served.Length > 0) Server.Bytes(served, new byte[] { 1, 2, 3, 4 });
            Place();
            HouseAdManager.NativeVideoFolderUrl = Server.Url("/videos");
            PromotionPanelFixture.NormalGames(("com.game.a", PromotionPanelFixture.Store + "com.game.a", video));
            string link = "", name = "", contents = "";
            bool haveToLoad = true;

            HouseAdManager.LoadNativeData(null, null, ref link, ref name, ref contents, ref haveToLoad);
            if (cached.Length > 0) RunUntil(() => File.Exists(CachePath(cached)), "the video in the cache");
            else RunFrames(40);

            string[] expected = cached.Length > 0 ? new[] { cached } : Array.Empty<string>();
            Assert.Equal(expected, Array.FindAll(CacheFiles(), f => !f.StartsWith("list", StringComparison.Ordinal)));
            if (cached.Length == 0 && served.Length > 0) Assert.Equal(0, Server.Hits(served));
            Assert.False(File.Exists(Path.Combine(Cache, "..", "x")));
            Assert.Equal("GAME com.game.a", name);
        }

        static string HashHex(string text) =>
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

        [Fact]
        public void VideoFolder_OnAForeignHost_NotDownloaded_OneLine()
        {
            Place();
            HouseAdManager.NativeVideoFolderUrl = "http://evil.example/videos";
            PromotionPanelFixture.NormalGames(("com.game.a", PromotionPanelFixture.Store + "com.game.a", "promo.mp4"));
            string link = "", name = "", contents = "";
            bool haveToLoad = true;

            HouseAdManager.LoadNativeData(null, null, ref link, ref name, ref contents, ref haveToLoad);
            RunFrames(5);

            Assert.Empty(CacheFiles());
            Assert.Equal(1, LogsContaining("not downloaded"));
        }
    }
}
