using Engine;
using Object = Engine.Object;
using System;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core
{
    /// <summary>A one-scene world with an application object and its message queue, stepped by hand.</summary>
    internal sealed class QueueFixture : IDisposable
    {
        public readonly HeadlessHost Host;
        public int Frame;

        public QueueFixture(float frameSeconds = 1f / 60f)
        {
            GameStatics.Reset();
            Host = new HeadlessHost(frameSeconds: frameSeconds, register: () =>
                SceneManager.RegisterBuildScene(0, "Startup", scene =>
                {
                    var app = new GameObject("Application");
                    app.AddComponent<ApplicationBehaviour>();
                    var child = new GameObject("MessageQueue");
                    child.transform.SetParent(app.transform, false);
                    child.AddComponent<CMessageQueue>();
                }));
            Host.Boot(0);
        }

        public CMessageQueue Queue => ApplicationBehaviourBase.This.MessageQueue;

        /// <summary>Runs one frame; <see cref="Frame"/> is the number of the frame that runs.</summary>
        public void Step()
        {
            Host.Step();
            Frame++;
        }

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++) Step();
        }

        public void Dispose()
        {
            Host.Dispose();
            GameStatics.Reset();
        }
    }
}
