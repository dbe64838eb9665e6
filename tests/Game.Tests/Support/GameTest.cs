using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Support
{
    /// <summary>
    /// One fresh headless host per test, with every game static put back to a fresh program start before it and
    /// after it. The constructor's <see cref="GameWorld"/> says what the host holds; a test that needs another
    /// (its own builder, a data folder, a second program run) calls <see cref="Open"/>.
    /// </summary>
    public abstract class GameTest : IDisposable
    {
        readonly List<string> m_scratch = new();
        HeadlessHost? m_host;
        Player? m_player;

        protected GameTest(GameWorld world) => Open(world);

        /// <summary>The current host; replaced by <see cref="Open"/>, disposed with the test.</summary>
        protected HeadlessHost Host => m_host ?? throw new InvalidOperationException("The test has no host.");

        /// <summary>Taps, drags and aims on the current host, as a player would.</summary>
        protected Player Player => m_player ?? throw new InvalidOperationException("The test has no host.");

        /// <summary>
        /// Disposes the current host (its quit steps do not run), resets the game statics and starts the world
        /// afresh. A data folder given in <paramref name="world"/> is kept, so a second call with it is a restart.
        /// </summary>
        protected void Open(GameWorld world)
        {
            CloseHost();
            GameStatics.Reset();
            m_host = new HeadlessHost(world.DataDirectory, world.Register);
            m_player = new Player(m_host);
            if (world.Boot is int index) m_host.Boot(index);
            if (world.WaitForStage) WaitForStage("the first stage");
            if (world.Stage is SceneIndex stage && ActiveBuildIndex != (int)stage)
            {
                // The stage index before the wanted one, so that the next stage is it.
                GameBehaviour.stageIndex = (int)stage - (int)SceneIndex.Stage - 1;
                Game.NextStage(false);
                m_host.Step();
                WaitForStage(stage + " as the current stage");
            }
            m_host.FrameSeconds = world.FrameSeconds;
        }

        /// <summary>Disposes the current host (its quit steps do not run) and resets the game statics; until the next <see cref="Open"/> there is no host.</summary>
        protected void CloseHost()
        {
            if (m_host == null) return;
            m_host.Dispose();
            m_host = null;
            m_player = null;
            GameStatics.Reset();
        }

        public virtual void Dispose()
        {
            CloseHost();
            foreach (var path in m_scratch)
            {
                try
                {
                    if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
                    else if (File.Exists(path)) File.Delete(path);
                }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }

        /// <summary>
        /// A new path in the temporary folder, made an empty folder when <paramref name="folder"/> is set;
        /// whatever is there is removed after the host is gone.
        /// </summary>
        protected string ScratchPath(string prefix, bool folder = true)
        {
            string path = Path.Combine(Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));
            if (folder) Directory.CreateDirectory(path);
            m_scratch.Add(path);
            return path;
        }

        /// <summary>The application's stage flow.</summary>
        protected static GameBehaviour Game => ApplicationBehaviourBase.This.Game;

        /// <summary>The application's message queue.</summary>
        protected static CMessageQueue Queue => ApplicationBehaviourBase.This.MessageQueue;

        /// <summary>The current stage.</summary>
        protected static StageBehaviour Stage => StageBehaviour.Get();

        protected static int ActiveBuildIndex => SceneManager.GetActiveScene().buildIndex;

        /// <summary>Runs until no change is in progress, a stage scene is current, and the frozen picture has faded away.</summary>
        protected void WaitForStage(string what)
        {
            Host.RunUntil(() =>
                ApplicationBehaviourBase.IsStartup()
                && CSceneChange.changer == null
                && GameBehaviour.currentScene != null && GameBehaviour.currentScene.isLoaded
                && Engine.Object.FindObjectOfType<SceneChangerBehaviour>() == null, 600, what);
        }

        /// <summary>Build indices of the loaded stage scenes.</summary>
        protected static int[] LoadedStages()
        {
            var list = new List<int>();
            for (int i = 0; i < SceneManager.sceneCount; i++)
            {
                var s = SceneManager.GetSceneAt(i);
                if (s.buildIndex >= (int)SceneIndex.Stage && s.isLoaded) list.Add(s.buildIndex);
            }
            return list.ToArray();
        }
    }
}
