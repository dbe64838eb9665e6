/*
 * Exercises the animator's state machine on a robot with an arm and a lamp. Make builds the
 * objects, the clips, two layers and the transitions, and the tests then set parameters or request
 * states, step a HeadlessHost and read the state info and the pose. A state entered during a step
 * is posed at time 0 in that step and only advances from the next one, which the expected times
 * depend on. Tests that provoke log messages put a listener on the static Log and clear it in a
 * finally block, so that it does not reach other tests.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Animation
{
    public class AnimatorTests
    {
        /// <summary>
        /// Keeps hold of the objects, the controller and the base layer's states, so that a test
        /// can reach them without looking them up.
        /// </summary>
        sealed class Rig
        {
            public GameObject root = null!;
            public Transform arm = null!;
            public GameObject light = null!;
            public Animator animator = null!;
            public RuntimeAnimatorController controller = null!;
            public AnimatorState idle = null!, swing = null!, spin = null!;
        }

        // Idle holds the arm at x 0 and the light on; Swing (1 s) moves the arm's x 0 -> 2 and turns the light off
        // half-way; Spin (2 s, looping) turns the arm about z.
        static Rig Make()
        {
            var r = new Rig { root = new GameObject("robot") };
            var arm = new GameObject("Arm");
            arm.transform.SetParent(r.root.transform, false);
            r.arm = arm.transform;
            r.light = new GameObject("Lamp");
            r.light.transform.SetParent(arm.transform, false);

            var idleClip = new AnimationClip("idle");
            idleClip.SetCurve("Arm", "localPosition.x", AnimationCurve.Constant(0f, 1f, 0f));
            // Paths run from the object that carries the animator, so the lamp is reached through
            // its parent; a value of 1 on "active" switches the object on.
            idleClip.SetCurve("Arm/Lamp", "active", AnimationCurve.Constant(0f, 1f, 1f));
            var swingClip = new AnimationClip("swing");
            swingClip.SetCurve("Arm", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 2f));
            // The infinite outgoing tangents hold each value until the next key, so the lamp is at
            // 1 before 0.5 s and at 0 from then on, with no values in between.
            swingClip.SetCurve("Arm/Lamp", "active", new AnimationCurve(
                new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 0f)));
            var spinClip = new AnimationClip("spin", loop: true);
            // One turn in 2 s is 180 degrees a second.
            spinClip.SetCurve("Arm", "localEulerAngles.z", AnimationCurve.Linear(0f, 0f, 2f, 360f));

            var c = new RuntimeAnimatorController("robot");
            var layer = c.baseLayer;
            r.idle = layer.AddState("Idle", idleClip);
            r.swing = layer.AddState("Swing", swingClip);
            r.spin = layer.AddState("Spin", spinClip);
            c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
            c.AddParameter("Spinning", AnimatorControllerParameterType.Bool);
            c.AddParameter("Speed", AnimatorControllerParameterType.Float);
            c.AddParameter("Mode", AnimatorControllerParameterType.Int);
            // Without an exit time this transition is taken as soon as the trigger is set,
            // wherever Idle stands in its clip.
            r.idle.AddTransition(r.swing).AddCondition(AnimatorConditionMode.If, 0f, "Go");
            // No condition is added, so only reaching the end of the swing clip leads back to
            // Idle.
            r.swing.AddTransition(r.idle, hasExitTime: true);
            // Leads to Spin from whichever state is current once Speed is above 0.5; the 0.25 set
            // in the parameter test stays below that.
            layer.AddAnyStateTransition(r.spin).AddCondition(AnimatorConditionMode.Greater, 0.5f, "Speed");

            // The upper layer drives only the arm's y, which no base clip touches, so y shows the
            // layer's weight by itself.
            var upper = c.AddLayer("Upper");
            var raiseClip = new AnimationClip("raise");
            raiseClip.SetCurve("Arm", "localPosition.y", AnimationCurve.Constant(0f, 1f, 4f));
            upper.AddState("Raise", raiseClip);

            r.controller = c;
            r.animator = r.root.AddComponent<Animator>();
            r.animator.runtimeAnimatorController = c;
            return r;
        }

        [Fact]
        public void Clip_PosesChildByPath_NormalisedTimeAndLength()
        {
            using var host = new HeadlessHost();
            var r = Make();
            r.animator.Play("Swing", 0, 0f);
            // The first step enters Swing at 0 and the second brings it to 0.25 of its 1 s clip,
            // which puts the arm at 2 * 0.25 = 0.5.
            host.Step(0.25f);
            host.Step(0.25f);
            var info = r.animator.GetCurrentAnimatorStateInfo(0);
            Assert.True(info.IsName("Swing"));
            Assert.True(info.IsName("Base Layer.Swing"));
            Assert.Equal(1f, info.length);
            Assert.Equal(0.25f, info.normalizedTime, 4);
            Assert.Equal(0.5f, r.arm.localPosition.x, 4);
            Assert.True(r.light.activeSelf);
            // The clip is now at 0.55 s, just past the key that switches the lamp off.
            host.Step(0.3f);
            Assert.False(r.light.activeSelf);
        }

        [Fact]
        public void ExitTime_ReturnsToIdle_TriggerIsConsumed()
        {
            using var host = new HeadlessHost();
            var r = Make();
            host.Step();
            r.animator.SetTrigger("Go");
            host.Step();
            Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Swing"));
            // Taking the transition uses the trigger up; were it still set, the return to Idle
            // would lead straight into Swing again.
            Assert.False(r.animator.IsTriggerSet("Go"));
            // Four steps make 1.2 s, past the 1 s clip. The lamp, off since half-way, is on again
            // because Idle's clip writes 1 to it.
            for (int i = 0; i < 4; i++) host.Step(0.3f);
            Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            Assert.True(r.light.activeSelf);
        }

        [Fact]
        public void AnyState_OnFloat_Loops_AndSpeedScalesTime()
        {
            using var host = new HeadlessHost();
            var r = Make();
            r.animator.SetFloat("Speed", 1f);
            host.Step(0.1f);
            Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
            // Spin was entered at 0 by the step before, so five steps at double speed play 2.5 s
            // of the 2 s clip: 1.25 rounds, and a quarter turn of 90 degrees past the full one.
            r.animator.speed = 2f;
            for (int i = 0; i < 5; i++) host.Step(0.25f);
            var info = r.animator.GetCurrentAnimatorStateInfo(0);
            Assert.True(info.loop);
            Assert.Equal(1.25f, info.normalizedTime, 3);
            Assert.Equal(90f, r.arm.localEulerAngles.z, 2);
        }

        [Fact]
        public void Play_LastRequestOfFrameWins_UnknownStateIgnored()
        {
            using var host = new HeadlessHost();
            var r = Make();
            var logs = new List<string>();
            Log.Listener = (level, msg) => logs.Add(msg);
            try
            {
                r.animator.Play("Swing");
                r.animator.Play("Spin");
                // An unknown name is logged and leaves the earlier request for Spin in place.
                r.animator.Play("Nowhere");
                // Play only notes a request; the state changes in the next step, so Idle is still
                // current here.
                Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
                host.Step();
                Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
                Assert.Contains(logs, m => m.Contains("Nowhere"));
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void Play_SameStateWithoutTime_CarriesOn_WithZeroRestarts()
        {
            using var host = new HeadlessHost();
            var r = Make();
            r.animator.Play("Swing");
            host.Step(0.25f);
            host.Step(0.25f);
            // Asking for the running state without a time does not restart it: the three steps
            // bring it to 0, 0.25 and 0.5.
            r.animator.Play("Swing");
            host.Step(0.25f);
            Assert.Equal(0.5f, r.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
            // An explicit time does restart it, and the following step shows the entry at 0 rather
            // than 0.25.
            r.animator.Play("Swing", 0, 0f);
            host.Step(0.25f);
            Assert.Equal(0f, r.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        }

        [Fact]
        public void Parameters_KeepTheirKind_UnknownReadsDefault()
        {
            using var host = new HeadlessHost();
            var r = Make();
            Log.Listener = (level, msg) => { };
            try
            {
                r.animator.SetBool("Spinning", true);
                r.animator.SetInteger("Mode", 4);
                r.animator.SetFloat("Speed", 0.25f);
                Assert.True(r.animator.GetBool("Spinning"));
                Assert.Equal(4, r.animator.GetInteger("Mode"));
                Assert.Equal(0.25f, r.animator.GetFloat("Speed"));
                // "Spinning" was declared as a Bool, so the float is not stored under it and
                // reading it as a float gives the default 0.
                r.animator.SetFloat("Spinning", 3f);
                Assert.Equal(0f, r.animator.GetFloat("Spinning"));
                Assert.False(r.animator.GetBool("Missing"));
                // Setting or reading with a wrong kind or name adds nothing: the count is still
                // the four declared in Make.
                Assert.Equal(4, r.animator.parameterCount);
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void LayerWeight_BlendsUpperLayer_BaseLayerAlwaysFull()
        {
            using var host = new HeadlessHost();
            var r = Make();
            Assert.Equal(2, r.animator.layerCount);
            // A layer added after the base starts with weight 0, so the raise clip has no effect
            // on y until the weight is set.
            Assert.Equal(0f, r.animator.GetLayerWeight(1));
            host.Step();
            Assert.Equal(0f, r.arm.localPosition.y);
            r.animator.SetLayerWeight(1, 1f);
            host.Step();
            Assert.Equal(4f, r.arm.localPosition.y, 4);
            // The base layer's weight cannot be lowered, and a layer index that does not exist
            // reads as 0 instead of throwing.
            r.animator.SetLayerWeight(0, 0.2f);
            Assert.Equal(1f, r.animator.GetLayerWeight(0));
            Assert.Equal(0f, r.animator.GetLayerWeight(7));
        }

        [Fact]
        public void Disabled_StandsStill_NewControllerStartsAtDefault()
        {
            using var host = new HeadlessHost();
            var r = Make();
            r.animator.Play("Swing");
            // Enters Swing at 0; the two steps taken while disabled would otherwise bring it to
            // 0.5.
            host.Step(0.25f);
            r.animator.enabled = false;
            host.Step(0.25f);
            host.Step(0.25f);
            Assert.Equal(0f, r.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
            r.animator.enabled = true;
            // Assigning a controller starts the state machine afresh even if it is the same one,
            // so Swing gives way to the default state.
            r.animator.runtimeAnimatorController = r.controller;
            Assert.True(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            r.animator.runtimeAnimatorController = null;
            Assert.False(r.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            Assert.Equal(0, r.animator.layerCount);
            // A step without a controller must pass without an exception.
            host.Step();
        }
    }
}
