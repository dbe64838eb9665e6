/*
 * Checks which address a tap on the promotion panel opens, and how a store link is built from a
 * package id. The tap test feeds one game to the panel, announces it, taps the ad and reads the
 * addresses the host recorded. The link test parses a list text directly, with no panel.
 */
using Engine;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A promoted game's link was opened whenever it held "http" anywhere (file:, javascript:, custom schemes),
    /// and the package id went into the store address unescaped. Now a tap opens only an https page on the
    /// store's host, else the store page of a well-formed package id, else nothing.
    /// </summary>
    public class PromotionLinkOpenedUncheckedTests : GameTest
    {
        const string Store = PromotionPanelFixture.Store;

        public PromotionLinkOpenedUncheckedTests() : base(GameWorld.Empty) { }

        /// <summary>
        /// A link that passes is opened as it stands, even beside a malformed package id (last
        /// row). In the row with an @, the store's name is only user info and the real host follows
        /// it, so the package's store page opens instead. An &amp;, a #, a space or a segment
        /// starting with a digit makes an id malformed.
        /// </summary>
        [Theory]
        [InlineData("https://play.google.com/store/apps/details?id=com.a.b", "com.a.b", "https://play.google.com/store/apps/details?id=com.a.b")]
        [InlineData("file:///etc/passwd?http", "com.a.b", Store + "com.a.b")]
        [InlineData("javascript:alert(1)//http", "com.a.b", Store + "com.a.b")]
        [InlineData("market://details?id=com.a.b&from=http", "com.a.b", Store + "com.a.b")]
        [InlineData("http://play.google.com/store/apps/details?id=com.a.b", "com.a.b", Store + "com.a.b")]
        [InlineData("https://evil.example/http", "com.a.b", Store + "com.a.b")]
        [InlineData("https://play.google.com@evil.example/x", "com.a.b", Store + "com.a.b")]
        [InlineData("javascript:http", "com.a&b", null)]
        [InlineData("javascript:http", "com.a#b", null)]
        [InlineData("javascript:http", "com.a b", null)]
        [InlineData("javascript:http", "com.1a.b", null)]
        [InlineData("https://play.google.com/store/apps/details?id=x", "com.a&b", "https://play.google.com/store/apps/details?id=x")]
        public void Tap_Table_OpensOnlyAllowedAddresses(string link, string package, string? opened)
        {
            var panel = PromotionPanelFixture.Panel();
            PromotionPanelFixture.NormalGames((package, link, ""));
            HouseAdManager.Announce();
            Host.Step();

            Player.Tap(panel.ad.GetComponent<Engine.UI.Image>());

            // Comparing the whole list also fails the test if a second address is opened.
            Assert.Equal(opened == null ? new string[0] : new[] { opened }, Host.OpenedUrls.Opened);
            Assert.Equal(opened != null, HouseAdManager.NativeClicked);
        }

        /// <summary>
        /// A raw &amp; would start another query parameter and a raw # a fragment, cutting the id
        /// short. Malformed ids still get a link here; they are refused at the tap.
        /// </summary>
        [Theory]
        [InlineData("com.a.b", Store + "com.a.b")]
        [InlineData("com.a&b", Store + "com.a%26b")]
        [InlineData("com.a b#c", Store + "com.a%20b%23c")]
        public void DefaultLink_EscapesThePackageId(string package, string link)
        {
            // The lists are static, so fresh ones make Assert.Single count this load alone.
            HouseAdManager.NativeBoostDatas = new System.Collections.Generic.List<HouseAdNativeData>();
            HouseAdManager.NativeNormalDatas = new System.Collections.Generic.List<HouseAdNativeData>();

            // The field after the package id is blank, so the link has to come from the id.
            HouseAdManager.LoadNativeDatas("v\thttps://cdn.example\nhead\n0\t" + package + "\t\tios\tios\tv.mp4\tNAME\tabout\n");

            Assert.Equal(link, Assert.Single(HouseAdManager.NativeBoostDatas).androidStoreLink);
        }
    }
}
