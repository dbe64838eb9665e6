using Engine;
using System;
using Engine.Hosting;
using Engine.Physics;
using Game.Core;
using Game.Tests.Core;

namespace Game.Tests.Sniper
{
    /// <summary>
    /// A one-scene world with an application object (message queue), stepped by hand. The test's own
    /// builder adds whatever the case needs to the same scene.
    /// </summary>
    internal sealed class SniperWorld : IDisposable
    {
        public readonly HeadlessHost Host;

        public SniperWorld(Action build, float frameSeconds = 1f / 60f) : this(_ => build(), frameSeconds) { }

        /// <summary>The builder is given the application object, to which it may add children.</summary>
        public SniperWorld(Action<GameObject> build, float frameSeconds = 1f / 60f)
        {
            GameStatics.Reset();
            Host = new HeadlessHost(frameSeconds: frameSeconds, register: () =>
                SceneManager.RegisterBuildScene(0, "Sniper", scene =>
                {
                    foreach (var (number, name) in GameLayers.All) LayerMask.SetLayerName(number, name);
                    var app = new GameObject("Application");
                    app.AddComponent<ApplicationBehaviour>();
                    app.AddComponent<PlayBehaviour>();
                    var queue = new GameObject("MessageQueue");
                    queue.transform.SetParent(app.transform, false);
                    queue.AddComponent<CMessageQueue>();
                    build(app);
                }));
            Host.Boot(0);
        }

        public CMessageQueue Queue => ApplicationBehaviourBase.This.MessageQueue;

        public void Dispose()
        {
            Host.Dispose();
            GameStatics.Reset();
        }
    }
}
