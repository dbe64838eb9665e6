/*
 * Checks when a component's steps run and in what order, by comparing the trace left by Probe
 * components with exact lists. A test builds objects with Make, runs frames through Host.Step or
 * Host.Steps, and often clears the trace first to keep setup entries out of the comparison. Small
 * behaviours that throw, add components or switch objects off during an update test how the frame
 * loop copes with failure and change while it walks the components.
 */
using System;
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Per-frame, late and physics steps run only while on and active; switched-on/off steps are synchronous.</summary>
    public sealed class StepGatingTests : CoreTest
    {
        public enum Off { Switch, Object, Parent }

        [Theory]
        [InlineData(Off.Switch, "disable")]
        [InlineData(Off.Object, "disable")]
        [InlineData(Off.Parent, "disable")]
        public void Steps_WhileOff_NoPerFrameLateOrPhysicsStep(Off how, string offStep)
        {
            var parent = Make("Parent");
            var go = Make("A", parent.transform, typeof(Probe));
            var p = go.GetComponent<Probe>()!;
            // A frame of 0.04 s is long enough for fixed steps, two of them as the last check
            // shows; a frame of the default length may have none.
            Host.Step(0.04f);
            Assert.Contains("A.fixed", Trace.All);

            Trace.Clear();
            SetOn(how, p, false);
            Assert.Equal(new[] { "A." + offStep }, Trace.All);   // synchronous, inside the call
            Host.Step(0.04f);
            Host.Step(0.04f);
            Assert.Empty(Trace.Of("fixed", "update", "late", "draw"));

            SetOn(how, p, true);
            Assert.Equal("A.enable", Trace.All.Last());
            Host.Step(0.04f);
            // The fixed steps of the two frames spent off are not made up for: just the two of
            // this frame arrive, ahead of update and late.
            Assert.Equal(new[] { "A.fixed", "A.fixed", "A.update", "A.late" }, Trace.Of("fixed", "update", "late"));
        }

        static void SetOn(Off how, Probe p, bool on)
        {
            switch (how)
            {
                case Off.Switch: p.enabled = on; break;
                case Off.Object: p.gameObject.SetActive(on); break;
                case Off.Parent: p.transform.parent!.gameObject.SetActive(on); break;
            }
        }

        [Fact]
        public void Enabled_SetToSameValue_NoStep()
        {
            var p = Make("A", null, typeof(Probe)).GetComponent<Probe>()!;
            Trace.Clear();
            p.enabled = true;
            p.gameObject.SetActive(true);
            // Steps follow a change of state, not an assignment: setting true on what is already
            // on leaves the trace empty.
            Assert.Empty(Trace.All);
        }

        [Fact]
        public void SetActive_ChildAlreadyInactive_ParentToggleLeavesItAlone()
        {
            var parent = Make("P", null, typeof(Probe));
            var child = Make("C", parent.transform, typeof(Probe));
            // C's own switch is now off, so toggling P changes nothing for it: no C entry appears,
            // and activeSelf remains false once P is back on.
            child.SetActive(false);
            Trace.Clear();
            parent.SetActive(false);
            parent.SetActive(true);
            Assert.Equal(new[] { "P.disable", "P.enable" }, Trace.All);
            Assert.False(child.activeInHierarchy);
            Assert.False(child.activeSelf);
        }

        [Fact]
        public void IsActiveAndEnabled_FollowsSwitchAndHierarchy()
        {
            var parent = Make("P");
            var p = Make("C", parent.transform, typeof(Probe)).GetComponent<Probe>()!;
            Assert.True(p.isActiveAndEnabled);
            parent.SetActive(false);
            Assert.False(p.isActiveAndEnabled);
            // activeSelf is the object's own switch, which the parent does not touch.
            // activeInHierarchy needs the parent on as well, and isActiveAndEnabled needs both of
            // these and the component's switch.
            Assert.True(p.gameObject.activeSelf);
            Assert.False(p.gameObject.activeInHierarchy);
            parent.SetActive(true);
            p.enabled = false;
            Assert.False(p.isActiveAndEnabled);
        }

        sealed class Thrower : Behaviour
        {
            public int updates;
            public override void Update()
            {
                // Counted before the throw, so the total shows that the step is called again in
                // the next frame.
                updates++;
                throw new InvalidOperationException("boom");
            }
        }

        [Fact]
        public void Exception_InStep_LoggedWithObjectNameAndFrameGoesOn()
        {
            var bad = Make("Bad", null, typeof(Thrower)).GetComponent<Thrower>()!;
            Make("Good", null, typeof(Probe));
            Host.Steps(2);

            Assert.Equal(2, bad.updates);   // keeps running
            Assert.Equal(2, Trace.Count("Good.update"));
            Assert.Equal(2, Trace.Count("Good.late"));
            var errors = Logs.At(LogLevel.Error);
            // One error for each frame: the failing step is neither dropped after the first nor
            // reported twice.
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => { Assert.Contains("Bad", e); Assert.Contains("per-frame step", e); Assert.Contains("boom", e); });
        }

        sealed class ThrowOnCreate : Probe
        {
            public override void OnCreate()
            {
                // Traced before the throw, so that A.create still appears in the expected list.
                base.OnCreate();
                throw new InvalidOperationException("bad create");
            }
        }

        [Fact]
        public void Exception_InCreationStep_LoggedAndLifeGoesOn()
        {
            // The exception does not leave Make, and the enable, start and per-frame steps still
            // follow in their usual order.
            Make("A", null, typeof(ThrowOnCreate));
            Host.Step();
            Assert.Equal(new[] { "A.create", "A.enable", "A.start", "A.update", "A.late" }, Trace.Of("create", "enable", "start", "update", "late"));
            Assert.Contains(Logs.At(LogLevel.Error), e => e.Contains("A") && e.Contains("creation step"));
        }

        sealed class Adder : Behaviour
        {
            public Probe? added;
            public override void Update()
            {
                // Adding runs the creation and enable steps inside the call, in frame 2. The start
                // step waits for frame 3, and until then the state reads Created.
                if (Time.frameCount == 2) added = gameObject.AddComponent<Probe>();
            }
        }

        [Fact]
        public void AddComponent_DuringUpdate_StartsNextFrameBeforeItsFirstSteps()
        {
            var a = Make("A", null, typeof(Adder)).GetComponent<Adder>()!;
            Host.Step();
            Host.Step();
            Assert.Equal(new[] { "A.create", "A.enable" }, Trace.InFrame(2).Where(l => !l.EndsWith(".draw")));
            Assert.Equal(ComponentState.Created, a.added!.state);

            Host.Step(0.04f);
            // Start comes ahead of the fixed steps too, not just ahead of the update.
            Assert.Equal(new[] { "A.start", "A.fixed", "A.fixed", "A.update", "A.late" }, Trace.InFrame(3).Where(l => !l.EndsWith(".draw")));
        }

        sealed class Switcher : Behaviour
        {
            public GameObject? target;
            public override void Update()
            {
                // Changes the set of components while the update phase is walking it: New joins,
                // and a target whose turn has not come is switched off.
                if (Time.frameCount == 2) { Make("New", null, typeof(Probe)); target!.SetActive(false); }
            }
        }

        [Fact]
        public void Walk_ChangedDuringPhase_NewComponentWaitsAndSwitchedOffIsSkipped()
        {
            var sw = Make("S", null, typeof(Switcher)).GetComponent<Switcher>()!;
            sw.target = Make("Later", null, typeof(Probe));
            // Frame 1 starts the components; the change happens in frame 2, after the trace is
            // cleared.
            Host.Step();
            Trace.Clear();
            Host.Step();
            // "Later" comes after the switcher in the walk: switched off before its turn, it is skipped.
            Assert.DoesNotContain("Later.update", Trace.All);
            Assert.DoesNotContain("New.update", Trace.All);
            Assert.Contains("New.create", Trace.All);
        }

        /// <summary>
        /// Lower numbers run first, and a type without the attribute falls between -5 and 10.
        /// </summary>
        [ExecutionOrder(10)] sealed class LateTen : Probe { }
        [ExecutionOrder(-5)] sealed class LateEarly : Probe { }
        [ExecutionOrder(ExecutionOrderAttribute.Last)] sealed class LateLast : Probe { }

        [Fact]
        public void ExecutionOrder_LateSteps_SortedByOrderStableForEqual()
        {
            // Made out of order on purpose: the sort must move early to the front and last to the
            // end, while plain1 stays before plain2 and ten before ten2, as they were created.
            Make("last", null, typeof(LateLast));
            Make("ten", null, typeof(LateTen));
            Make("plain1", null, typeof(Probe));
            Make("early", null, typeof(LateEarly));
            Make("plain2", null, typeof(Probe));
            Make("ten2", null, typeof(LateTen));
            Host.Step();
            Assert.Equal(new[] { "early.late", "plain1.late", "plain2.late", "ten.late", "ten2.late", "last.late" }, Trace.Of("late"));
        }

        [Fact]
        public void ProgramEvents_PauseFocusQuit_DeliveredToActiveObjectsWhateverTheSwitch()
        {
            var on = Make("On", null, typeof(Probe));
            var off = Make("Off", null, typeof(Probe));
            off.GetComponent<Probe>()!.enabled = false;
            var hidden = Make("Hidden", null, typeof(Probe));
            hidden.SetActive(false);
            Trace.Clear();

            Host.Runtime.Pause(true);
            Host.Runtime.Pause(false);
            Host.Runtime.Focus(false);
            Host.Quit();

            // Each event reaches the active objects in creation order before the next event is
            // sent. Hidden is an inactive object and gets none; Off has just its component
            // switched off and gets all four.
            Assert.Equal(new[]
            {
                "On.pause:True", "Off.pause:True", "On.pause:False", "Off.pause:False",
                "On.focus:False", "Off.focus:False", "On.quit", "Off.quit",
            }, Trace.All);
        }
    }
}
