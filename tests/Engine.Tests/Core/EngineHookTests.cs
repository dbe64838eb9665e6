/*
 * Records the engine's internal hook calls on a component and compares the list with the expected
 * order. Hooked keeps its own list, and the tests drive it through activation, destruction and
 * frame steps. AddsToOther covers a special case: its creation step adds a Hooked to another root
 * while a scene is being brought in.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Engine-side components (bodies, joints) see creation, activation and destruction in a fixed order, never twice.</summary>
    public sealed class EngineHookTests : CoreTest
    {
        public sealed class Hooked : Component
        {
            public readonly List<string> calls = new();
            internal override void EngineCreated() => calls.Add("created");
            internal override void EngineActivated() => calls.Add("activated");
            internal override void EngineDeactivated() => calls.Add("deactivated");
            internal override void EngineDestroyed() => calls.Add("destroyed");
        }

        sealed class AddsToOther : Behaviour
        {
            public static Hooked? added;
            public override void OnCreate() => added = GameObject.Find("B")!.AddComponent<Hooked>();
        }

        [Fact]
        public void Hooks_ComponentMadeOnLaterRootDuringSceneIntegration_ActivatedOnce()
        {
            // A is made first, yet its OnCreate finds B, so creation steps must wait until B
            // exists. B's own turn comes later and must not activate the added component again.
            SceneManager.RegisterBuildScene(0, "S", _ =>
            {
                new GameObject("A", typeof(AddsToOther));
                new GameObject("B");
            });
            Host.Boot(0);
            Assert.Equal(new[] { "created", "activated" }, AddsToOther.added!.calls);
        }

        [Fact]
        public void Hooks_ActivationAndDestruction_AlternateAndEndWithDestroyed()
        {
            var go = new GameObject("H");
            go.SetActive(false);
            var h = go.AddComponent<Hooked>();
            // Adding to an inactive object holds back even the created hook; the first activation
            // delivers both.
            Assert.Empty(h.calls);
            go.SetActive(true);
            go.SetActive(false);
            go.SetActive(true);
            Object.Destroy(go);
            Host.Step();
            Assert.Equal(new[] { "created", "activated", "deactivated", "activated", "deactivated", "destroyed" }, h.calls);
        }

        [Fact]
        public void Hooks_NeverActiveComponent_NoDestroyedHook()
        {
            var go = new GameObject("H");
            go.SetActive(false);
            var h = go.AddComponent<Hooked>();
            // Without an earlier created hook there is nothing to pair a destroyed hook with.
            Object.Destroy(go);
            Host.Step();
            Assert.Empty(h.calls);
        }
    }
}
