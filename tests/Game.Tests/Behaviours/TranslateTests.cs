/*
 * Checks the motion component that carries an object to a target over a set time, with optional
 * delay, easing, end action and end callback. Make places an object and gives the component a
 * frame; ON then starts a motion, and chosen frame lengths put it at known shares of its way.
 * Arrival disables the component, then runs the stored callback once, and the end action decides
 * whether component or object survives. The remaining tests cover restarts, stopping early, zero
 * durations and movement in local or anchored space.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class TranslateTests : GameTest
    {
        public TranslateTests() : base(GameWorld.Bare) { }

        TranslateBehaviour Make(Vector3 at)
        {
            var go = new GameObject("mover");
            go.transform.position = at;
            var t = go.AddComponent<TranslateBehaviour>();
            // The short frame lets the new component get through its first update before a test
            // starts a motion.
            Host.Step(0.01f);
            return t;
        }

        // The eased share at fTime 0.25, 0.5, 0.75 for exponents 2, 1 and 0; the fourth frame lands exactly.
        [Theory]
        [InlineData(2f, 0.098f, 0.3827f, 0.773f)]
        [InlineData(1f, 0.3827f, 0.7071f, 0.9239f)]
        [InlineData(0f, 0.25f, 0.5f, 0.75f)]
        public void Translate_FrameByFrame_FollowsEase(float pow, float e1, float e2, float e3)
        {
            var t = Make(Vector3.zero);
            int raised = 0;
            t.onTranslate += v => raised++;
            // The expected shares fit sin(90° * t^pow): for exponent 2 at t = 0.5, t^pow is 0.25
            // and sin(22.5°) is 0.3827. Exponent 0 does not follow that formula and gives a
            // straight line.
            t.ON(new Vector3(10f, 0f, 0f), 1f, 0f, pow, EndAction.NOTHING);
            foreach (var e in new[] { e1, e2, e3 })
            {
                Host.Step(0.25f);
                Assert.Equal(10f * e, t.transform.position.x, 2);
            }
            // Brings the total to 1.05 s, past the 1 s duration, and the position must still be
            // exactly the target. The event is raised once per moving frame, this last one
            // included, hence four.
            Host.Step(0.3f);
            Assert.Equal(new Vector3(10f, 0f, 0f), t.transform.position);
            Assert.False(t.IsAction());
            Assert.Equal(4, raised);
        }

        [Theory]
        [InlineData(EndAction.NOTHING, false, true, true)]
        [InlineData(EndAction.END, false, true, true)]
        [InlineData(EndAction.COMPONENT_DESTROY, false, false, true)]
        [InlineData(EndAction.DESTROY, false, false, false)]
        [InlineData(EndAction.NOTHING, true, false, false)]
        [InlineData(EndAction.COMPONENT_DESTROY, true, false, false)]
        public void Translate_End_EndActionThenCallbackOnce(EndAction end, bool allowDestroy, bool componentStays, bool objectStays)
        {
            var t = Make(Vector3.zero);
            var go = t.gameObject;
            t.allowDestroy = allowDestroy;
            var order = new List<string>();
            t.SetEndCallback((a, b) => order.Add(t.enabled ? "on" : "off"), null, null);
            // A null callback does not replace the stored one; the single "off" below still comes
            // from the first call. That entry also shows the component is disabled before the
            // callback runs.
            t.SetEndCallback(null, null, null);
            t.ON(Vector3.one, 0.3f, end);
            Host.Step(0.31f);
            Assert.Equal(new[] { "off" }, order);
            // Destruction shows after a further frame. With allowDestroy set, the object goes even
            // when the end action is NOTHING or COMPONENT_DESTROY.
            Host.Step(0.01f);
            Assert.Equal(componentStays, (bool)t);
            Assert.Equal(objectStays, (bool)go);
            if (!componentStays) return;
            // A second motion must not add an entry, because the callback is dropped once used.
            t.ON(Vector3.zero, 0.1f, end);
            Host.Steps(10);
            Assert.Single(order);
        }

        [Fact]
        public void Translate_CallbackStartsNextMotion_ThatMotionRuns()
        {
            var t = Make(Vector3.zero);
            // The two stored arguments are handed to funcON as target and duration. The finished
            // motion must close itself before the callback runs, or it would switch off the motion
            // just started.
            t.SetEndCallback(t.funcON, new Vector3(0f, 5f, 0f), 0.2f);
            t.ON(new Vector3(5f, 0f, 0f), 0.2f, EndAction.NOTHING);
            Host.Step(0.21f);
            Assert.True(t.IsAction());
            Host.Step(0.21f);
            Assert.Equal(new Vector3(0f, 5f, 0f), t.transform.position);
        }

        [Fact]
        public void Translate_Delay_CapturesStartAtCallAndWaits()
        {
            var t = Make(Vector3.zero);
            t.ON(new Vector3(4f, 0f, 0f), 1f, 0.2f, 0f, EndAction.NOTHING);
            // Moved after ON to tell the two possible starts apart. A quarter of the way from the
            // captured 0 to 4 is 1; from -4 it would be -2.
            t.transform.position = new Vector3(-4f, 0f, 0f);
            // This frame uses up the whole delay, so the object stays put and the motion's own
            // time begins with the next frame.
            Host.Step(0.2f);
            Assert.Equal(-4f, t.transform.position.x);
            Host.Step(0.25f);
            Assert.Equal(0.25f * 4f, t.transform.position.x, 4);
        }

        [Fact]
        public void Translate_TimeZero_FinishesAtOnceInsteadOfNeverEnding()
        {
            var t = Make(Vector3.zero);
            int calls = 0;
            t.SetEndCallback((a, b) => calls++, null, null);
            t.ON(new Vector3(3f, 0f, 0f), 0f, EndAction.COMPONENT_DESTROY);
            // No frame has passed yet: with no delay, ON itself places the object, disables the
            // component and runs the callback before returning.
            Assert.Equal(new Vector3(3f, 0f, 0f), t.transform.position);
            Assert.False(t.IsAction());
            Assert.Equal(1, calls);
            Host.Step();
            Assert.False(t);

            // With a wait, the motion lands on the first frame after it; the earlier speed is kept for later starts.
            var u = Make(Vector3.zero);
            u.ON(Vector3.one, 0.5f, EndAction.NOTHING);
            u.ON(new Vector3(2f, 0f, 0f), 0f, 0.1f, -1f, EndAction.NOTHING);
            Host.Step(0.1f);
            Assert.Equal(Vector3.zero, u.transform.position);
            Host.Step(0.01f);
            Assert.Equal(new Vector3(2f, 0f, 0f), u.transform.position);
            // A negative time reuses the stored duration. That is still 0.5 s, since the zero
            // above did not overwrite it: running at 0.25 s, done by 0.51 s.
            u.ON(Vector3.zero, -1f, EndAction.NOTHING);
            Host.Step(0.25f);
            Assert.True(u.IsAction());
            Host.Step(0.26f);
            Assert.False(u.IsAction());
        }

        [Fact]
        public void Translate_LocalAndAnchored_MoveTheirOwnSpace()
        {
            var parent = new GameObject("parent");
            parent.transform.position = new Vector3(100f, 0f, 0f);
            var t = Make(Vector3.zero);
            // Passing false keeps the local position, so the object sits at world x = 100. A
            // motion in world space would end at local x = -99 instead of 1.
            t.transform.SetParent(parent.transform, false);
            t.isLocal = true;
            t.ON(new Vector3(1f, 0f, 0f), 0.1f, EndAction.NOTHING);
            Host.Step(0.11f);
            Assert.Equal(new Vector3(1f, 0f, 0f), t.transform.localPosition);

            var panel = new GameObject("panel", typeof(RectTransform));
            var a = panel.AddComponent<TranslateBehaviour>();
            a.isAnchored = true;
            Host.Step(0.01f);
            // An anchored position has only x and y, so the z of 99 has no effect.
            a.ON(new Vector3(30f, 40f, 99f), 0.1f, EndAction.NOTHING);
            Host.Step(0.11f);
            Assert.Equal(new Vector2(30f, 40f), ((RectTransform)panel.transform).anchoredPosition);
        }

        [Fact]
        public void Translate_RestartWhileRunning_StartsFromReachedPositionWithNewEnd()
        {
            var t = Make(Vector3.zero);
            t.ON(new Vector3(8f, 0f, 0f), 1f, 0f, 0f, EndAction.DESTROY);
            Host.Step(0.25f);
            Assert.Equal(2f, t.transform.position.x, 4);
            // The negative exponent keeps the earlier 0, so half the time gives half the way, y =
            // 2; the sine curve of exponent 1 would give about 2.83. The new end action also
            // replaces DESTROY, which is why the object is alive at the end.
            t.ON(new Vector3(2f, 4f, 0f), 0.5f, 0f, -1f, EndAction.NOTHING);
            Host.Step(0.25f);
            Assert.Equal(new Vector3(2f, 2f, 0f), t.transform.position);
            Host.Step(0.25f);
            Assert.Equal(new Vector3(2f, 4f, 0f), t.transform.position);
            Host.Step();
            Assert.True(t);
        }

        [Fact]
        public void Translate_Off_StopsWithoutEndAndFuncOnIgnoresWrongTypes()
        {
            var t = Make(Vector3.zero);
            int calls = 0;
            t.SetEndCallback((a, b) => calls++, null, null);
            t.ON(Vector3.one, 1f, EndAction.DESTROY);
            Host.Step(0.25f);
            // Stopping early is not an arrival: neither the callback nor DESTROY takes place.
            t.OFF();
            Host.Steps(5);
            Assert.True(t);
            Assert.Equal(0, calls);
            t.funcON("no", 1f);
            // The integer 1 is boxed as an int and does not match the float expected, so the call
            // is ignored like the string and the nulls.
            t.funcON(Vector3.one, 1);
            t.funcON(null, null);
            Assert.False(t.IsAction());
        }
    }
}
