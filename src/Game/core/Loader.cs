using Game.Rewards;
using Game.Screens;
using Pelgravine.Standard;

namespace Game.Core
{
    /// <summary>The loader placed in the start-up scene; once start-up is done, the back key asks to quit.</summary>
    public class Loader : LoaderBase
    {
        public override void AfterStartup() => GameManager.BackButtonAction = OnBackKey;

        // The back key closes what is open over the game, as its own close button would; only when nothing is
        // open does it ask to quit. The configuration view closes itself on the key.
        static void OnBackKey()
        {
            var social = SocialScreen.Instance;
            if (social != null && social.gameObject.activeInHierarchy) { social.OnClickBackButton(); return; }
            var settings = Object.FindObjectOfType<SettingsScreen>();
            if (settings != null) { settings.OnClickBackButton(); return; }
            if (Object.FindObjectOfType<ViewConfig>() != null) return;
            // A turning wheel finishes its spin; the offline reward has no way out but taking it.
            if (RouletteReward.instance != null) { if (!RouletteReward.instance.enabled) RouletteReward.instance.Release(); return; }
            if (OfflineReward.instance != null) return;
            if (WeeklyReward.instance != null) { WeeklyReward.instance.Release(); return; }
            var chest = Object.FindObjectOfType<ChestReward>();
            if (chest != null) { chest.gameObject.SetActive(false); return; }
            CommonUI.ShowExitScreen();
        }
    }
}
