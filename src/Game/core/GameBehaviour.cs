using System;
using Game.Rewards;

namespace Game.Core
{
    /// <summary>Keeps the player's progress and moves the player from one stage scene to the next under the scene changer.</summary>
    public abstract class GameBehaviour : FrameworkBehaviour
    {
        public static int stageIndex = -1;
        public static int challengeIndex = -1;
        public static Scene currentScene;
        public static int preBuildIndex = -1;
        public static GameMode nPreMode = GameMode.NOTHING;
        public static GameMode nMode = GameMode.NOTHING;

        /// <summary>
        /// Seconds of play after which a change that never finished (a load that never completes) is given up,
        /// counted from frame times capped at <see cref="ChangeFrameCap"/>: a suspend, a stall or one long frame
        /// counts as one short frame, not as the time the clock shows.
        /// </summary>
        public const float ChangeTimeout = 15f;

        /// <summary>Frames a change must also have lasted before it is given up: a change takes a few frames whatever the clock says.</summary>
        public const int ChangeTimeoutFrames = 120;

        /// <summary>Most seconds one frame adds to a change's count.</summary>
        public const float ChangeFrameCap = 1f / 3f;

        static float s_changeSeconds;
        static int s_changeFrames;
        static SceneChangerBehaviour s_watched;

        // --- loading and moving between stages ---

        public void StageLoad() => Change((int)SceneIndex.Stage + GetStageSceneIndex(true));

        public void ChallengeLoad(int n) => Change(n < 0 ? (int)SceneIndex.Challenge + GetChallengeSceneIndex(true) : (int)SceneIndex.Challenge);

        void Change(int index)
        {
            if (IsChanging())
            {
                Log.Warning("Stage change to build index " + index + " refused: a change is in progress", this);
                return;
            }
            CSceneChange.Change(funcStageLoad_Uncurrentstage, (SceneIndex)index, null);
            // No changer (no play canvas or template): nothing will load, so nothing would reopen the gate.
            if (!IsChanging()) CInput.isEnabled = true;
        }

        public void NextStage(bool flag)
        {
            // Refused before the index moves, or a second request during a change would skip a stage.
            if (RefuseWhileChanging("NextStage")) return;
            CInput.isEnabled = false;
            stageIndex = StoredProgress.Next(stageIndex);
            Prefs.SetInt(StoredKeys.StageIndex, stageIndex);
            if (flag && GetStageNumber(false) > 2)
            {
                // Nothing loads, so nothing would reopen the gate.
                CInput.isEnabled = true;
                return;
            }
            StageLoad();
        }

        public void PreStage()
        {
            if (RefuseWhileChanging("PreStage")) return;
            CInput.isEnabled = false;
            stageIndex = Math.Max(stageIndex - 1, 0);
            StageLoad();
        }

        public void ChallengeNextStage()
        {
            if (RefuseWhileChanging("ChallengeNextStage")) return;
            challengeIndex = StoredProgress.Next(challengeIndex);
            Prefs.SetInt(StoredKeys.ChallengeIndex, challengeIndex);
            StageLoad();
        }

        public void StageRestart(bool flag)
        {
            if (RefuseWhileChanging("StageRestart")) return;
            CSceneChange.Change(funcStageRestart_Uncurrentstage, null, null);
        }

        public void CurrentStageUnload()
        {
            if (currentScene != null && currentScene.isLoaded) CUtility.UnloadScene(currentScene, null, null, null);
        }

        public virtual void Startup() => CUtility.Create("RewardInitialize");

        public virtual void ON() { }

        static bool IsChanging() => CSceneChange.changer != null;

        bool RefuseWhileChanging(string what)
        {
            if (!IsChanging()) return false;
            Log.Warning(what + " refused: a stage change is in progress", this);
            return true;
        }

        // --- steps of a change ---

        public void funcNextStage(object wParam, object lParam) => NextStage(wParam is bool b && b);

        public void funcChallengeNextStage(object wParam, object lParam) => ChallengeNextStage();

        public void funcSuccess(object wParam, object lParam) { }

        public virtual void funcStageLoad_Uncurrentstage(object wParam, object lParam) =>
            CUtility.UnloadScene(currentScene, funcStageLoad_UncurrentstageEnd, wParam, lParam);

        public virtual void funcStageLoad_UncurrentstageEnd(object wParam, object lParam)
        {
            int index;
            if (wParam is SceneIndex si) index = (int)si;
            else if (wParam is int i) index = i;
            else
            {
                Fail("the stage change was handed no build index");
                return;
            }
            if (index < 0 || index >= SceneManager.sceneCountInBuildSettings)
            {
                Fail("build index " + index + " is not in the build");
                return;
            }
            CUtility.LoadScene(index, funcStageLoadEnd, null, lParam);
        }

