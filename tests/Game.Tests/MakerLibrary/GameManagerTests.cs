/*
 * Tests GameManager: start-up, back key, pausing, quitting, the end of the logo and the rule that
 * one manager survives scene loads. GameManagerWorld builds scene 0 with the manager, its
 * interface layer and an event system, and scene 1 with a second manager that has to give way.
 * GameManagerTests removes the logo and counts calls of the back action, GameManagerLogoTests
 * keeps a short logo to follow its end, and GameBackKeyTests runs the whole game to see which
 * panel takes the key before the quit question. Input goes through the host, and its effect is
 * read after some frames.
 */
using System;
using System.Collections;
using System.Reflection;
using Content.Library;
using Engine;
using Engine.UI;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// The start-up scene's game manager as the game builds it (the interface layer and the sound manager below
    /// it), with an event system, under the game's product name; scene 1 builds a second manager.
    /// </summary>
    internal static class GameManagerWorld
    {
        /// <summary>
        /// With null the logo is removed; a number keeps it and becomes its show time in seconds.
        /// </summary>
        public static GameWorld Build(float? logoSeconds = null) => new() { Register = () => Register(logoSeconds) };

        static void Register(float? logoSeconds)
        {
            SceneManager.RegisterBuildScene(0, "Startup", _ =>
            {
                Application.productName = CommonInterfaceWorld.ProductName;
                var manager = LibraryManagers.Build();
                new GameObject("EventSystem").AddComponent<EventSystem>();
                // The search includes inactive children, so the logo is found even if it is built
                // switched off. Its time is set while the scene is being built, before any frame
                // runs.
                var logo = manager.GetComponentInChildren<LogoScreen>(true);
                if (logoSeconds is float seconds) logo.showTime = seconds;
                else new GameObject("LogoRemover").AddComponent<CommonInterfaceWorld.LogoRemover>();
            });
            // Loading this scene brings a second manager next to the one that survived the load.
            SceneManager.RegisterBuildScene(1, "Later", _ => LibraryManagers.Build());
        }
    }

    public class GameManagerTests : GameTest
    {
        int m_backActions;

        public GameManagerTests() : base(GameManagerWorld.Build())
        {
            Host.Step();
            // Replaces the action after the first frame, so that a count of 0 means that something
            // else took the key or that no key arrived.
            GameManager.BackButtonAction = () => m_backActions++;
        }

        /// <summary>
        /// The extra frames give the press time to be read and a dialog time to close before the
        /// test looks.
        /// </summary>
        void BackKey()
        {
            Host.Input.KeyPress(KeyCode.Escape);
            Host.Steps(3);
        }

        /// <summary>
        /// The layer has to stay a child of the manager, since that is how it comes through the
        /// load of scene 1 along with it.
        /// </summary>
        [Fact]
        public void Creation_KeepsTheLayerBelowIt_AcrossLoads_AndDoesNotRunInTheBackground()
        {
            var manager = GameManager.Instance;
            Assert.True(manager != null);
            Assert.True(manager.commonUI == CommonUI.Instance);
            Assert.True(CommonUI.Instance.transform.parent == manager.transform);
            Assert.False(Application.runInBackground);
            Assert.False(GameManager.PlayedTodayGame);

            SceneManager.LoadScene(1);
            Host.Steps(3);

            Assert.True(manager != null && manager.gameObject.activeSelf);
            Assert.True(CommonUI.Instance != null && CommonUI.Instance.transform.parent == manager.transform);
        }

        [Fact]
        public void BackKey_RatingDialogOpen_DialogTakesIt_BackActionNotCalled()
        {
            CommonUI.ShowRateAppScreen(null);
            Host.Step();
            Assert.True(CommonUI.Instance.rateAppScreen.gameObject.activeInHierarchy);

            BackKey();

            Assert.False(CommonUI.Instance.rateAppScreen.gameObject.activeSelf);
            Assert.Equal(0, m_backActions);

            // The second press reaches the action, which shows that the first was used up by the
            // dialog and not lost.
            BackKey();
            Assert.Equal(1, m_backActions);
        }

        [Fact]
        public void BackKey_CautionOpen_ClosesAsItsOk_BackActionNotCalled()
        {
            CommonUI.ShowCautionScreen("Head", "Body");
            Host.Step();

            BackKey();

            Assert.False(CommonUI.Instance.cautionScreen.gameObject.activeInHierarchy);
            Assert.Equal(0, m_backActions);
        }

        /// <summary>
        /// Without an action the manager has no answer of its own: it neither opens a dialog nor
        /// quits.
        /// </summary>
        [Fact]
        public void BackKey_NothingOpenAndNoAction_DoesNothing()
        {
            GameManager.BackButtonAction = null;

            BackKey();

            var ui = CommonUI.Instance;
            Assert.False(ui.exitScreen.gameObject.activeInHierarchy);
            Assert.False(ui.cautionScreen.gameObject.activeInHierarchy);
            Assert.False(ui.rateAppScreen.gameObject.activeInHierarchy);
            Assert.False(Application.quitRequested);
        }

        /// <summary>
        /// Uses separate down and up events to hold the key for five frames; reacting to the held
        /// state would count several calls.
        /// </summary>
        [Fact]
        public void BackKey_HeldDown_CallsTheActionOnceForItsDownFrame()
        {
            Host.Input.KeyDown(KeyCode.Escape);
            Host.Steps(5);
            Host.Input.KeyUp(KeyCode.Escape);
            Host.Steps(2);

            Assert.Equal(1, m_backActions);
        }

        /// <summary>
        /// WaitForSeconds runs on scaled game time, so done is not reached while the time scale is
        /// 0.
        /// </summary>
        static IEnumerator CountAfter(float seconds, Action done)
        {
            yield return new WaitForSeconds(seconds);
            done();
        }

        /// <summary>
        /// No frame runs before the pause, so the full 0.5 s wait is still open afterwards.
        /// Resuming sets the scale to 1, not back to the earlier 0.5: at 0.5, the last 0.6 s would
        /// give just 0.3 s of game time and the routine would not finish.
        /// </summary>
        [Fact]
        public void Pause_TrueStopsGameTime_FalseSetsScaleOneWhateverItWas()
        {
            bool done = false;
            Assert.True(GameManager.StartStaticRoutine(CountAfter(0.5f, () => done = true)) != null);
            Time.timeScale = 0.5f;

            GameManager.Pause = true;
            Assert.True(GameManager.Pause);
            Assert.Equal(0f, Time.timeScale);
            Host.RunSeconds(2f);
            Assert.False(done);

            GameManager.Pause = false;
            Assert.False(GameManager.Pause);
            Assert.Equal(1f, Time.timeScale);
            Host.RunSeconds(0.6f);
            Assert.True(done);
        }

        [Fact]
        public void SecondManager_LaterScene_DeactivatesItself_FirstLayerStaysInUse()
        {
            var first = GameManager.Instance;
            var layer = first.commonUI;

            SceneManager.LoadScene(1);
            Host.Steps(3);

            // Inactive objects are included, as the second manager has switched itself off. The
            // order of the result is not relied on, so the second is found by comparing with the
            // first.
            var managers = Object.FindObjectsOfType<GameManager>(true);
            Assert.Equal(2, managers.Length);
            var second = managers[0] == first ? managers[1] : managers[0];
            Assert.False(second.gameObject.activeSelf);
            Assert.Same(first, GameManager.Instance);
            Assert.True(first.commonUI == layer && CommonUI.Instance == layer);

            // Shows that the static CommonUI calls and the back key still work on the first layer
            // after the second one was built.
            CommonUI.ShowCautionScreen("Head", "Body");
            Host.Step();
            BackKey();
            Assert.False(layer.cautionScreen.gameObject.activeInHierarchy);
            Assert.Equal(0, m_backActions);
        }

        [Fact]
        public void StaticRoutine_NoManager_WarnsAndStartsNothing()
        {
            Object.Destroy(GameManager.Instance.gameObject);
            Host.Step();
            bool ran = false;

            // The routine would wait 0 s, so three frames would be enough for it to finish had it
            // been started.
            Assert.True(GameManager.StartStaticRoutine(CountAfter(0f, () => ran = true)) == null);
            Host.Steps(3);
            Assert.False(ran);
        }

        /// <summary>
        /// Reads the private field behind the wantsToQuit event by its name, as an event's handlers
        /// can't be listed from outside its class. The field is null while there are no
        /// subscribers, which is returned as an empty array.
        /// </summary>
        static Delegate[] QuitHandlers()
        {
            var field = typeof(Application).GetField("wantsToQuit", BindingFlags.Static | BindingFlags.NonPublic);
            var handlers = (Delegate)field.GetValue(null);
            return handlers == null ? Array.Empty<Delegate>() : handlers.GetInvocationList();
        }

        [Fact]
        public void QuitRequest_AfterLoads_ReachesWantsToQuitOnce_AndIsGranted()
        {
            SceneManager.LoadScene(1);
            Host.Steps(3);

            var handlers = QuitHandlers();
            // Counts just the handlers declared in GameManager. Two would mean that the manager
            // from scene 1 had subscribed as well. The handler's name is compared as text, so
            // renaming it breaks the test.
            var ours = Array.FindAll(handlers, h => h.Method.DeclaringType == typeof(GameManager));
            Assert.Single(ours);
            Assert.Equal("WantsToQuit", ours[0].Method.Name);
            Assert.True((bool)ours[0].DynamicInvoke());

            GameManager.QuitApplication();
            Assert.True(Application.quitRequested);
        }
    }

    /// <summary>The logo kept with a short show time, so that its end reaches the game manager.</summary>
    public class GameManagerLogoTests : GameTest
    {
        public GameManagerLogoTests() : base(GameManagerWorld.Build(logoSeconds: 0.3f)) { }

        [Fact]
        public void EndLogoScreen_AfterTheLogoHides_RestoresSoundAndCallsTheActionOnce()
        {
            int called = 0;
            bool logoHidden = false;
            SoundManager.VolumeLoop = 0.25f;
            GameManager.EndLogoScreenAction = () =>
            {
                called++;
                // Samples the logo's state at the moment of the call, which pins the order: the
                // logo hides first, then the action runs.
                logoHidden = !LogoScreen.Active;
            };
            // With game time stopped, the logo can end only if it counts unscaled time. At 0.2 s
            // it is still within its 0.3 s, and at 0.5 s it is past them.
            Time.timeScale = 0f;

            Host.RunSeconds(0.2f);
            Assert.Equal(0, called);

            Host.RunSeconds(0.3f);
            Assert.Equal(1, called);
            Assert.True(logoHidden);
            // The loop volume set before the end of the logo must read the same after it.
            Assert.Equal(0.25f, SoundManager.VolumeLoop);
            Host.RunSeconds(1f);
            Assert.Equal(1, called);
        }

        /// <summary>
        /// The end is tied to the logo object: once that is destroyed within its show time, the
        /// action stays uncalled though a full second passes.
        /// </summary>
        [Fact]
        public void EndLogoScreen_LogoDestroyedFirst_NeverRuns()
        {
            int called = 0;
            GameManager.EndLogoScreenAction = () => called++;
            Host.Step();

            Object.Destroy(LogoScreen.Instance.gameObject);
            Host.RunSeconds(1f);

            Assert.Equal(0, called);
        }
    }

    /// <summary>The whole game: the back key asks to quit unless the configuration view takes it.</summary>
    public class GameBackKeyTests : GameTest
    {
        public GameBackKeyTests() : base(GameWorld.WholeGame) { }

        /// <summary>
        /// Looks at the whole hierarchy, so a dialog under a switched-off parent does not count as
        /// shown.
        /// </summary>
        static bool QuitShown => CommonUI.Instance.exitScreen.gameObject.activeInHierarchy;

        void BackKey()
        {
            Host.Input.KeyPress(KeyCode.Escape);
            Host.Steps(3);
        }

        /// <summary>
        /// Goes through both answers: No closes the dialog and leaves the game running, so the key
        /// can ask again, and OK requests the quit at once, with no frame in between.
        /// </summary>
        [Fact]
        public void BackKey_MainScreen_AsksToQuit_NoClosesIt_OkQuits()
        {
            Host.RunSeconds(0.5f);
            BackKey();
            Assert.True(QuitShown);
            Assert.Equal("Quit " + Application.productName + "?", CommonUI.Instance.exitScreen.head.text);

            Player.Tap(CommonUI.Instance.exitScreen.noButton);
            Host.Steps(2);
            Assert.False(QuitShown);
            Assert.False(Application.quitRequested);

            BackKey();
            Player.Tap(CommonUI.Instance.exitScreen.okButton);
            Assert.True(Application.quitRequested);
        }

        [Fact]
        public void BackKey_ConfigurationViewOpen_ClosesItWithoutTheQuitQuestion()
        {
            Host.RunSeconds(0.5f);
            ViewConfig.ON();
            // The view is not taken to exist right after ON; the key is pressed once it can be
            // found, or the press would bring up the quit question instead.
            Player.RunUntil(() => Object.FindObjectOfType<ViewConfig>() != null, 10, "the settings view");

            BackKey();

            Assert.True(Object.FindObjectOfType<ViewConfig>() == null);
            Assert.False(QuitShown);
        }

        [Fact]
        public void BackKey_WheelOrChestOpen_ClosesItWithoutTheQuitQuestion()
        {
            Host.RunSeconds(0.5f);
            RouletteReward.ON();
            Player.RunUntil(() => RouletteReward.instance != null, 10, "the wheel");
            Host.Steps(2);
            BackKey();
            Assert.True(RouletteReward.instance == null, "the wheel closed");
            Assert.False(QuitShown);

            // The chest sits inactive in the scene, so the search has to include inactive objects,
            // and the test switches it on directly.
            var chest = Object.FindObjectOfType<ChestReward>(true);
            chest.gameObject.SetActive(true);
            Host.Steps(2);
            BackKey();
            Assert.False(chest.gameObject.activeInHierarchy);
            Assert.False(QuitShown);

            // With nothing left open the same key brings up the question, so the earlier presses
            // were taken by the wheel and the chest.
            BackKey();
            Assert.True(QuitShown);
        }

        /// <summary>
        /// The social panel is shown last and so lies on top. Each press closes one panel, from the
        /// top down, and the third one, with both gone, asks to quit.
        /// </summary>
        [Fact]
        public void BackKey_LibraryPanelsOpen_ClosesTheTopOneWithoutTheQuitQuestion()
        {
            Host.RunSeconds(0.5f);
            var settings = Object.FindObjectOfType<SettingsScreen>(true);
            settings.Show();
            var social = Object.FindObjectOfType<SocialScreen>(true);
            social.Show();
            Host.Steps(2);

            BackKey();
            Assert.False(social.gameObject.activeInHierarchy);
            Assert.True(settings.gameObject.activeInHierarchy);
            Assert.False(QuitShown);

            BackKey();
            Assert.False(settings.gameObject.activeInHierarchy);
            Assert.False(QuitShown);

            BackKey();
            Assert.True(QuitShown);
        }
    }
}
