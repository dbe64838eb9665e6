using System;
using Engine.Hosting;
using Engine.Tests.Services;

namespace Engine.Tests.Core
{
    /// <summary>One fresh headless host per test; build list, resources and the trace are emptied afterwards.</summary>
    public abstract class CoreTest : IDisposable
    {
        private protected readonly LogCapture Logs;
        protected readonly HeadlessHost Host;

        protected CoreTest(string? dataDirectory = null)
        {
            Trace.Clear();
            SceneManager.ClearBuildList();
            Resources.Clear();
            Logs = new LogCapture();
            Host = new HeadlessHost(dataDirectory);
        }

        public virtual void Dispose()
        {
            Host.Dispose();
            SceneManager.ClearBuildList();
            Resources.Clear();
            Logs.Dispose();
            Trace.Clear();
        }

        /// <summary>A new object in the active scene with the given components, made in this order.</summary>
        protected static GameObject Make(string name, Transform? parent = null, params Type[] components)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            foreach (var t in components) go.AddComponent(t);
            return go;
        }
    }
}
