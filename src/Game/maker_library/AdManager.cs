using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The provider-neutral side of adverts: interstitial, rewarded and banner. Callers use the static operations;
    /// a concrete manager derived from this one reaches a provider through the eight abstract operations and
    /// reports through the three flags, which only derived classes see. Without a manager, or without a ready
    /// advert, the close callback runs at once. The first manager created is kept; a later one switches its own
    /// object off.
    /// </summary>
    public abstract class AdManager : Behaviour
    {
        const float BannerCheckSeconds = 1f;

        /// <summary>When on, the flow messages go to the log.</summary>
        public bool showFlow;

        public static AdManager Instance { get; private set; }

        /// <summary>True once the interstitial now showing has closed; cleared before each one, set by the provider's side.</summary>
        protected static bool CloseInterstitialAd { get; set; }

        /// <summary>True once the rewarded advert now showing has closed; cleared before each one.</summary>
        protected static bool CloseRewardedAd { get; set; }

        /// <summary>True when the reward was earned; set no later than <see cref="CloseRewardedAd"/>, read once right after the close.</summary>
        protected static bool FinishRewardedAd { get; set; }

        static Routine checkRewardedAdCloseRoutine;

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        protected abstract bool IsInterstitialAdLoaded();
        protected abstract void ShowInterstitialAd();
        protected abstract bool IsRewardedAdLoaded();
        protected abstract void ShowRewardedAd();
        protected abstract bool LoadBannerAdDetail();
        protected abstract bool IsBannerAdLoaded();
        protected abstract void ShowBannerAdDetail();
        protected abstract void HideBannerAdDetail();

        /// <summary>Shows a ready interstitial and calls <paramref name="closeAction"/> once it closed; at once when there is none.</summary>
        public static void ShowInterstitialAd(Action closeAction)
        {
            PrintLog("ShowInterstitialAd A");
            var manager = Instance;
            if (manager == null || !manager.IsInterstitialAdLoaded())
            {
                closeAction?.Invoke();
                return;
            }
            PrintLog("ShowInterstitialAd B");
            CloseInterstitialAd = false;
            manager.ShowInterstitialAd();
            manager.StartRoutine(CheckInterstitialAdFinishRoutine(closeAction));
        }

        /// <summary>
        /// Shows a ready rewarded advert: <paramref name="closeAction"/> once it closed, then
        /// <paramref name="finishAction"/> when the reward was earned. Without one, <paramref name="closeAction"/>
        /// at once and never <paramref name="finishAction"/>. A later request drops the callbacks of one still open.
        /// </summary>
        public static void ShowRewardedAd(Action finishAction, Action closeAction)
        {
            PrintLog("ShowRewardedAd A");
            var manager = Instance;
            if (manager == null || !manager.IsRewardedAdLoaded())
            {
                closeAction?.Invoke();
                return;
            }
            PrintLog("ShowRewardedAd B");
            CloseRewardedAd = false;
            FinishRewardedAd = false;
            manager.ShowRewardedAd();
            manager.SafeStartRoutine(ref checkRewardedAdCloseRoutine, CheckRewardedAdCloseRoutine(finishAction, closeAction));
        }

        /// <summary>Does nothing: banners are requested when shown.</summary>
        public static void LoadBannerAd() { }

        /// <summary>Shows the banner once the provider has one ready, checking once a game second.</summary>
        public static void ShowBannerAd()
        {
            var manager = Instance;
            if (manager == null) return;
            PrintLog("ShowBannerAd");
            manager.StartRoutine(manager.ShowBannerAdRoutine());
        }

        public static void HideBannerAd()
        {
            var manager = Instance;
            if (manager != null) manager.HideBannerAdDetail();
        }

        static IEnumerator CheckInterstitialAdFinishRoutine(Action closeAction)
        {
            while (!CloseInterstitialAd) yield return null;
            PrintLog("CheckInterstitialAdFinishRoutine");
            closeAction?.Invoke();
        }

        static IEnumerator CheckRewardedAdCloseRoutine(Action finishAction, Action closeAction)
        {
            while (!CloseRewardedAd) yield return null;
            PrintLog("CheckRewardedAdCloseRoutine A");
            closeAction?.Invoke();
            if (!FinishRewardedAd) yield break;
            PrintLog("CheckRewardedAdCloseRoutine B");
            finishAction?.Invoke();
        }

        IEnumerator ShowBannerAdRoutine()
        {
            while (!IsBannerAdLoaded()) yield return TimeExtensions.WaitForSeconds(BannerCheckSeconds);
            PrintLog("ShowBannerAdRoutine");
            ShowBannerAdDetail();
        }

        static void PrintLog(string message)
        {
            var manager = Instance;
            if (manager != null && manager.showFlow) Log.Info(message, manager);
        }

        internal static void ResetStatics()
        {
            Instance = null;
            CloseInterstitialAd = false;
            CloseRewardedAd = false;
            FinishRewardedAd = false;
            checkRewardedAdCloseRoutine = null;
        }
    }
}
