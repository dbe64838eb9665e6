/*
 * Checks fading of a graphic's alpha: the eased curve, untimed and timed calls, destruction at the
 * end, and which settings carry over to the next fade. MakeFade prepares the object while it is
 * inactive, and the tests then step 0.1 s frames and read the alpha. The last test covers the base
 * GraphicBehaviour when there is no graphic to act on.
 */
using Engine;
using Object = Engine.Object;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class FadeTests : GameTest
    {
        public FadeTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        static FadeBehaviour MakeFade(float alpha, bool autoStart = true)
        {
            var go = new GameObject("Fade", typeof(RectTransform));
            // The object stays inactive until the image alpha and AutoStart are set, because
            // activation starts the behaviour and it must find both in place.
            go.SetActive(false);
            var image = go.AddComponent<Image>();
            image.color = new Color(1f, 1f, 1f, alpha);
            var fade = go.AddComponent<FadeBehaviour>();
            fade.AutoStart = autoStart;
            go.SetActive(true);
            return fade;
        }

        // An auto-started fade in on a graphic of alpha 0.8, one second, power 2, in 0.1 s frames.
        [Theory]
        [InlineData(1, 0.012566f, true)]
        [InlineData(5, 0.30615f, true)]
        [InlineData(8, 0.67546f, true)]
        [InlineData(11, 0.8f, false)]
        public void AutoStartFadeIn_FollowsTheEasedCurve(int frames, float alpha, bool running)
        {
            Host.FrameSeconds = 0.1f;
            var fade = MakeFade(0.8f);
            Host.Steps(frames);
            // With p the elapsed share of the second, alpha is 0.8 * sin(p² * π / 2): after 5
            // frames p is 0.5, so 0.8 * sin(0.3927) = 0.30615.
            Assert.Equal(alpha, fade.Alpha(), 3);
            Assert.Equal(running, fade.IsAction());
            Assert.Equal(running, fade.enabled);
        }

        [Theory]
        [InlineData("In0", 0.6f, true)]        // straight to the base alpha, nothing starts
        [InlineData("Out0", 0f, true)]         // straight to transparent, no destruction
        [InlineData("Out0.5", 0f, false)]      // destroyed after its half second
        public void TimedAndUntimedFades_EndAsTabled(string call, float alpha, bool objectLives)
        {
            Host.FrameSeconds = 0.1f;
            var fade = MakeFade(0.6f, autoStart: false);
            Host.Step();
            Assert.False(fade.enabled);
            // Moves the alpha away from its base of 0.6, so In(0) has to bring the base back and
            // cannot pass by leaving the alpha alone.
            fade.Alpha(0.3f);
            switch (call)
            {
                case "In0": fade.In(0f); break;
                case "Out0": fade.Out(0f, true); break;
                case "Out0.5": fade.Out(0.5f, true); break;
            }
            bool started = fade.IsAction();
            // Seven frames are 0.7 s, enough for the half-second fade to end and destroy the
            // object.
            Host.Steps(7);
            Assert.Equal(call == "Out0.5", started);
            Assert.Equal(objectLives, fade != null);
            if (objectLives) Assert.Equal(alpha, fade.Alpha(), 4);
        }

        [Fact]
        public void OutWithPower_KeepsThatPowerAndSpeedForTheNextIn()
        {
            Host.FrameSeconds = 0.1f;
            var fade = MakeFade(1f, autoStart: false);
            Host.Step();
            fade.Out(0.25f, 3f, false);
            Host.Steps(4);
            Assert.Equal(0f, fade.Alpha(), 4);
            // A negative duration keeps the speed of the previous fade, here 1 / 0.25 = 4, and In
            // leaves the power at 3.
            fade.In(-1f);
            Assert.Equal(4f, fade.fSpeed);
            Assert.Equal(3f, fade.power);
        }

        [Fact]
        public void OutWithoutDurationButWithPower_KeepsTheSpeedAndTakesThePower()
        {
            Host.FrameSeconds = 0.1f;
            var fade = MakeFade(1f, autoStart: false);
            Host.Step();
            // No duration was given before, so the speed stays at its initial 1 while the power is
            // still taken over.
            fade.Out(-1f, 3f, false);
            Assert.Equal(1f, fade.fSpeed);
            Assert.Equal(3f, fade.power);
            Assert.True(fade.IsAction());
        }

        [Fact]
        public void GraphicBehaviourWithoutAGraphic_IsANoOp()
        {
            var g = new GameObject("Empty", typeof(RectTransform)).AddComponent<GraphicBehaviour>();
            g.Alpha(0.5f);
            g.Visible();
            g.Invisible();
            Assert.Equal(0f, g.Alpha());
            Assert.Null(g.Graphic());
        }
    }
}
