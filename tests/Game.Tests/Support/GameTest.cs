using Engine;
using Object = Engine.Object;
using System;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core
{
    /// <summary>The whole game booted from build scene 0 in a headless host, run until the first stage is in place.</summary>
    internal sealed class GameFixture : IDisposable
    {
        public readonly HeadlessHost Host;

        public GameFixture(string dataDirectory = null, bool start = true, int boot = 0)
        {
            GameStatics.Reset();
            Host = new HeadlessHost(dataDirectory: dataDirectory, register: Content.GameContent.Register);
            Host.Boot(boot);
            if (start) WaitForStage("the first stage");
        }

        public GameBehaviour Game => ApplicationBehaviourBase.This.Game;

        /// <summary>Runs until no change is in progress, a stage scene is current, and the frozen picture has faded away.</summary>
        public void WaitForStage(string what)
        {
            Host.RunUntil(() =>
                ApplicationBehaviourBase.IsStartup()
                && CSceneChange.changer == null
                && GameBehaviour.currentScene != null && GameBehaviour.currentScene.isLoaded
                && Object.FindObjectOfType<SceneChangerBehaviour>() == null, 600, what);
        }

        public int ActiveBuildIndex => SceneManager.GetActiveScene().buildIndex;

        /// <summary>Build indices of the loaded stage scenes (3 and above).</summary>
        public int[] LoadedStages()
        {
            var list = new System.Collections.Generic.List<int>();
            for (int i = 0; i < SceneManager.sceneCount; i++)
            {
                var s = SceneManager.GetSceneAt(i);
                if (s.buildIndex >= 3 && s.isLoaded) list.Add(s.buildIndex);
            }
            return list.ToArray();
        }

        public void Dispose()
        {
            Host.Dispose();
            GameStatics.Reset();
        }
    }
}
