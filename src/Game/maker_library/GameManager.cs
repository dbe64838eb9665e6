using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The library's central manager: its object (with the interface layer below it) lives across scene loads;
    /// it owns the pause switch, turns the back key into the dialogs' back action or the game's own, reports the
    /// end of the logo, and hosts routines for code without a component. The first manager created is kept; a
    /// later one switches its own object off and does nothing more.
    /// </summary>
    public class GameManager : Behaviour
    {
        static bool pause;
        static bool quitHookPending;
        static bool quitHookRegistered;

        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static GameManager Instance { get; private set; }

        /// <summary>False from the manager's creation on.</summary>
        public static bool PlayedTodayGame { get; private set; }

        /// <summary>What the game does when the logo ends.</summary>
        public static Action EndLogoScreenAction { get; set; }

        /// <summary>What the game does on the back key when no library dialog takes it.</summary>
        public static Action BackButtonAction { get; set; }

        /// <summary>The interface layer below the manager, found at creation.</summary>
        [NonSerialized] public CommonUI commonUI;

        /// <summary>The library's pause switch: true stops game time (time scale 0), false sets the time scale to 1.</summary>
        public static bool Pause
        {
            get => pause;
            set
            {
                pause = value;
                Time.timeScale = value ? 0f : 1f;
            }
        }

        /// <summary>Runs the routine on the manager's component; none, with a warning, while there is no manager.</summary>
        public static Routine StartStaticRoutine(IEnumerator routine)
        {
            var manager = Instance;
            if (manager == null)
            {
                Log.Warning("GameManager.StartStaticRoutine: no game manager is loaded; the routine was not started.");
                return null;
            }
            return manager.StartRoutine(routine);
        }

        public static void QuitApplication() => Application.Quit();

        /// <summary>
        /// Registers the always-granting quit answer with the engine once the scene being loaded now (or the next
        /// one) has loaded; only the first call of a run does anything.
        /// </summary>
        public static void RegisterQuitHookAfterLoad()
        {
            if (quitHookPending || quitHookRegistered) return;
            quitHookPending = true;
            SceneManager.sceneLoaded += OnFirstSceneLoaded;
        }

        static void OnFirstSceneLoaded(Scene scene, LoadSceneMode mode)
        {
            SceneManager.sceneLoaded -= OnFirstSceneLoaded;
            quitHookPending = false;
            if (quitHookRegistered) return;
            quitHookRegistered = true;
            Application.wantsToQuit += WantsToQuit;
        }

        static bool WantsToQuit() => true;

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
            Application.runInBackground = false;
            PlayedTodayGame = false;

            commonUI = GetComponentInChildren<CommonUI>(true);
            if (commonUI == null)
            {
                Log.Warning("GameManager: no interface layer below the manager; the back key goes straight to the game.", this);
                return;
            }
            if (commonUI.logoScreen != null) commonUI.logoScreen.DeactivateAction += EndLogoScreen;
        }

        public override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) OnClickBackButton();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        void OnClickBackButton()
        {
            if (commonUI != null && commonUI.OnClickBackButton()) return;
            BackButtonAction?.Invoke();
        }

        void EndLogoScreen()
        {
            SoundManager.RestoreSoundState();
            EndLogoScreenAction?.Invoke();
        }

        internal static void ResetStatics()
        {
            Instance = null;
            pause = false;
            PlayedTodayGame = false;
            EndLogoScreenAction = null;
            BackButtonAction = null;
            if (quitHookPending) SceneManager.sceneLoaded -= OnFirstSceneLoaded;
            quitHookPending = false;
            quitHookRegistered = false;
        }
    }
}
