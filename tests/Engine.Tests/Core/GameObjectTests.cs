/*
 * Checks the rules a game object keeps for its layer, name, tag and component list, and when its
 * components get their first steps. Most tests act on an object and read it back at once; those
 * about Start and creation use Probe, which writes each step to the trace. The final test turns to
 * asynchronous operations and their completion listeners.
 */
using System;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Names, tags, layers, component lists and the rules of adding components.</summary>
    public sealed class GameObjectTests : CoreTest
    {
        [Theory]
        [InlineData(0, true)]
        [InlineData(31, true)]
        [InlineData(32, false)]
        [InlineData(-1, false)]
        public void Layer_OnlyZeroTo31(int layer, bool accepted)
        {
            // Layers run from 0 to 31; a value just outside either end must throw instead of being
            // clamped.
            var go = new GameObject("L");
            if (accepted)
            {
                go.layer = layer;
                Assert.Equal(layer, go.layer);
            }
            else Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = layer);
        }

        [Fact]
        public void Basics_NameTagIdsAndComponentOrder()
        {
            var a = new GameObject("A");
            var b = new GameObject();
            Assert.Equal("GameObject", b.name);
            Assert.Equal("Untagged", a.tag);
            a.tag = "Finish";
            Assert.True(a.CompareTag("Finish"));
            Assert.NotEqual(a.GetInstanceID(), b.GetInstanceID());
            var p = a.AddComponent<Probe>();
            var o = (OtherProbe)a.AddComponent(typeof(OtherProbe));
            // A component has no name or tag of its own: it reads its object's, and renaming
            // through it renames the object.
            Assert.Equal("A", p.name);
            Assert.Equal("Finish", o.tag);
            p.name = "Renamed";
            Assert.Equal("Renamed", a.name);
            // The transform is there from the start and heads the list; the rest follow in the
            // order they were added.
            Assert.Equal(new Component[] { a.transform, p, o }, a.GetComponents<Component>());
        }

        // Components taken out of the middle and added past the first slots: the rest keep their order.
        [Fact]
        public void Components_RemovedFromTheMiddleAndAddedBeyondTheFirstSlots_KeepTheirOrder()
        {
            var a = new GameObject("A");
            var probes = new Probe[6];
            for (int i = 0; i < probes.Length; i++) probes[i] = a.AddComponent<Probe>();
            // Taking out the second and fifth of six probes leaves 0, 2, 3 and 5. The new
            // component must go to the end, not into a gap.
            Object.DestroyImmediate(probes[1]);
            Object.DestroyImmediate(probes[4]);
            var last = a.AddComponent<OtherProbe>();
            Assert.Equal(new Component[] { a.transform, probes[0], probes[2], probes[3], probes[5], last }, a.m_components.ToArray());
            Assert.Same(probes[0], a.GetComponent<Probe>());
            // With the first probe gone, the lookup must move on to the next survivor, probe 2.
            Object.DestroyImmediate(probes[0]);
            Assert.Same(probes[2], a.GetComponent<Probe>());
        }

        [DisallowMultipleComponent] sealed class Single : Behaviour { }

        [Fact]
        public void AddComponent_RefusedKinds_AndSingleInstanceTypes()
        {
            var go = new GameObject("A");
            Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(string)));
            Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(Behaviour).BaseType!.BaseType!));   // Object itself
            // An object has one transform, so asking for another returns the existing one. Single
            // behaves the same way because of its attribute; neither case throws.
            Assert.Same(go.transform, go.AddComponent<Transform>());
            var first = go.AddComponent<Single>();
            Assert.Same(first, go.AddComponent<Single>());
            Object.DestroyImmediate(go);
            Assert.Throws<InvalidOperationException>(() => go.AddComponent<Probe>());
        }

        [Fact]
        public void AddComponent_RectTransform_ReplacesPlainTransformKeepingHierarchy()
        {
            var parent = new GameObject("P");
            var go = new GameObject("A");
            go.transform.SetParent(parent.transform);
            var child = new GameObject("C");
            child.transform.SetParent(go.transform);
            // The new transform takes over the old one's parent, children and place among its
            // siblings. Transform references to this object taken before this line no longer point
            // to its current transform.
            var rt = go.AddComponent<RectTransform>();
            Assert.Same(rt, go.transform);
            Assert.Same(parent.transform, rt.parent);
            Assert.Same(rt, child.transform.parent);
            Assert.Same(rt, parent.transform.GetChild(0));
        }

        [Fact]
        public void Start_ObjectDeactivatedBeforeFirstFrame_StartsOnFrameItIsActiveAgain()
        {
            var go = new GameObject("A", typeof(Probe));
            go.SetActive(false);
            // These two frames pass without a Start, and reactivation alone does not call it: it
            // comes in frame 3, the next one stepped.
            Host.Steps(2);
            Assert.Equal(0, Trace.Count("A.start"));
            go.SetActive(true);
            Host.Step();
            Assert.Equal(new[] { "A.start" }, Trace.InFrame(3, "start"));
        }

        [Fact]
        public void CreationStep_CalledEarlyByGameCode_EngineStillCallsItAtItsMoment()
        {
            var go = new GameObject("A");
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            // A direct call is an ordinary method call and does not mark the component as created,
            // so activation still runs the step. That makes two entries.
            p.OnCreate();           // as an accessor does
            go.SetActive(true);
            Assert.Equal(2, Trace.Count("A.create"));
            Assert.Equal(ComponentState.Created, p.state);
        }

        [Fact]
        public void OperationCompleted_AddedAfterFinish_FiresAtOnce_ThrowingListenerLogged()
        {
            var op = SceneManager.LoadSceneAsync(42);
            int fired = 0;
            op.completed += _ => throw new InvalidOperationException("listener");
            op.completed += _ => fired++;
            // No frame is stepped after the request, so the operation is already finished and each
            // listener runs as it is added. The first one's exception is logged and does not
            // escape from the subscription.
            Assert.Equal(1, fired);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("listener"));
        }
    }
}
