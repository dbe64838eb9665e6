/*
 * Pins down the timing that the scale, anchored position and camera size motions have in common:
 * delay, easing, end action, callback, restart and cancel. A test makes a component, lets one
 * short frame pass so that its creation is over, then calls ON with a target, duration, power and
 * delay and advances time with Host.Step. The early frame matters because creation discards a
 * motion begun before it. A value of -1 for duration or delay keeps what the component already
 * holds.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class MotionClockTests : GameTest
    {
        public MotionClockTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// The scale is set before the component is added, because creation reads the transform's
        /// scale as the component's own.
        /// </summary>
        static ScaleBehaviour MakeScale(Vector3 scale)
        {
            var go = new GameObject("scaled");
            go.transform.localScale = scale;
            return go.AddComponent<ScaleBehaviour>();
        }

        // The shown fraction of a motion is sin(pi/2 * p^(a*a)); at half of a power-2 motion about a tenth.
        [Theory]
        [InlineData(2f, new[] { 0.25f, 0.5f, 0.75f, 1f }, new[] { 0.0061f, 0.0980f, 0.4768f, 1f })]
        [InlineData(1f, new[] { 0.25f, 0.5f, 0.75f, 1f }, new[] { 0.3827f, 0.7071f, 0.9239f, 1f })]
        public void Scale_FrameByFrame_FollowsDoubledPowerEase(float power, float[] progress, float[] shown)
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            int calls = 0;
            m.SetCallback((a, b) => calls++, null, null);
            // With power 2 the exponent is 4: at progress 0.5, 0.5^4 = 0.0625 and sin(pi/2 *
            // 0.0625) = 0.0980. With power 1 the exponent is 1 and the same progress shows
            // sin(pi/4) = 0.7071.
            m.ON(new Vector3(3f, 3f, 3f), 1f, power, 0f, EndAction.NOTHING);
            for (int i = 0; i < progress.Length; i++)
            {
                Host.Step(0.25f);
                // The scale runs from 1 to 3, so taking off 1 and halving gives the shown
                // fraction.
                float k = (m.transform.localScale.x - 1f) / 2f;
                Assert.Equal(shown[i], k, 3);
                Assert.Equal(MathF.Sin(MathF.PI / 2f * MathF.Pow(progress[i], power * power)), k, 3);
                // The callback belongs to the frame that reaches the end, here the fourth, and to
                // none before it.
                Assert.Equal(i == progress.Length - 1 ? 1 : 0, calls);
            }
            Assert.False(m.IsAction());
            Assert.Equal(new Vector3(3f, 3f, 3f), m.transform.localScale);
            // One more frame after the end checks that the callback isn't fired a second time.
            Host.Step(0.25f);
            Assert.Equal(1, calls);
        }

        [Fact]
        public void Motion_DelayRunsOut_NoMovementInThatFrame()
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            m.ON(new Vector3(2f, 2f, 2f), 1f, 1f, 0.5f, EndAction.NOTHING);
            Host.Step(0.25f);
            Host.Step(0.25f); // the wait reaches 0 here
            Assert.Equal(1f, m.transform.localScale.x);
            Assert.True(m.IsAction());
            // Progress starts counting here, from 0 and not from time left over by the wait: 0.25
            // of the motion shows 1 + sin(pi/8) = 1.3827.
            Host.Step(0.25f);
            Assert.Equal(1f + MathF.Sin(MathF.PI / 2f * 0.25f), m.transform.localScale.x, 4);
        }

        [Theory]
        [InlineData(EndAction.NOTHING, true, true)]
        [InlineData(EndAction.END, true, true)]
        [InlineData(EndAction.COMPONENT_DESTROY, false, true)]
        [InlineData(EndAction.DESTROY, false, false)]
        public void Motion_End_CarriesOutEndActionAndFiresCallbackOnce(EndAction end, bool componentStays, bool objectStays)
        {
            var m = MakeScale(Vector3.one);
            var go = m.gameObject;
            Host.Step(0.01f);
            var seen = new List<(object, object)>();
            // The two extra arguments are handed back to the callback unchanged, which the tuple
            // comparison below checks.
            m.SetCallback((a, b) => seen.Add((a, b)), "w", 7);
            m.ON(new Vector3(2f, 2f, 2f), 0.5f, -1f, -1f, end);
            // 0.3 of 0.5 seconds has passed, so the motion still runs; the next step makes it 0.6
            // and ends it.
            Host.Step(0.3f);
            Assert.Empty(seen);
            Host.Step(0.3f);
            Assert.Single(seen);
            Assert.Equal(("w", (object)7), seen[0]);
            // Gives a destruction asked for at the end a further frame to take effect.
            Host.Step(0.1f);
            // The variable still holds its reference after a destruction, so the check relies on
            // the engine's comparison, by which a destroyed object equals null.
            Assert.Equal(componentStays, m == null ? false : true);
            Assert.Equal(objectStays, go == null ? false : true);
            if (componentStays)
            {
                m.ON(Vector3.one, 0.1f, -1f, -1f, EndAction.NOTHING);
                Host.Steps(3);
                Assert.Single(seen);
            }
        }

        /// <summary>
        /// A duration of 0 sets the target inside ON and never starts the clock. With no running
        /// motion there is no end, so neither the callback nor the DESTROY action is carried out.
        /// </summary>
        [Fact]
        public void Motion_DurationZero_ShowsTargetAtOnceWithoutRunning()
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            int calls = 0;
            m.SetCallback((a, b) => calls++, null, null);
            m.ON(new Vector3(4f, 4f, 4f), 0f, -1f, -1f, EndAction.DESTROY);
            Assert.Equal(new Vector3(4f, 4f, 4f), m.transform.localScale);
            Assert.False(m.IsAction());
            Host.Steps(3);
            Assert.Equal(0, calls);
            Assert.True(m);
        }

        [Fact]
        public void Motion_DurationMinusOne_KeepsEarlierSpeed()
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            // No duration was given before, so -1 falls back on the component's starting one,
            // which the steps bracket: still running at 0.9 seconds, over at 1.1.
            m.ON(new Vector3(2f, 2f, 2f), -1f, -1f, -1f, EndAction.NOTHING);
            Host.Step(0.9f / 3f); Host.Step(0.9f / 3f); Host.Step(0.9f / 3f);
            Assert.True(m.IsAction());
            Host.Step(0.2f);
            Assert.False(m.IsAction());

            // This motion only serves to store 0.35 seconds; the next ON replaces it at once and
            // inherits the duration. It still runs at 0.3 seconds and is over at 0.36.
            m.ON(Vector3.one, 0.35f, -1f, -1f, EndAction.NOTHING);
            m.ON(new Vector3(2f, 2f, 2f), -1f, -1f, -1f, EndAction.NOTHING);
            Host.Step(0.3f);
            Assert.True(m.IsAction());
            Host.Step(0.06f);
            Assert.False(m.IsAction());
        }

        [Fact]
        public void Motion_RestartWhileRunning_StartsFromReachedValue()
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            m.ON(new Vector3(3f, 3f, 3f), 1f, 1f, 0f, EndAction.NOTHING);
            Host.Step(0.25f);
            Host.Step(0.25f);
            // Halfway through at power 1 the scale is 1 + 2 * sin(pi/4) = 2.4142.
            float reached = m.transform.localScale.x;
            m.ON(new Vector3(0f, 0f, 0f), 1f, 1f, 0f, EndAction.NOTHING);
            // GetScale reports the target as soon as ON is called, while the transform keeps the
            // reached value until the next frame.
            Assert.Equal(Vector3.zero, m.GetScale());
            Assert.Equal(reached, m.transform.localScale.x);
            Host.Step(0.25f);
            // The new motion eases from the reached value down to 0: 2.4142 * (1 - 0.3827) is
            // about 1.490.
            Assert.Equal(reached * (1f - MathF.Sin(MathF.PI / 2f * 0.25f)), m.transform.localScale.x, 4);
        }

        [Fact]
        public void Motion_Cencel_StopsWhereItIsWithoutEnd()
        {
            var m = MakeScale(Vector3.one);
            Host.Step(0.01f);
            int calls = 0;
            m.SetCallback((a, b) => calls++, null, null);
            // A call with null leaves the earlier callback in place: the count still rises to 1 at
            // the end of this test.
            m.SetCallback(null, null, null);
            m.ON(new Vector3(2f, 2f, 2f), 1f, 1f, 0.4f, EndAction.DESTROY);
            Host.Step(0.2f);
            // Cancelled with 0.2 of the 0.4 second wait left. The scale hasn't moved, and the
            // DESTROY action isn't carried out.
            m.Cencel();
            Host.Steps(5);
            Assert.Equal(Vector3.one, m.transform.localScale);
            Assert.True(m);
            // What was left of the wait is waited out first.
            m.ON(new Vector3(2f, 2f, 2f), 1f, 1f, -1f, EndAction.NOTHING);
            // The delay of -1 keeps the remaining 0.2 seconds. The first step leaves 0.05, the
            // second uses it up, and that frame still shows no movement.
            Host.Step(0.15f);
            Host.Step(0.15f);
            Assert.Equal(1f, m.transform.localScale.x);
            Host.Step(0.25f);
            Assert.True(m.transform.localScale.x > 1f);
            Assert.Equal(0, calls);
            // With the 0.25 already run, these steps bring the motion to 1.15 seconds, past its
            // duration of 1. The callback survived the cancel and fires now.
            Host.Step(0.3f);
            Host.Step(0.3f);
            Host.Step(0.3f);
            Assert.Equal(1, calls);
            Assert.True(m);
        }

        [Fact]
        public void Motion_TimeScaleZero_OnlyUnscaledRuns()
        {
            var scaled = MakeScale(Vector3.one);
            var unscaled = MakeScale(Vector3.one);
            unscaled.unscaleDeltaTime = true;
            Host.Step(0.01f);
            // Scaled frame time is now 0, so the first component never gets through its 0.1 second
            // wait and stays in action. The other one counts real frame time and finishes both
            // wait and motion within the 60 frames.
            Time.timeScale = 0f;
            scaled.ON(new Vector3(2f, 2f, 2f), 0.5f, -1f, 0.1f, EndAction.NOTHING);
            unscaled.ON(new Vector3(2f, 2f, 2f), 0.5f, -1f, 0.1f, EndAction.NOTHING);
            Host.Steps(60);
            Assert.Equal(1f, scaled.transform.localScale.x);
            Assert.True(scaled.IsAction());
            Assert.Equal(2f, unscaled.transform.localScale.x);
            Assert.False(unscaled.IsAction());
        }

        [Fact]
        public void Motion_BegunBeforeFirstActivation_IsUndoneByCreation()
        {
            var go = new GameObject("sleeper");
            go.SetActive(false);
            var m = go.AddComponent<ScaleBehaviour>();
            // The object has never been active, so the component's creation hasn't run yet. ON is
            // accepted, but activation then runs creation, which switches the component off and
            // takes the current scale of 5 as its own.
            m.ON(new Vector3(2f, 2f, 2f), 0.5f, -1f, -1f, EndAction.NOTHING);
            go.transform.localScale = new Vector3(5f, 5f, 5f);
            go.SetActive(true);
            Assert.False(m.enabled);
            Assert.Equal(new Vector3(5f, 5f, 5f), m.GetScale());
            Host.Steps(60);
            Assert.Equal(new Vector3(5f, 5f, 5f), go.transform.localScale);
        }

        [Fact]
        public void AnchoredTranslate_MovesAnchoredPosition_AndWithoutRectangleDoesNothing()
        {
            var panel = new GameObject("panel", typeof(RectTransform));
            var a = panel.AddComponent<AnchoredTranslateBehaviour>();
            Host.Step(0.01f);
            // Both axes share one eased fraction. At half time and power 1 it is 0.7071, which
            // puts the panel at about (70.71, -35.36).
            a.ON(new Vector2(100f, -50f), 1f, 1f, 0f);
            Host.Step(0.25f);
            Host.Step(0.25f);
            var rect = (RectTransform)panel.transform;
            float k = MathF.Sin(MathF.PI / 2f * 0.5f);
            Assert.Equal(100f * k, rect.anchoredPosition.x, 3);
            Assert.Equal(-50f * k, rect.anchoredPosition.y, 3);
            Host.Step(0.3f);
            Host.Step(0.3f);
            // The steps add up to 1.1 seconds, past the end, and the position must be exactly the
            // target, with no overshoot.
            Assert.Equal(new Vector2(100f, -50f), rect.anchoredPosition);

            // This object has a plain Transform, so there is no anchored position to move and ON
            // must not start a motion.
            var plain = new GameObject("plain").AddComponent<AnchoredTranslateBehaviour>();
            Host.Step(0.01f);
            plain.ON(new Vector2(5f, 5f), 1f, -1f, -1f);
            Assert.False(plain.IsAction());
            Host.Steps(3);
            Assert.Equal(Vector3.zero, plain.transform.localPosition);
        }

        [Fact]
        public void CameraSize_EasesOrthographicSize_AndWithoutCameraDoesNothing()
        {
            var rig = new GameObject("rig");
            var camObj = new GameObject("cam");
            // The camera sits on a child while the component goes on the parent, so the component
            // has to find it below itself.
            camObj.transform.SetParent(rig.transform, false);
            var cam = camObj.AddComponent<Camera>();
            cam.orthographicSize = 5f;
            bool ortho = cam.orthographic;
            var size = rig.AddComponent<CameraSizeBehaviour>();
            Host.Step(0.01f);
            size.ON(9f, 1f, 2f, 0f, EndAction.NOTHING);
            Host.Step(0.25f);
            Host.Step(0.25f);
            // Half time at power 2 gives 0.5^4 = 1/16, so the size is 5 + 4 * 0.0980 = 5.392.
            Assert.Equal(5f + 4f * MathF.Sin(MathF.PI / 2f / 16f), cam.orthographicSize, 3);
            Host.Step(0.25f);
            Host.Step(0.25f);
            Assert.Equal(9f, cam.orthographicSize);
            // The motion changes the size alone; the camera's projection mode stays as it was.
            Assert.Equal(ortho, cam.orthographic);

            var bare = new GameObject("bare").AddComponent<CameraSizeBehaviour>();
            Host.Step(0.01f);
            bare.ON(3f, 1f, -1f, -1f, EndAction.DESTROY);
            Assert.False(bare.IsAction());
        }
    }
}
