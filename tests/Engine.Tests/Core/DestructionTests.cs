/*
 * Checks when a destroyed object or component stops existing and which steps it still runs.
 * Object.Destroy only makes a request, which takes effect at the end of a frame or after a delay,
 * while DestroyImmediate acts inside the call. Small helper behaviours issue requests from Update,
 * Start or OnDestroy, so that the timing within a frame can be tested. Afterwards the C# reference
 * still exists but compares equal to null, and Trace shows which disable and destroy steps ran.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Deferred destruction, destroyed-reads-as-none, and when destruction steps run.</summary>
    public sealed class DestructionTests : CoreTest
    {
        sealed class Killer : Behaviour
        {
            public Object? victim;
            /// <summary>
            /// Frame 2 leaves the victim one full frame of normal life before the request.
            /// </summary>
            public int frame = 2;
            public override void Update() { if (Time.frameCount == frame) Destroy(victim); }
        }

        /// <summary>
        /// Looks at the victim in LateUpdate, after Killer's Update in the same frame, and stores
        /// what it saw, because by the time Step returns the victim is gone.
        /// </summary>
        sealed class Witness : Behaviour
        {
            public GameObject? watched;
            public bool aliveInLate, componentInLate;
            public override void LateUpdate()
            {
                if (Time.frameCount != 2) return;
                aliveInLate = watched != null && watched.IsAlive();
                componentInLate = watched!.GetComponent<Probe>() != null;
            }
        }

        [Fact]
        public void Destroy_DuringFrame_ObjectAnswersUntilFrameEndsThenReadsAsNone()
        {
            var victim = Make("V", null, typeof(Probe));
            var probe = victim.GetComponent<Probe>()!;
            Make("K", null, typeof(Killer)).GetComponent<Killer>()!.victim = victim;
            var w = Make("W", null, typeof(Witness)).GetComponent<Witness>()!;
            w.watched = victim;
            Host.Step();
            Host.Step();

            Assert.True(w.aliveInLate);
            Assert.True(w.componentInLate);
            Assert.Contains("V.late", Trace.InFrame(2));     // still runs its steps in the frame of the request
            // Starts at the first V.disable and keeps only V's lines, so the match also proves
            // that V does nothing more in that frame after being destroyed.
            Assert.Equal(new[] { "V.disable", "V.destroy" }, Trace.InFrame(2).SkipWhile(l => l != "V.disable").Where(l => l.StartsWith("V.")));
            Assert.True(victim == null);
            Assert.False(victim);
            // The variable still holds a reference, so the call works and answers false, although
            // the comparison above says null.
            Assert.False(victim!.IsAlive());
            Assert.True(probe == null);
            Assert.Null(Object.FindObjectOfType<Probe>());
            Host.Step();
            Assert.DoesNotContain(Trace.InFrame(3), l => l.StartsWith("V."));
        }

        [Fact]
        public void Destroy_Twice_OneDestructionStep()
        {
            var go = Make("V", null, typeof(Probe));
            Object.Destroy(go);
            Object.Destroy(go);
            // Asking for a component whose object is already due to go must not add a second
            // destroy step.
            Object.Destroy(go.GetComponent<Probe>());
            Host.Step();
            Assert.Equal(1, Trace.Count("V.destroy"));
        }

        [Fact]
        public void Destroy_WithDelay_LandsAfterScaledSeconds()
        {
            var go = Make("V", null, typeof(Probe));
            Object.Destroy(go, 0.1f);
            // The two runs bracket the 0.1 second delay: at about 0.08 the object is alive, at
            // about 0.12 it is gone.
            Host.RunSeconds(0.08f);
            Assert.True(go != null);
            Host.RunSeconds(0.04f);
            Assert.True(go == null);
        }

        [Fact]
        public void Destroy_Component_OnlyThatComponentGoes()
        {
            var go = Make("V", null, typeof(Probe), typeof(OtherProbe));
            var other = go.GetComponent<OtherProbe>()!;
            Object.Destroy(other);
            Host.Step();
            Assert.True(other == null);
            Assert.True(go != null);
            Assert.Single(go.GetComponents<Probe>());
            // The single line comes from OtherProbe, as the Probe is still attached.
            Assert.Equal(1, Trace.Count("V.destroy"));
        }

        /// <summary>
        /// The routes to destruction under test. Each has to reach both the created probe and the
        /// dormant one, and only the first may run its destroy step.
        /// </summary>
        public enum Way { Component, Object, Ancestor, SceneUnload }

        [Theory]
        [InlineData(Way.Component)]
        [InlineData(Way.Object)]
        [InlineData(Way.Ancestor)]
        [InlineData(Way.SceneUnload)]
        public void DestructionStep_EveryWay_RunsOnlyForCreatedComponents(Way way)
        {
            GameObject root = null!;
            SceneManager.RegisterBuildScene(0, "Main", _ =>
            {
                root = new GameObject("Root");
                var created = new GameObject("Created");
                created.transform.SetParent(root.transform, false);
                created.AddComponent<Probe>();
                var dormant = new GameObject("Dormant");
                dormant.transform.SetParent(root.transform, false);
                // Must come before AddComponent: on an active object the probe would be created at
                // once and would no longer be dormant.
                dormant.SetActive(false);
                dormant.AddComponent<Probe>();
            });
            SceneManager.RegisterBuildScene(1, "Other", _ => { });
            Host.Boot(0);
            Host.Step();
            var created = root.transform.Find("Created")!.gameObject;
            // Find returns switched-off children too, so the dormant object can be reached by
            // name.
            var dormant = root.transform.Find("Dormant")!.gameObject;

            switch (way)
            {
                case Way.Component:
                    Object.Destroy(created.GetComponent<Probe>());
                    Object.Destroy(dormant.GetComponent<Probe>());
                    break;
                case Way.Object: Object.Destroy(created); Object.Destroy(dormant); break;
                case Way.Ancestor: Object.Destroy(root); break;
                // Loading the empty scene replaces the current one and takes its objects along.
                // This route gets a step of its own before the shared one below.
                case Way.SceneUnload: SceneManager.LoadSceneAsync(1); Host.Step(); break;
            }
            Host.Step();

            Assert.Equal(1, Trace.Count("Created.destroy"));
            Assert.Equal(0, Trace.Count("Dormant.destroy"));
            Assert.Equal(0, Trace.Count("Dormant.create"));
        }

        [Fact]
        public void Destroy_BeforeStart_CancelsTheStart()
        {
            var go = Make("V", null, typeof(Probe));
            Object.Destroy(go.GetComponent<Probe>());
            Host.Step();
            // Create and enable already ran inside Make. The request precedes the first frame, so
            // neither start nor update appears, yet the component is still disabled and destroyed
            // in order.
            Assert.Equal(new[] { "V.create", "V.enable", "V.disable", "V.destroy" }, Trace.All.Where(l => !l.EndsWith(".draw")));
        }

        sealed class StartKiller : Behaviour
        {
            public GameObject? victim;
            public override void Start() => Destroy(victim);
        }

        [Fact]
        public void Destroy_AskedInAnEarlierStartOfSameFrame_CancelsPendingStart()
        {
            // C# evaluates the left side of the assignment first, so K is made before V and its
            // Start runs earlier in the frame, while V's start is still pending.
            Make("K", null, typeof(StartKiller)).GetComponent<StartKiller>()!.victim = Make("V", null, typeof(Probe));
            Host.Step();
            Assert.DoesNotContain("V.start", Trace.All);
            Assert.Contains("V.destroy", Trace.All);
        }

        /// <summary>
        /// Asks for another destruction from within its own destroy step, when the frame's
        /// destructions are already being carried out.
        /// </summary>
        sealed class ChainDestroyer : Behaviour
        {
            public GameObject? next;
            public override void OnDestroy() => Destroy(next);
        }

        [Fact]
        public void Destroy_AskedInDestructionStep_LandsInSameFrameEnd()
        {
            var second = Make("Second", null, typeof(Probe));
            var first = Make("First", null, typeof(ChainDestroyer));
            first.GetComponent<ChainDestroyer>()!.next = second;
            Host.Step();
            Object.Destroy(first);
            // One step must remove both objects: the request made by First's destroy step is
            // handled at this same frame end, not a frame later.
            Host.Step();
            Assert.True(first == null);
            Assert.True(second == null);
        }

        [Fact]
        public void DestroyImmediate_RunsStepsNow()
        {
            var go = Make("V", null, typeof(Probe));
            Object.DestroyImmediate(go);
            Assert.True(go == null);
            // No Host.Step here: the destroy step has run by the time the call returns.
            Assert.Equal("V.destroy", Trace.All.Last());
        }

        [Fact]
        public void NoneReads_NullReferenceAndDestroyed_CompareEqual()
        {
            var go = Make("V");
            // Typed as Object so that a plain null reference meets a destroyed object in the
            // comparison, tested below with the null on either side.
            Object? none = null;
            Assert.True(go != null);
            Assert.True(go != none);
            Object.DestroyImmediate(go);
            Assert.True(go == none);
            Assert.True(none == go);
            Assert.False(go != null);
            // Called on a real reference, so ToString itself gives the text "null" for a destroyed
            // object.
            Assert.Equal("null", go!.ToString());
        }
    }
}
