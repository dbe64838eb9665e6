/*
 * Checks which web pages the publishing manager hands to the URL opener, and how its configuration
 * and release date come out. The constructor loads the common interface world and steps one frame,
 * so that the caution screen can be reached through CommonUI. The page tests set the reachability
 * first, call an opening method, then read the outcome from InternetCautionShown and
 * Host.OpenedUrls. The release date test and the missing-interface test swap that world for the
 * one from WithRelease, which holds just a manager, and step again before they read anything.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Screens;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class PublishManagerTests : GameTest
    {
        /// <summary>
        /// Spelled out in full instead of being read from PublishManager, so a changed package name
        /// or link there makes the store test fail.
        /// </summary>
        const string ProductPage = "https://play.google.com/store/apps/details?id=com.halcyngames.pocketstages";

        public PublishManagerTests() : base(CommonInterfaceWorld.Build()) => Host.Step();

        /// <summary>
        /// Reads activeInHierarchy, so the caution counts as shown only when its parents are active
        /// too.
        /// </summary>
        static bool InternetCautionShown => CommonUI.Instance.internetCautionScreen.gameObject.activeInHierarchy;

        /// <summary>
        /// The first value of a row picks the method in OpenSocial and the second is the page it
        /// should open, so a new network needs an entry in both places.
        /// </summary>
        public static IEnumerable<object[]> SocialPages() => new[]
        {
            new object[] { "Facebook", PublishManager.FacebookPage },
            new object[] { "Instagram", PublishManager.InstagramPage },
            new object[] { "Twitter", PublishManager.TwitterPage },
        };

        /// <summary>
        /// Any name other than the first two falls to the Twitter arm, so a misspelt name would
        /// test the wrong page without an error here.
        /// </summary>
        static bool OpenSocial(string network) => network switch
        {
            "Facebook" => PublishManager.OpenFacebookPage(),
            "Instagram" => PublishManager.OpenInstagramPage(),
            _ => PublishManager.OpenTwitterPage(),
        };

        [Theory]
        [MemberData(nameof(SocialPages))]
        public void SocialPage_NetworkOff_ShowsTheInternetCautionAndAnswersFalse(string network, string page)
        {
            Application.internetReachability = NetworkReachability.NotReachable;

            Assert.False(OpenSocial(network));

            Assert.True(InternetCautionShown);
            Assert.DoesNotContain(page, Host.OpenedUrls.Opened);
            Assert.Empty(Host.OpenedUrls.Opened);
        }

        [Theory]
        [MemberData(nameof(SocialPages))]
        public void SocialPage_NetworkOn_OpensThePageAndAnswersTrue(string network, string page)
        {
            // Carrier data is used here and the local network in the policy test, so between them
            // both kinds of connection are covered.
            Application.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;

            Assert.True(OpenSocial(network));

            Assert.False(InternetCautionShown);
            Assert.Equal(new[] { page }, Host.OpenedUrls.Opened);
        }

        [Theory]
        [InlineData(NetworkReachability.NotReachable, true, new string[0])]
        [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false, new[] { "https://halcyn-games.example/privacy/" })]
        public void PolicyPage_OpensOnlyWithANetwork_ElseTheInternetCaution(NetworkReachability network, bool caution, string[] opened)
        {
            Application.internetReachability = network;

            PublishManager.OpenPolicyPage();

            Assert.Equal(caution, InternetCautionShown);
            Assert.Equal(opened, Host.OpenedUrls.Opened);
        }

        /// <summary>
        /// Unlike the social and policy pages, the store pages are not held back by a missing
        /// network: the URLs reach the opener and no caution appears.
        /// </summary>
        [Fact]
        public void StorePages_NetworkOff_StillReachTheOpener()
        {
            Application.internetReachability = NetworkReachability.NotReachable;

            PublishManager.OpenProductPage();
            PublishManager.OpenDeveloperStore();

            // Compares the whole sequence, so the order of the two calls counts and an extra
            // opened page would fail as well.
            Assert.Equal(new[] { ProductPage, PublishManager.AndroidDeveloperStore }, Host.OpenedUrls.Opened);
            Assert.False(InternetCautionShown);
        }

        /// <summary>
        /// Two classes carry the server address, PublishManager and ButtonSetting. This test ties
        /// them together, so changing one alone fails.
        /// </summary>
        [Fact]
        public void Configuration_OneServerAddress_PolicyPageIsThePrivacyButtonsPage()
        {
            Assert.Equal(ButtonSetting.DefaultAddress, PublishManager.Domain);
            Assert.Equal(PublishManager.PolicyPage, ButtonSetting.PrivacyPage(ButtonSetting.DefaultAddress));
            Assert.StartsWith(PublishManager.AndroidStorePrefix, ProductPage);
            Assert.StartsWith("https://play.google.com/store/apps/developer?id=", PublishManager.AndroidDeveloperStore);
            Assert.Equal("controller", PublishManager.ControllerFolder);
            Assert.Equal("pocket-stages", PublishManager.GameFolder);
        }

        [Fact]
        public void SecondManager_WhileOneExists_SwitchesItsObjectOffAndKeepsTheFirst()
        {
            var first = PublishManager.Instance;
            // Adding the component is enough to trigger the duplicate check; no frame is stepped
            // before the asserts.
            var second = new GameObject("Second").AddComponent<PublishManager>();

            Assert.Same(first, PublishManager.Instance);
            Assert.False(second.gameObject.activeSelf);
        }

        /// <summary>
        /// The rows include a leap day, the last day of a year, and the hours 0 and 23 at both ends
        /// of the day.
        /// </summary>
        [Theory]
        [InlineData(2021, 3, 15, 9)]
        [InlineData(2024, 2, 29, 23)]
        [InlineData(1999, 12, 31, 0)]
        public void ReleaseFields_FormADate_ReleaseDateIsThatHour(int year, int month, int day, int hour)
        {
            Open(WithRelease(year, month, day, hour));
            Host.Step();

            Assert.Equal(new DateTime(year, month, day, hour, 0, 0), PublishManager.ReleaseDate);
            // DateTime equality compares ticks and ignores the kind, so the local kind needs its
            // own check.
            Assert.Equal(DateTimeKind.Local, PublishManager.ReleaseDate.Kind);
        }

        [Fact]
        public void SocialPage_NetworkOffWithoutTheInterfaceLayer_OneLogLineAndFalse()
        {
            // This world has no CommonUI, so there is no caution screen to show and the manager
            // has to log instead.
            Open(WithRelease(2021, 3, 15, 9));
            Host.Step();
            var warnings = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
            Application.internetReachability = NetworkReachability.NotReachable;
            try
            {
                Assert.False(PublishManager.OpenInstagramPage());
            }
            finally
            {
                // The listener is static and would go on receiving lines from later tests, so it
                // is cleared even when the assert throws.
                Log.Listener = null;
            }

            Assert.Single(warnings, w => w.Contains("no interface layer"));
            Assert.Empty(Host.OpenedUrls.Opened);
        }

        /// <summary>Only a publishing manager with the given release fields.</summary>
        internal static GameWorld WithRelease(int year, int month, int day, int hour) => GameWorld.OneScene("Publish", () =>
        {
            var manager = new GameObject("PublishManager").AddComponent<PublishManager>();
            manager.releaseYear = year;
            manager.releaseMonth = month;
            manager.releaseDay = day;
            manager.releaseHour = hour;
        });
    }
}
