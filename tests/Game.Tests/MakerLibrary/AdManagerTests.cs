/*
 * Drives the static advertising calls of AdManager through a fake provider and checks which
 * callbacks run, in what order and in which frame. The constructor adds FakeAds to an otherwise
 * empty world, where it becomes the manager's instance. A test requests an ad, sets the close and
 * reward flags on the fake as a provider would, and steps the host so that the manager sees them.
 * Callbacks append to m_calls, so one list shows both order and count.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The advertising facade over a scripted provider: ready or not, closes, rewards and banners.</summary>
    public class AdManagerTests : GameTest
    {
        readonly List<string> m_calls = new();
        readonly FakeAds m_ads;

        public AdManagerTests() : base(GameWorld.Empty) => m_ads = new GameObject("Ads").AddComponent<FakeAds>();

        /// <summary>A provider whose readiness the test sets and whose closes it reports through the flags.</summary>
        public class FakeAds : AdManager
        {
            /// <summary>
            /// Interstitial and rewarded ads start out ready and banners do not, so a banner
            /// request goes into its waiting loop unless a test changes that.
            /// </summary>
            public bool interstitialReady = true, rewardedReady = true, bannerReady;
            public int interstitials, rewardeds, bannerShows, bannerHides, bannerChecks;

            protected override bool IsInterstitialAdLoaded() => interstitialReady;
            protected override void ShowInterstitialAd() => interstitials++;
            protected override bool IsRewardedAdLoaded() => rewardedReady;
            protected override void ShowRewardedAd() => rewardeds++;
            protected override bool LoadBannerAdDetail() => true;
            /// <summary>
            /// Counts each query as well as answering it, which lets the banner test measure how
            /// often the manager asks.
            /// </summary>
            protected override bool IsBannerAdLoaded() { bannerChecks++; return bannerReady; }
            protected override void ShowBannerAdDetail() => bannerShows++;
            protected override void HideBannerAdDetail() => bannerHides++;

            public void CloseInterstitial() => CloseInterstitialAd = true;

            public void CloseRewarded(bool earned)
            {
                // The reward flag is set before the close flag, so it is already in place once the
                // close can be noticed.
                FinishRewardedAd = earned;
                CloseRewardedAd = true;
            }

            /// <summary>
            /// Raises the flags with no ad open, as leftovers of an earlier one would be.
            /// </summary>
            public void StaleFlags()
            {
                CloseInterstitialAd = true;
                CloseRewardedAd = true;
                FinishRewardedAd = true;
            }
        }

        /// <summary>
        /// The tag tells requests apart in the log; an empty tag still leaves the leading space, so
        /// entries read " close" and " finish".
        /// </summary>
        void Rewarded(string tag) => AdManager.ShowRewardedAd(() => m_calls.Add(tag + " finish"), () => m_calls.Add(tag + " close"));

        [Theory]
        [InlineData(false, new[] { "close" })]
        [InlineData(true, new[] { "close", "finish" })]
        public void Rewarded_ClosedEarlyOrWatched_CloseFirstThenFinishInOneFrame(bool earned, string[] calls)
        {
            Rewarded("");
            Host.Step();
            Assert.Empty(m_calls);

            m_ads.CloseRewarded(earned);
            Host.Step();

            Assert.Equal(System.Array.ConvertAll(calls, c => " " + c), m_calls);
            // Extra frames show that the flags are used up and the callbacks do not run again.
            Host.Steps(5);
            Assert.Equal(calls.Length, m_calls.Count);
        }

        [Fact]
        public void Rewarded_SecondRequestWhileOpen_DropsTheFirstRequestsCallbacks()
        {
            Rewarded("first");
            Host.Step();
            Rewarded("second");
            m_ads.CloseRewarded(true);
            Host.Steps(3);

            Assert.Equal(new[] { "second close", "second finish" }, m_calls);
            // Both requests reached the provider; what the second one replaced is the pair of
            // callbacks, not the show.
            Assert.Equal(2, m_ads.rewardeds);
        }

        [Fact]
        public void StaleFlags_ClearedBeforeTheShow_DoNotEndTheNewWait()
        {
            m_ads.StaleFlags();
            Rewarded("");
            AdManager.ShowInterstitialAd(() => m_calls.Add("interstitial close"));
            // If the requests left the old flags standing, these frames would end both waits and
            // fill the list.
            Host.Steps(5);
            Assert.Empty(m_calls);

            m_ads.CloseInterstitial();
            Host.Step();
            Assert.Equal(new[] { "interstitial close" }, m_calls);
        }

        [Fact]
        public void Banner_NeverReady_CheckedOnceAGameSecond_WhileTheManagerLives()
        {
            AdManager.ShowBannerAd();
            Host.RunSeconds(3.5f);

            // One check at the request and one after each of three full seconds make 4; the range
            // allows for one more from frame timing.
            Assert.InRange(m_ads.bannerChecks, 4, 5);
            Assert.Equal(0, m_ads.bannerShows);

            m_ads.bannerReady = true;
            // Slightly longer than the one-second interval, so at least one more check falls
            // inside it.
            Host.RunSeconds(1.1f);
            Assert.Equal(1, m_ads.bannerShows);
            AdManager.HideBannerAd();
            Assert.Equal(1, m_ads.bannerHides);
        }

        [Fact]
        public void NotReadyOrNoManager_CloseAtOnce_NeverFinish()
        {
            m_ads.rewardedReady = false;
            m_ads.interstitialReady = false;
            Rewarded("");
            AdManager.ShowInterstitialAd(() => m_calls.Add("interstitial close"));
            // No frame has run since the requests, so the close callbacks were called inside them.
            Assert.Equal(new[] { " close", "interstitial close" }, m_calls);
            Assert.Equal((0, 0), (m_ads.rewardeds, m_ads.interstitials));

            Object.Destroy(m_ads.gameObject);
            // Lets the destruction take effect, so the calls below meet no manager: the rewarded
            // request still closes, and the banner calls do nothing.
            Host.Step();
            m_calls.Clear();
            Rewarded("");
            AdManager.ShowBannerAd();
            AdManager.HideBannerAd();
            Assert.Equal(new[] { " close" }, m_calls);
        }

        [Fact]
        public void SecondManager_SwitchesItsObjectOff()
        {
            var second = new GameObject("Second").AddComponent<FakeAds>();
            Assert.Same(m_ads, AdManager.Instance);
            Assert.False(second.gameObject.activeSelf);
        }
    }
}
