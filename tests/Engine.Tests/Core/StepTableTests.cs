/*
 * Checks which components the engine lists for each step, and which of them a contact reaches. The
 * list tests run frames and then read Host.Runtime.StepListCount. The contact tests call
 * ContactDispatch.Deliver directly with null for the collider, so they need neither a frame nor a
 * simulation. The small behaviours count their calls, hide a step or throw.
 */
using System;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>The engine calls only the steps a type overrides; contact steps reach active objects whatever the switch.</summary>
    public sealed class StepTableTests : CoreTest
    {
        class LateOnly : Behaviour
        {
            public int lates;
            public override void LateUpdate() => lates++;
        }

        /// <summary>
        /// Declares no step itself. The override it inherits is enough to put it in the late list,
        /// which makes the expected count two together with A.
        /// </summary>
        sealed class InheritsLate : LateOnly { }

        sealed class Hider : Behaviour
        {
            public int updates;
            public new void Update() => updates++;   // hides, does not override: never a step
        }

        [Fact]
        public void StepLists_TypeListedOnlyForStepsItOverrides()
        {
            new GameObject("A").AddComponent<LateOnly>();
            var inherited = new GameObject("B").AddComponent<InheritsLate>();
            var hider = new GameObject("C").AddComponent<Hider>();
            Host.Steps(2);

            // Zero although Hider declares a method named Update: a hiding method does not replace
            // the virtual one that the engine calls.
            Assert.Equal(0, Host.Runtime.StepListCount(StepFlags.Update));
            Assert.Equal(0, Host.Runtime.StepListCount(StepFlags.FixedUpdate));
            Assert.Equal(2, Host.Runtime.StepListCount(StepFlags.LateUpdate));
            Assert.Equal(2, inherited.lates);
            Assert.Equal(0, hider.updates);
        }

        [Fact]
        public void StepLists_DestroyedComponents_Dropped()
        {
            var a = new GameObject("A").AddComponent<LateOnly>();
            new GameObject("B").AddComponent<LateOnly>();
            Host.Step();
            // The destruction lands at the end of a frame, so the counts are read after one more
            // step.
            Object.Destroy(a.gameObject);
            Host.Step();
            Assert.Equal(1, Host.Runtime.StepListCount(StepFlags.LateUpdate));
            Assert.Equal(1, Host.Runtime.BehaviourCount);
        }

        sealed class Toucher : Behaviour
        {
            public int enters;
            public override void OnTriggerEnter(global::Engine.Physics.Collider other) => enters++;
        }

        sealed class Throwing : Behaviour
        {
            public override void OnTriggerEnter(global::Engine.Physics.Collider other) => throw new InvalidOperationException("contact boom");
        }

        [Fact]
        public void ContactDelivery_SwitchedOffComponent_StillReceivesOnActiveObject()
        {
            var go = new GameObject("Hit");
            var on = go.AddComponent<Toucher>();
            var off = go.AddComponent<Toucher>();
            off.enabled = false;
            go.AddComponent<Throwing>();
            var after = go.AddComponent<Toucher>();

            global::Engine.Physics.ContactDispatch.Deliver(go, null, global::Engine.Physics.ContactKind.TriggerEnter, null);
            Assert.Equal(1, on.enters);
            Assert.Equal(1, off.enters);
            Assert.Equal(1, after.enters);   // an exception in one does not stop the others
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("Hit") && l.Contains("contact boom"));

            // An object that is off gets no contacts, unlike a component that is off, so the count
            // stays at 1.
            go.SetActive(false);
            global::Engine.Physics.ContactDispatch.Deliver(go, null, global::Engine.Physics.ContactKind.TriggerEnter, null);
            Assert.Equal(1, on.enters);
        }

        [Fact]
        public void ContactDelivery_NotCreatedComponent_Skipped()
        {
            var go = new GameObject("Hit");
            // Switched off before the component is added, which holds back its creation step.
            // Joining an active parent does not turn the object itself on, so that step has still
            // not run at delivery.
            go.SetActive(false);
            var t = go.AddComponent<Toucher>();
            var parent = new GameObject("P");
            go.transform.SetParent(parent.transform);
            global::Engine.Physics.ContactDispatch.Deliver(go, null, global::Engine.Physics.ContactKind.TriggerEnter, null);
            Assert.Equal(0, t.enters);
        }
    }
}
