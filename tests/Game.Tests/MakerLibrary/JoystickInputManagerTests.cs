/*
 * Checks the drag joystick by pressing, moving and releasing a simulated finger and reading
 * Direction, Force and the three listener actions. Stick builds a configured joystick whose
 * listeners write to the shared lists, and Element makes the canvas objects it may show. The force
 * is the distance from the centre divided by the reach and capped at 1, so expected values follow
 * from the drag length. With a fixed centre the listeners are called every frame; with a movable
 * one they stay silent and the centre follows the finger.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The drag joystick on a 1080-pixel-wide screen (reach 216 pixels), in both centre modes.</summary>
    public class JoystickInputManagerTests : GameTest
    {
        static readonly Vector2 Centre = new(500f, 900f);

        /// <summary>
        /// Each listener adds its name here, so the list shows the order of the calls as well as
        /// their number.
        /// </summary>
        readonly List<string> m_calls = new();
        readonly List<float> m_forces = new();
        readonly List<Vector3> m_values = new();

        public JoystickInputManagerTests() : base(CommonInterfaceWorld.Build())
        {
            Screen.SetSize(1080, 1920);
            Host.Steps(2);
        }

        JoystickInputManager Stick(bool fixedCenter, bool showUI = false, RectTransform baseUI = null, RectTransform knob = null)
        {
            var go = new GameObject("Joystick");
            // The object stays off until all fields and listeners are set, so the component does
            // not wake up or run a frame half configured.
            go.SetActive(false);
            var stick = go.AddComponent<JoystickInputManager>();
            stick.fixedCenter = fixedCenter;
            stick.showUI = showUI;
            stick.baseUI = baseUI;
            stick.joystickUI = knob;
            stick.ChangeDirectionAction += d => m_calls.Add("direction");
            stick.ChangeForceAction += f => { m_calls.Add("force"); m_forces.Add(f); };
            stick.ChangeValueAction += v => { m_calls.Add("value"); m_values.Add(v); };
            go.SetActive(true);
            return stick;
        }

        static RectTransform Element(string name)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(CommonUI.Instance.transform, false);
            var rt = (RectTransform)go.transform;
            // An odd starting position that no test expects as a result, so an element the
            // joystick never moved can be recognised.
            rt.anchoredPosition = new Vector2(-7f, -7f);
            return rt;
        }

        [Fact]
        public void FixedCentre_NoPress_AllThreeListenersGetZerosEveryFrame()
        {
            Stick(fixedCenter: true);
            Host.Steps(3);
            Assert.Equal(new[] { "direction", "force", "value", "direction", "force", "value", "direction", "force", "value" }, m_calls);
            Assert.All(m_forces, f => Assert.Equal(0f, f));
            Assert.All(m_values, v => Assert.Equal(Vector3.zero, v));
        }

        [Fact]
        public void FixedCentre_PressThatDoesNotMove_StillCallsTheListenersWithZeros()
        {
            var stick = Stick(fixedCenter: true);
            Host.Step();
            m_calls.Clear();
            Player.Press(Centre);
            Host.Steps(2);
            // Nine calls are three frames of three calls: one frame passes in the press itself and
            // two in the steps after it.
            Assert.Equal(9, m_calls.Count);
            Assert.Equal(Vector3.zero, stick.Direction);
            Assert.Equal(0f, stick.Force);
            Assert.All(m_values, v => Assert.Equal(Vector3.zero, v));
        }

        /// <summary>
        /// The reach is 1080 / 5 = 216, so 108 gives 0.5 and 54 gives 0.25, while 300 would give
        /// about 1.39 and is capped at 1. The direction keeps length 1 throughout, and the value
        /// passed to the listener is direction times force.
        /// </summary>
        [Theory]
        [InlineData(108f, 0.5f)]
        [InlineData(54f, 0.25f)]
        [InlineData(300f, 1f)]
        public void FixedCentre_DragOnAWideScreen_ForceIsTheDragOverAFifthOfTheWidth(float drag, float force)
        {
            var stick = Stick(fixedCenter: true);
            Player.Press(Centre).MoveTo(Centre + new Vector2(0f, drag));
            Assert.Equal(force, stick.Force, 4);
            Assert.Equal(new Vector3(0f, 1f, 0f), stick.Direction);
            Assert.Equal(force, m_forces[^1], 4);
            Assert.Equal(0f, m_values[^1].x, 4);
            Assert.Equal(force, m_values[^1].y, 4);
        }

        [Fact]
        public void FixedCentre_ShownStick_BaseAtTheCentresCanvasPointAndKnobAtRadiusTimesForceTimesDirection()
        {
            var baseUI = Element("Base");
            var knob = Element("Knob");
            var stick = Stick(fixedCenter: true, showUI: true, baseUI, knob);
            Host.Step();
            Assert.False(baseUI.gameObject.activeSelf);

            // The factors 0.6 and 0.8 form a vector of length 1, so this slanted drag is exactly
            // 108 pixels long and gives a force of one half.
            Player.Press(Centre).MoveTo(Centre + new Vector2(-108f * 0.6f, 108f * 0.8f));
            Assert.True(baseUI.gameObject.activeSelf);
            var expectedBase = CommonUI.GetCanvasPosByScreenPos(Centre);
            Assert.Equal(expectedBase.x, baseUI.anchoredPosition.x, 3);
            Assert.Equal(expectedBase.y, baseUI.anchoredPosition.y, 3);
            // radius 200 × force 0.5 × (-0.6, 0.8)
            Assert.Equal(-60f, knob.anchoredPosition.x, 3);
            Assert.Equal(80f, knob.anchoredPosition.y, 3);
            Assert.Equal(0.5f, stick.Force, 4);

            Player.Release(Centre);
            Assert.False(baseUI.gameObject.activeSelf);
        }

        [Fact]
        public void FixedCentre_ShownStickWithoutBaseOrKnob_SkipsTheMissingElements()
        {
            var lines = new List<string>();
            // Collects warnings and anything more severe, so a missing element that is merely
            // logged also fails the test. The listener is static and must be cleared in the
            // finally block, or it would stay on for later tests.
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
            try
            {
                var knob = Element("Knob");
                var stick = Stick(fixedCenter: true, showUI: true, null, knob);
                Player.Press(Centre).MoveTo(Centre + new Vector2(108f, 0f)).Release(Centre);
                Stick(fixedCenter: true, showUI: true, Element("Base"), null);
                Player.Press(Centre).MoveTo(Centre + new Vector2(108f, 0f));
                // The first joystick still exists during the second gesture and reads the same
                // finger: 200 × 0.5 = 100 along x.
                Assert.Equal(100f, knob.anchoredPosition.x, 3);
                Assert.Empty(lines);
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void HiddenStick_NeverTouchesBaseOrKnob()
        {
            var baseUI = Element("Base");
            var knob = Element("Knob");
            Stick(fixedCenter: true, showUI: false, baseUI, knob);
            Player.Press(Centre).MoveTo(Centre + new Vector2(150f, 20f)).Release(Centre);
            Host.Step();
            // The base was active when it was made. A joystick that does not show itself must not
            // even hide it on release.
            Assert.True(baseUI.gameObject.activeSelf);
            Assert.Equal(new Vector2(-7f, -7f), baseUI.anchoredPosition);
            Assert.Equal(new Vector2(-7f, -7f), knob.anchoredPosition);
        }

        /// <summary>
        /// The drag of 150 passes half the reach, 108. Its own frame still reports the distance
        /// from the old centre, and only then does the centre move to the finger, so a finger that
        /// rests gives zero on the next frame. The later 54 pixels upwards give 54 / 216 = 0.25
        /// with no x part, which shows that the centre caught up completely.
        /// </summary>
        [Fact]
        public void MovableCentre_DragBeyondHalfTheReach_CentreCatchesUpAndTheNextStillFrameReportsZero()
        {
            var stick = Stick(fixedCenter: false);
            Player.Press(Centre).MoveTo(Centre + new Vector2(150f, 0f));
            Assert.Equal(150f / 216f, stick.Force, 4);
            Assert.Equal(new Vector3(1f, 0f, 0f), stick.Direction);
            Host.Step();
            Assert.Equal(0f, stick.Force);
            Assert.Equal(Vector3.zero, stick.Direction);
            // Measured from the caught-up centre.
            Player.MoveTo(Centre + new Vector2(150f, 54f));
            Assert.Equal(0.25f, stick.Force, 4);
            Assert.Equal(new Vector3(0f, 1f, 0f), stick.Direction);
            Assert.Empty(m_calls);
        }

        /// <summary>
        /// A drag of 60 is under half the reach, so the centre stays where it was. Moving back to
        /// 30 puts the centre on the finger, and the next force is measured from there: (84 - 30) /
        /// 216 = 0.25.
        /// </summary>
        [Fact]
        public void MovableCentre_FingerComesBack_CentreResetsOntoTheFinger()
        {
            var stick = Stick(fixedCenter: false);
            Player.Press(Centre).MoveTo(Centre + new Vector2(60f, 0f));
            Assert.Equal(60f / 216f, stick.Force, 4);
            Player.MoveTo(Centre + new Vector2(30f, 0f));
            Assert.Equal(0f, stick.Force);
            Player.MoveTo(Centre + new Vector2(84f, 0f));
            Assert.Equal(0.25f, stick.Force, 4);
            Player.Release(Centre);
            Assert.Equal(0f, stick.Force);
            Assert.Equal(Vector3.zero, stick.Direction);
        }

        [Fact]
        public void ResetTouchCenter_MovesTheCentreToThePointer()
        {
            var stick = Stick(fixedCenter: true);
            Player.Press(Centre).MoveTo(Centre + new Vector2(108f, 0f));
            Assert.Equal(0.5f, stick.Force, 4);
            stick.ResetTouchCenter();
            // The finger does not move, so the force can drop from 0.5 to zero only because the
            // centre is now under it; the step lets the joystick work out its values again.
            Host.Step();
            Assert.Equal(0f, stick.Force);
        }
    }
}
