/*
 * Checks AnimatorBehaviour, which passes calls by name to an Animator found on a child object.
 * Make builds a character with the small controller from MakeController, and the tests then
 * request states or parameters and step frames, because a requested state shows in IsName after
 * the next frame. Much of the behaviour rests on the name last requested through the wrapper: it
 * decides whether Play acts and what IsEnd refers to. Other tests cover calls delayed through
 * CMessageQueue and a wrapper that has no animator.
 */
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class AnimatorWrapperTests : GameTest
    {
        public AnimatorWrapperTests() : base(GameWorld.Bare) { }

        // States Idle (1 s, default), Run (0.5 s, looping), Jump (0.5 s); Idle goes to Jump on the trigger "Trans".
        static RuntimeAnimatorController MakeController()
        {
            var c = new RuntimeAnimatorController("character");
            var layer = c.baseLayer;
            var idle = layer.AddState("Idle", Clip("idle", 1f, false));
            layer.AddState("Run", Clip("run", 0.5f, true));
            var jump = layer.AddState("Jump", Clip("jump", 0.5f, false));
            // The trigger lets a test move the animator from Idle to Jump without the wrapper's
            // Play, which the IsEnd test depends on.
            idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "Trans");
            // The base layer has index 0, so this one is layer 1, whose weight is set in a later
            // test.
            c.AddLayer("Upper").AddState("Wave");
            c.AddParameter("Ready", AnimatorControllerParameterType.Bool);
            c.AddParameter("Trans", AnimatorControllerParameterType.Trigger);
            c.AddParameter("Move", AnimatorControllerParameterType.Float);
            c.AddParameter("Count", AnimatorControllerParameterType.Int);
            return c;
        }

        static AnimationClip Clip(string name, float length, bool loop)
        {
            var clip = new AnimationClip(name, loop);
            // The last key lies at the given length, which is what makes the clip last that long.
            // The path "Body" matches the child object that Make creates under the model.
            clip.SetCurve("Body", "localPosition.x", AnimationCurve.Linear(0f, 0f, length, 1f));
            return clip;
        }

        static AnimatorBehaviour Make(out Animator animator, string defaultName = "Idle")
        {
            var go = new GameObject("character");
            // The object stays off until the default name is set, so that the wrapper does not
            // start up before it has the name to play.
            go.SetActive(false);
            var model = new GameObject("model");
            model.transform.SetParent(go.transform, false);
            new GameObject("Body").transform.SetParent(model.transform, false);
            // The animator sits on a child, not beside the wrapper, so the wrapper has to search
            // below itself to find it.
            animator = model.AddComponent<Animator>();
            animator.runtimeAnimatorController = MakeController();
            var ab = go.AddComponent<AnimatorBehaviour>();
            ab.DefaultAnimationName = defaultName;
            go.SetActive(true);
            return ab;
        }

        [Fact]
        public void Play_DefaultThenNamed_SecondRequestTakesEffect()
        {
            var ab = Make(out var animator);
            Host.Step();
            Assert.True(ab.IsName("Idle"));
            ab.Play("Run", 2f);
            Host.Step();
            Assert.True(ab.IsName("Run"));
            Assert.False(ab.IsName("Idle"));
            // The speed given to Play can be read from the wrapper and is also applied to the
            // animator.
            Assert.Equal(2f, ab.Speed());
            Assert.Equal(2f, animator.speed);
        }

        [Fact]
        public void Play_SameNameAgain_DoesNotRestartEvenWhenEnded()
        {
            var ab = Make(out _);
            Host.Step();
            ab.ON("Jump");
            // Jump lasts 0.5 seconds and does not loop, so by now its normalized time has reached
            // 1 and stays there.
            Host.Steps(40);
            Assert.True(ab.GetNormalizeTime() >= 1f);
            Assert.True(ab.IsEnd());
            // The name equals the last one requested, so the call does nothing; a restart would
            // bring the normalized time back near 0.
            ab.Play("Jump", 1f);
            Host.Step();
            Assert.True(ab.GetNormalizeTime() >= 1f);
            // Requesting another state in between changes the recorded name, which is what lets
            // Jump start afresh below.
            ab.Play("Run", 1f);
            Host.Step();
            ab.Play("Jump", 1f);
            Host.Step();
            Assert.True(ab.IsName("Jump"));
            Assert.True(ab.GetNormalizeTime() < 0.2f);
            Assert.False(ab.IsEnd());
        }

        [Fact]
        public void IsEnd_BeforeAnyPlay_AndOnceAnimatorMovedOn()
        {
            var ab = Make(out var animator, defaultName: "");
            Assert.True(ab.IsEnd());
            Host.Step();
            ab.Play("Idle", 1f);
            Host.Step();
            Assert.False(ab.IsEnd());
            // The transition changes the state behind the wrapper's back: Idle is still the name
            // last requested, but Jump is playing. IsEnd therefore answers true for Idle, although
            // Jump itself is below 1.
            ab.Trigger("Trans");
            Host.Step();
            Assert.True(ab.IsName("Jump"));
            Assert.True(ab.GetNormalizeTime() < 1f);
            Assert.True(ab.IsEnd());
            // Taking the transition uses the trigger up.
            Assert.False(animator.IsTriggerSet("Trans"));
        }

        [Fact]
        public void Parameters_WrittenAndReadThroughWrapper()
        {
            var ab = Make(out var animator);
            ab.Bool("Ready", true);
            // Parameters are readable straight after writing, with no frame in between.
            Assert.True(ab.IsBool("Ready"));
            ab.Float("Move", 1f);
            Assert.Equal(1f, ab.Float("Move"));
            ab.Int("Count", 3);
            Assert.Equal(3, ab.Int("Count"));
            ab.Trigger("Trans");
            Assert.True(animator.IsTriggerSet("Trans"));
            // The reset comes before the frame in which the animator would act on the trigger, so
            // it stays in Idle instead of moving to Jump.
            ab.ResetTrigger("Trans");
            Host.Step();
            Assert.True(ab.IsName("Idle"));

            // Empty names answer neutral values and write nothing.
            ab.Bool("", true);
            ab.Float(null, 5f);
            Assert.False(ab.IsBool(""));
            Assert.Equal(0, ab.Int(null));
            Assert.Equal(0f, ab.Float(""));
            Assert.False(ab.IsName(""));
        }

        [Fact]
        public void DelayedCalls_ThroughMessageQueue_PlayAndSetWhenDue()
        {
            var queue = new GameObject("queue").AddComponent<CMessageQueue>();
            var ab = Make(out var animator);
            Host.Step();
            queue.ON(ab.funcPlay, "Run", null, 0.5f, 0);
            // An argument that is not a bool does not cancel the call: the parameter ends up true,
            // as checked below.
            queue.ON(ab.funcBool, "Ready", "not a bool", 0.5f, 0);
            queue.ON(ab.funcSetSpeed, 1.5f, null, 0.5f, 0);
            // A name that is not a string is ignored. This call has no delay, so it falls due
            // within the first ten frames, where Idle must still be playing.
            queue.ON(ab.funcPlay, 42, null, 0f, 0);
            // Ten frames end before the delay of 0.5 seconds; the thirty that follow pass it.
            Host.Steps(10);
            Assert.True(ab.IsName("Idle"));
            Assert.False(ab.IsBool("Ready"));
            Host.Steps(30);
            // A state requested during the last frames may need one more before IsName reports it.
            Host.Step();
            Assert.True(ab.IsName("Run"));
            Assert.True(ab.IsBool("Ready"));
            Assert.Equal(1.5f, animator.speed);
        }

        [Fact]
        public void Play_BeforeAnimatorExists_RecordsNameSoLaterSameNameIsNotPlayed()
        {
            var go = new GameObject("prop");
            var ab = go.AddComponent<AnimatorBehaviour>();
            // There is no animator yet, so nothing plays, but the name is recorded all the same.
            ab.Play("Run", 1f);
            var model = new GameObject("model");
            model.transform.SetParent(go.transform, false);
            var animator = model.AddComponent<Animator>();
            animator.runtimeAnimatorController = MakeController();
            // The animator now exists, yet "Run" is already the recorded name, so the request is
            // dropped and the controller's default state Idle plays.
            ab.Play("Run", 1f);
            Host.Step();
            Assert.True(ab.IsName("Idle"));
        }

        [Fact]
        public void Animator_OnInactiveChild_FoundOnFirstUseNotAtCreation()
        {
            var go = new GameObject("prop");
            var model = new GameObject("model");
            model.transform.SetParent(go.transform, false);
            var animator = model.AddComponent<Animator>();
            // The child has to be off before the wrapper is added, since the point is that the
            // search made at creation misses it.
            model.SetActive(false);
            var ab = go.AddComponent<AnimatorBehaviour>();
            // Reads the field directly, because calling Animator() would itself start the search
            // and fill it.
            Assert.Null(ab.m_animator);
            Assert.Same(animator, ab.Animator());
        }

        [Fact]
        public void InactiveThenActive_LeavesBothOn_AndLayerWeightIsSet()
        {
            var ab = Make(out var animator);
            ab.Inactive();
            Assert.False(animator.enabled);
            Assert.False(ab.enabled);
            ab.Active();
            Assert.True(animator.enabled);
            Assert.True(ab.enabled);
            ab.SetLayerWaeight(1, 0.6f);
            Assert.Equal(0.6f, animator.GetLayerWeight(1));
            Assert.True(ab.Set(MakeController()));
            // A null controller is refused with false, while a real one is accepted.
            Assert.False(ab.Set(null));
        }

        [Fact]
        public void NoAnimator_EveryCallNeutral()
        {
            var ab = new GameObject("empty").AddComponent<AnimatorBehaviour>();
            Host.Step();
            // With no animator the writes below must pass without an exception and leave nothing
            // to read back: the speed of 2 set here is later answered as 0.
            ab.Play("Run", 1f);
            ab.Default();
            ab.Trigger("Trans");
            ab.ResetTrigger("Trans");
            ab.Bool("Ready", true);
            ab.Int("Count", 1);
            ab.Float("Move", 1f);
            ab.Speed(2f);
            ab.SetLayerWaeight(1, 1f);
            ab.funcSetSpeed(1f, null);
            ab.Inactive();
            ab.Active();
            Assert.Null(ab.Animator());
            Assert.False(ab.IsName("Run"));
            Assert.Equal(0f, ab.GetNormalizeTime());
            // Counts as ended, so code that waits for an animation to finish is not held up by an
            // object without an animator.
            Assert.True(ab.IsEnd());
            Assert.False(ab.IsBool("Ready"));
            Assert.Equal(0, ab.Int("Count"));
            Assert.Equal(0f, ab.Float("Move"));
            Assert.Equal(0f, ab.Speed());
            Assert.False(ab.Set(MakeController()));
        }
    }
}
