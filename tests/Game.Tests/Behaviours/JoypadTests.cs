/*
 * Drives the joypad with simulated presses, releases and timed frames, then reads back the knob,
 * the reported value and the pad's position. A test first calls OpenPad, which builds the world,
 * fills m_pad, m_knob, m_canvas and m_stage and runs two frames; its build callback adds a
 * controller, player, button or second pad while the scene is still being made. Offsets are
 * written in canvas units and multiplied by PixelsPerUnit before they reach the player as screen
 * pixels. The last test covers StickBehaviour, which shares the same canvas.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The joypad: the knob on the finger within the rim, its glide home, free touch, the value, and resets.</summary>
    public class JoypadTests : JoypadTest
    {
        /// <summary>
        /// Pairs a finger offset from the pad's centre with the expected knob position, both in
        /// canvas units. The rim lies at 100, half the pad's width of 200. The offset (-300, -400)
        /// is 500 long, so it shrinks by 100/500 to (-60, -80) and keeps its direction.
        /// </summary>
        public static TheoryData<Vector2, Vector2> Fingers => new()
        {
            { new Vector2(50f, 0f), new Vector2(50f, 0f) },
            { new Vector2(300f, 0f), new Vector2(100f, 0f) },
            { new Vector2(-300f, -400f), new Vector2(-60f, -80f) },
            { Vector2.zero, Vector2.zero },
        };

        [Theory]
        [MemberData(nameof(Fingers))]
        public void AHeldFinger_PutsTheKnobOnIt_WithinTheRim(Vector2 offset, Vector2 knob)
        {
            OpenPad<JoypadBehaviour>();
            Player.Press(PadCentre + offset * PixelsPerUnit);
            Assert.True(m_pad.IsTouch());
            Near(knob, m_knob.anchoredPosition, 0.5f);
            // The value is the knob's offset over half the pad's width, so a knob at (-60, -80)
            // reads (-0.6, -0.8) and one on the rim has length 1.
            Near(knob / (PadWidth * 0.5f), m_pad.GetValue(), 0.005f);
        }

        /// <summary>
        /// Gives the share of the knob's distance that is left after one frame. One return leaves
        /// 11/12; two in the same frame leave 11/12 * 11/12 = 0.8403.
        /// </summary>
        public static TheoryData<bool, float> Returns => new()
        {
            // f = 1/12 per frame at 60 frames a second; with a player controller the knob returns twice.
            { true, 0.8403f },
            { false, 11f / 12f },
        };

        [Theory]
        [MemberData(nameof(Returns))]
        public void AReleasedKnob_GlidesHome_TwiceAFrameWithAPlayerController(bool controller, float kept)
        {
            OpenPad<JoypadBehaviour>(() => { if (controller) new GameObject("Controller").AddComponent<PlayerController>(); });
            Player.Press(PadCentre + new Vector2(80f, 0f) * PixelsPerUnit);
            Player.Release(PadCentre + new Vector2(80f, 0f) * PixelsPerUnit);
            // Measured after the release, so the ratio below covers nothing but the one step that
            // follows.
            float before = m_knob.anchoredPosition.magnitude;
            Host.Step(1f / 60f);
            Assert.Equal(kept, m_knob.anchoredPosition.magnitude / before, 3);
            Assert.False(m_pad.IsTouch());
        }

        [Fact]
        public void AFrameOf02Seconds_BringsTheKnobStraightHome()
        {
            OpenPad<JoypadBehaviour>();
            Player.Press(PadCentre + new Vector2(90f, 20f) * PixelsPerUnit);
            // The button goes up on the input itself, and the 0.2 second step follows directly. A
            // share of 1/12 at 1/60 second is five times the frame time, so at 0.2 seconds it
            // reaches 1 and the knob covers the whole way, which allows an exact comparison with
            // zero.
            Host.Input.MouseUp(PadCentre);
            Host.Step(0.2f);
            Assert.Equal(Vector2.zero, m_knob.anchoredPosition);
        }

        /// <summary>
        /// Free touch is left as the pad starts with it. The banner takes raycasts, so the press
        /// lands on an interface element other than the pad and must still be picked up. Banner and
        /// pad are both centred across the canvas, hence the expected x of 0.
        /// </summary>
        [Fact]
        public void FreeTouch_APressOverTheInterface_StillBeginsTheHoldInTheSameFrame()
        {
            OpenPad<JoypadBehaviour>();
            Vector2 at = Support.Player.ScreenPoint(m_banner);
            Player.Press(at);
            Assert.True(m_pad.IsTouch());
            // The knob reaches for the finger far above: on the rim, straight up.
            Near(new Vector2(0f, 100f), m_knob.anchoredPosition, 1f);
        }

        [Fact]
        public void FreeTouch_APressMovesThePadOverThePlayersHead_AndTheReleaseTakesItHome()
        {
            PlayerBehaviour player = null!;
            OpenPad<JoypadBehaviour>(() =>
            {
                var go = new GameObject("Player");
                go.transform.position = new Vector3(1f, 0f, 2f);
                player = go.AddComponent<PlayerBehaviour>();
            });
            // Taken before the press, because the press moves the pad and the release has to bring
            // it back to this world position.
            Vector3 home = m_pad.transform.position;
            Vector2 head = CUtility.WorldToScreen(player.GetPosition() + Vector3.up);
            // The finger lands 40 pixels below the head, which tells the two apart: the pad must
            // centre on the head and not on the finger.
            Player.Press(head + new Vector2(0f, -40f));
            Near(head, PadCentre, 1f);
            Player.Release(head);
            Assert.True(Vector3.Distance(home, m_pad.transform.position) < 1e-3f);
        }

        [Fact]
        public void WithoutFreeTouch_APressBesideThePadMovesNothing_APressOnThePadHoldsIt()
        {
            OpenPad<JoypadBehaviour>();
            m_pad.isFreeTouch = false;
            // 300 units above the centre is well outside the pad, whose half height is 100.
            Vector2 beside = PadCentre + new Vector2(0f, 300f) * PixelsPerUnit;
            Player.Press(beside);
            // Moving while held checks that a finger which went down beside the pad isn't taken up
            // on a later frame either.
            Player.MoveTo(beside + new Vector2(10f, 0f));
            Assert.False(m_pad.IsTouch());
            Assert.Equal(Vector2.zero, m_knob.anchoredPosition);
            // The first hold has to end here, or the press below would not be a new one.
            Player.Release(beside);

            Vector2 on = PadCentre + new Vector2(40f, 0f) * PixelsPerUnit;
            Player.Press(on);
            Assert.True(m_pad.IsTouch());
            Near(new Vector2(40f, 0f), m_knob.anchoredPosition, 0.5f);
        }

        [Fact]
        public void APressOnThePad_StartsAStageThatWaits()
        {
            OpenPad<JoypadBehaviour>();
            // Sets the creation time one second back, so the stage counts as a second old when the
            // press arrives. With free touch off, the press has to land on the pad itself.
            m_stage.fCreateTime = Time.time - 1f;
            m_pad.isFreeTouch = false;
            Assert.False(m_stage.IsPlay());
            Player.Press(PadCentre);
            Assert.True(m_stage.IsPlay());
        }

        /// <summary>
        /// Each axis is divided by half of its own side. The knob at (30, 50) gives y = 50/100 =
        /// 0.5 on a height of 200 and x = 30/100 = 0.3 on a width of 200. A side of zero must give
        /// 0, where a plain float division would give infinity.
        /// </summary>
        [Theory]
        [InlineData(0f, 200f, 0f, 0.5f)]
        [InlineData(200f, 0f, 0.3f, 0f)]
        [InlineData(0f, 0f, 0f, 0f)]
        public void GetValue_OfAPadOfNoWidthOrHeight_IsZeroOnThatAxis(float width, float height, float x, float y)
        {
            OpenPad<JoypadBehaviour>(padWidth: width, padHeight: height);
            // The knob is placed by hand with no finger down, so the value has to come from the
            // knob's position.
            m_knob.anchoredPosition = new Vector2(30f, 50f);
            Assert.Equal(new Vector2(x, y), m_pad.GetValue());
        }

        [Fact]
        public void Reset_WithoutAShootButton_CentresTheKnob_DropsTheFinger_LeavesThePad()
        {
            OpenPad<JoypadBehaviour>();
            Player.Press(PadCentre + new Vector2(60f, 0f) * PixelsPerUnit);
            // Read while the finger is still down, so the last check compares the pad just before
            // and just after the reset.
            Vector3 at = m_pad.transform.position;
            m_pad.Reset();
            Assert.False(m_pad.IsTouch());
            Assert.Equal(Vector2.zero, m_knob.anchoredPosition);
            Assert.Equal(at, m_pad.transform.position);
        }

        /// <summary>
        /// The button sits in the bottom right corner, far from the pad's own place, so equal world
        /// positions can only come from the reset moving the pad.
        /// </summary>
        [Fact]
        public void Reset_WithAShootButton_PutsThePadOnIt()
        {
            ButtonShoot button = null!;
            OpenPad<JoypadBehaviour>(() =>
            {
                var go = Element("ShootButton", m_canvas.transform, new Vector2(1f, 0f), new Vector2(-100f, 100f), new Vector2(150f, 150f));
                go.AddComponent<Engine.UI.Image>();
                button = go.AddComponent<ButtonShoot>();
            });
            m_pad.Reset();
            Assert.Equal(button.transform.position, m_pad.transform.position);
        }

        [Fact]
        public void TheStageFlow_ResetsAndShowsThePadAtItsStart_HidesItAtTheClear()
        {
            OpenPad<JoypadBehaviour>();
            // Hidden first, so that finding it active afterwards proves the stage's Start switched
            // it on.
            m_pad.gameObject.SetActive(false);
            // The stage's first-frame step, as a stage loaded again runs it.
            m_stage.Start();
            Assert.True(m_pad.gameObject.activeSelf);
            m_stage.OnStart();
            Assert.True(m_pad.gameObject.activeSelf);
            // What the clear view runs when it opens; this bare world has no clear view to open.
            m_stage.OnClear();
            Assert.False(m_pad.gameObject.activeSelf);
        }

        [Fact]
        public void APadWithoutAKnob_ReportsZero_AndRunsEveryStepWithoutIt()
        {
            var lines = new List<string>();
            // Set before the world opens, so a warning given while the scene is being built is
            // counted too. The controller is added to bring in the second return per frame, which
            // must also cope without a knob.
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning && text.Contains("knob")) lines.Add(text); };
            try
            {
                OpenPad<JoypadBehaviour>(() => new GameObject("Controller").AddComponent<PlayerController>(), knob: false);
                Player.Press(PadCentre + new Vector2(60f, 0f));
                Player.MoveTo(PadCentre + new Vector2(90f, 0f));
                Player.Release(PadCentre);
                Host.Steps(3);
                // Direct calls cover the hold, the release and the reset apart from the input
                // path. The single line expected at the end means the missing knob is reported
                // once, however many steps meet it.
                m_pad.ON(PadCentre);
                m_pad.OFF();
                m_pad.Reset();
            }
            finally
            {
                // The listener is static and would otherwise go on collecting lines after this
                // test, even when an assertion throws.
                Log.Listener = null;
            }
            Assert.Equal(Vector2.zero, m_pad.GetValue());
            Assert.Single(lines);
        }

        [Fact]
        public void TwoPads_DestroyingTheOneThatIsNotTheInstance_LeavesTheInstance()
        {
            JoypadBehaviour second = null!;
            // The build callback runs after m_pad is added, so the second pad is created later and
            // takes over the instance.
            OpenPad<JoypadBehaviour>(() => second = Element("Second", m_canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f)).AddComponent<JoypadBehaviour>());
            Assert.Same(second, JoypadBehaviour.Get());
            Engine.Object.Destroy(m_pad.gameObject);
            // Destruction is carried out by the frame, so a step is needed before looking at the
            // instance again.
            Host.Step();
            Assert.Same(second, JoypadBehaviour.Get());
            Engine.Object.Destroy(second.gameObject);
            Host.Step();
            // Assert.Null looks at the reference itself, so the destroyed pad must have been
            // cleared from the instance, not just marked as destroyed.
            Assert.Null(JoypadBehaviour.Get());
        }

        [Fact]
        public void StickBehaviour_FollowsItsTarget_AndSwitchesOffWhenTheTargetGoes()
        {
            StickBehaviour label = null!;
            GameObject target = null!;
            OpenPad<JoypadBehaviour>(() =>
            {
                label = Element("Label", m_canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(40f, 20f)).AddComponent<StickBehaviour>();
                target = new GameObject("Target");
                target.transform.position = new Vector3(2f, 1f, 4f);
                label.m_target = target.transform;
            });
            Near(CUtility.WorldToScreen(target.transform.position), Support.Player.ScreenPoint(label), 1f);
            Engine.Object.Destroy(target);
            Host.Steps(2);
            Assert.False(label.enabled);
            // The label must stay where it last stood once its target is gone. Set then gives it a
            // new target and switches it on again at once, without a frame in between.
            Vector3 left = label.transform.position;
            Host.Step();
            Assert.Equal(left, label.transform.position);
            label.Set(m_pad.transform);
            Assert.True(label.enabled);
        }
    }
}
