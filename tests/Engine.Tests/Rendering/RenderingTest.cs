/*
 * Gives each rendering test a clean engine: xUnit creates a new instance of the test class for
 * every test case, so the constructor and Dispose run around each one. The build list and
 * resources are static state and are cleared on both sides, so nothing carries over in either
 * direction. The log capture is created before the host and disposed after it, so it spans the
 * host's whole life.
 */
using System;
using Engine.Hosting;
using Engine.Tests.Services;

namespace Engine.Tests.Rendering
{
    /// <summary>A fresh headless host per test, screen 540x960.</summary>
    public abstract class RenderingTest : IDisposable
    {
        private protected readonly LogCapture Logs;
        protected readonly HeadlessHost Host;

        protected RenderingTest()
        {
            SceneManager.ClearBuildList();
            Resources.Clear();
            Logs = new LogCapture();
            Host = new HeadlessHost();
        }

        public virtual void Dispose()
        {
            Host.Dispose();
            ScreenCapture.Reset();
            SceneManager.ClearBuildList();
            Resources.Clear();
            Logs.Dispose();
        }

        protected static Camera MakeCamera(string name, Vector3 position, Vector3 euler, float depth = 0f, string tag = "Untagged")
        {
            var go = new GameObject(name) { tag = tag };
            go.transform.position = position;
            go.transform.rotation = Quaternion.Euler(euler.x, euler.y, euler.z);
            var cam = go.AddComponent<Camera>();
            cam.depth = depth;
            return cam;
        }

        protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        {
            // Compares the distance between the two points, so small errors on several axes add up
            // towards the one tolerance.
            if ((expected - actual).magnitude > tolerance)
                throw new Xunit.Sdk.XunitException($"expected {expected}, got {actual}");
        }
    }
}
