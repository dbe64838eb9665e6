/*
 * Runs the start-up sequence once and then removes itself. OnCreate restores progress and decides
 * whether this loader should go on; if so, LateUpdate calls Setup, which copies the application
 * objects and requests the interface scene. The rest follows in funcLoaded when that scene reports
 * back: it stores the canvas, requests the main scene and ends with AfterStartup, the hook for
 * subclasses.
 */
using Game.Behaviours;
using Game.Screens;
using Pelgravine.Standard;

namespace Game.Core
{
    /// <summary>Starts the game from the start-up scene: restores progress, copies the application, loads the interface scene.</summary>
    public abstract class LoaderBase : Behaviour
    {
        public override void OnCreate()
        {
            // A negative index means not yet read in this run. Progress already in memory is kept,
            // so returning to this scene does not overwrite it with stored values.
            if (GameBehaviour.stageIndex < 0 || GameBehaviour.challengeIndex < 0)
            {
                if (GameBehaviour.stageIndex < 0)
                {
                    if (!Prefs.HasKey(StoredKeys.StageIndex)) Log.Info("No stored progress: starting at the first stage");
                    GameBehaviour.stageIndex = StoredProgress.ReadIndex(StoredKeys.StageIndex);
                }
                if (GameBehaviour.challengeIndex < 0) GameBehaviour.challengeIndex = StoredProgress.ReadIndex(StoredKeys.ChallengeIndex);
                Prefs.SetInt(StoredKeys.EndStage, GameBehaviour.GetEndStageIndex());
                Prefs.SetInt(StoredKeys.EndChallenge, GameBehaviour.GetEndChallengeIndex());
            }
            CGame.fieldIndex = Prefs.GetInt(StoredKeys.FieldIndex, 0);

            // The game is already running, so this loader is surplus. Destroy takes effect only at
            // the end of the frame; disabling the component keeps LateUpdate from running Setup a
            // second time.
            if (ApplicationBehaviourBase.IsStartup())
            {
                Object.Destroy(gameObject);
                enabled = false;
                return;
            }

            var active = SceneManager.GetActiveScene();
            // Play began in some other scene of the build, so scene 0 is loaded in its place and
            // start-up is left to the loader there.
            if (active != null && active.buildIndex != 0 && active.buildIndex != -1 && active.name != "Startup")
            {
                SceneManager.LoadScene(0, LoadSceneMode.Single);
                enabled = false;
                return;
            }

            Screen.sleepTimeout = SleepTimeout.NeverSleep;
            var logo = Object.FindObjectOfType<LogoScreen>();
            // Holds the logo for a time far longer than loading should take.
            if (logo != null) logo.showTime = 9999f;
        }

        public override void LateUpdate()
        {
            Setup();
            Object.Destroy(gameObject);
            enabled = false;
        }

        public virtual void Setup()
        {
            var application = Instantiate(null, "Application");
            // Copying the application is expected to create the play object, whose OnCreate fills
            // This; without it there is nowhere to store the scene layer or canvas, so start-up
            // stops.
            if (PlayBehaviourBase.This == null)
            {
                Log.Error("Start-up stopped: no play object after copying \"Application\"", this);
                return;
            }
            PlayBehaviourBase.This.layerScene = Instantiate(application, "Scene");
            CUtility.LoadScene(SceneIndex.MainUI, funcLoaded, null, null);
        }

        public virtual void funcLoaded(object first, object second)
        {
            // Without a scene the sequence ends here: the main scene is not requested and
            // AfterStartup is not called.
            if (!(first is Scene scene)) return;
            if (scene.isLoaded && PlayBehaviourBase.This != null)
            {
                // The first canvas found among the root objects is taken; the later roots are not
                // searched.
                foreach (var root in scene.GetRootGameObjects())
                {
                    var canvas = root.GetComponentInChildren<CanvasBehaviour>();
                    if (canvas != null)
                    {
                        PlayBehaviourBase.This.uiCanvas = canvas;
                        break;
                    }
                }
            }
            CUtility.LoadScene(SceneIndex.Main, null, null, null);
            DeviceManager.UseVibrate = ConfigStore.IsVibration();
            if (ApplicationBehaviourBase.IsStartup()) ApplicationBehaviourBase.This.funcStartup(null, null);
            AfterStartup();
        }

        public virtual void AfterStartup() { }

        /// <summary>
        /// A path that loads no game object passes null on to the other overload, which returns
        /// null.
        /// </summary>
        public static Transform Instantiate(Transform parent, string path)
        {
            if (string.IsNullOrEmpty(path)) return null;
            return Instantiate(parent, Resources.Load(path) as GameObject);
        }

        public static Transform Instantiate(Transform parent, Object template)
        {
            if (template == null) return null;
            var source = template as GameObject;
            // A component may serve as the template; its whole game object is copied.
            if (source == null && template is Component c) source = c.gameObject;
            if (source == null) return null;
            var copy = Object.Instantiate(source);
            var t = copy.transform;
            t.SetParent(parent, false);
            // The template's local values are written again after parenting, so the copy sits
            // under its new parent exactly as the template sits under its own.
            t.localPosition = source.transform.localPosition;
            t.localRotation = source.transform.localRotation;
            t.localScale = source.transform.localScale;
            return t;
        }
    }
}