        public virtual void funcStageLoadEnd(object wParam, object lParam)
        {
            if (!(wParam is Scene scene) || !scene.isLoaded)
            {
                Fail("the stage scene did not load");
                return;
            }
            currentScene = scene;
            CUtility.ActiveScene(scene);
            CInput.isEnabled = true;
            Engine.Time.timeScale = 1f;
            CSceneChange.End();
            var stage = StageBehaviour.Get();
            if (stage != null) stage.Startup();
        }

        void funcStageRestart_Uncurrentstage(object wParam, object lParam)
        {
            CUtility.UnloadScene(currentScene, funcStageRestart_UncurrentstageEnd, null, null);
            currentScene = null;
        }

        void funcStageRestart_UncurrentstageEnd(object wParam, object lParam) =>
            CUtility.LoadScene((int)SceneIndex.Stage + GetStageSceneIndex(true), funcStageLoadEnd, null, null);

        /// <summary>A change that cannot finish must not leave the screen frozen and the input shut.</summary>
        void Fail(string why)
        {
            Log.Error("Stage change failed: " + why, this);
            s_watched = null;
            var changer = CSceneChange.changer;
            CSceneChange.End();
            // A changer that never captured would still run its change at the next drawing.
            if (changer != null && (changer.image == null || changer.image.texture == null)) Object.Destroy(changer.gameObject);
            CInput.isEnabled = true;
        }

        public override void Update()
        {
            var changer = CSceneChange.changer;
            if (changer == null) { s_watched = null; return; }
            if (!ReferenceEquals(changer, s_watched))
            {
                s_watched = changer;
                s_changeSeconds = 0f;
                s_changeFrames = 0;
                return;
            }
            s_changeSeconds += MathF.Min(MathF.Max(Engine.Time.unscaledDeltaTime, 0f), ChangeFrameCap);
            s_changeFrames++;
            if (s_changeSeconds > ChangeTimeout && s_changeFrames >= ChangeTimeoutFrames)
                Fail("no scene arrived within " + ChangeTimeout.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " s and " + s_changeFrames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames");
        }

        public override void OnQuit()
        {
            OfflineReward.Refresh();
            CGold.SettlePending();
        }

        // --- static queries ---

        /// <summary>The number of stage scenes: the build list from the first stage on.</summary>
        static int E => SceneManager.sceneCountInBuildSettings - (int)SceneIndex.Stage;

        static int Mod(int x, int m) => m == 0 ? x : x % m;

        public static int GetEndStageIndex() => E;
        public static int GetEndLevelIndex() => E;
        public static int GetEndStageNumber() => E + 1;
        public static int GetEndLevelNumber() => E + 1;
        public static int GetEndChallengeIndex() => 1;

        public static int GetStageSceneIndex(bool wrap) => Math.Max(wrap ? Mod(stageIndex, E) : stageIndex, 0);

        public static int GetChallengeSceneIndex(bool wrap) => wrap ? 0 : Math.Max(challengeIndex, 0);

        public static int GetStageIndex(bool wrap) => wrap ? Mod(stageIndex, E) : stageIndex;
        public static int GetLevelIndex(bool wrap) => GetStageIndex(wrap);
        public static int GetCombineLevelIndex(bool wrap) => GetStageIndex(wrap);

        public static int GetStageNumber(bool wrap) => GetStageIndex(wrap) + 1;
        public static int GetLevelNumber(bool wrap) => GetStageNumber(wrap);
        public static int GetCombineLevelNumber(bool wrap) => GetStageNumber(wrap);
        public static int GetAnalyLevelNumber(bool wrap) => GetStageNumber(wrap);

        public static int GetChallengeIndex(bool wrap) => wrap ? Mod(challengeIndex, E) : challengeIndex;
        public static int GetChallengeNumber(bool wrap) => GetChallengeIndex(wrap) + 1;

        public static Scene GetCurrentStageScene() => currentScene;
        public static void SetCurrentScene(Scene scene) => currentScene = scene;

        public static void SetMode(GameMode m)
        {
            nPreMode = m;
            nMode = m;
        }

        public static bool IsTutorial() => false;
        public static bool IsTutorial(Scene scene) => false;
        public static bool IsClearTutorial() => true;
        public static bool IsCheat() => CPlatform.IsEditor() && Input.GetKey(KeyCode.LeftControl);

        /// <summary>Back to the values of a fresh program run.</summary>
        internal static void ResetStatics()
        {
            stageIndex = -1;
            challengeIndex = -1;
            currentScene = null;
            preBuildIndex = -1;
            nPreMode = GameMode.NOTHING;
            nMode = GameMode.NOTHING;
            s_changeSeconds = 0f;
            s_changeFrames = 0;
            s_watched = null;
        }
    }
}
