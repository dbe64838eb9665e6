/*
 * Drives a bare controller derived from the swipe base with simulated pointer input and stepped
 * frames, then reads its power, animator speed and transform. OpenSwiper must run first in each
 * test, because it opens the play world and fills the two fields the rest relies on. HoldFor then
 * presses at the screen's middle and spends a known number of frames, so expected power follows
 * from time alone. Tests that need more release, move or open a view by hand and step the host on.
 */
using System;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The swipe controller, through a concrete controller of the tests' own: power, animation, motion and the views that stop it.</summary>
    public class SwipePlayerControllerTests : CharacterTest
    {
        /// <summary>
        /// Adds nothing to the base, so whatever the tests observe is the base class's own
        /// behaviour.
        /// </summary>
        sealed class Swiper : SwipePlayerControllerBase { }

        Swiper m_swiper;
        Animator m_animator;

        /// <summary>
        /// The animator, its behaviour and the optional body go on before the controller, so they
        /// are already there when it is added. The body test relies on this to find its Rigidbody
        /// in m_body.
        /// </summary>
        void OpenSwiper(bool body = false, float speed = 1f)
        {
            OpenPlay(() =>
            {
                var go = new GameObject("Swiper");
                m_animator = go.AddComponent<Animator>();
                go.AddComponent<AnimatorBehaviour>();
                if (body)
                {
                    go.AddComponent<SphereCollider>();
                    var rb = go.AddComponent<Rigidbody>();
                    // With gravity on, the body would gain downward speed at each physics step and
                    // blur the check for zero velocity.
                    rb.useGravity = false;
                }
                m_swiper = go.AddComponent<Swiper>();
                m_swiper.fSpeed = speed;
            }, camera: false);
        }

        static Vector2 Middle => new(Screen.width * 0.5f, Screen.height * 0.5f);

        float Dt => Host.FrameSeconds;

        /// <summary>Pressed at the middle and held for the frames that make up <paramref name="seconds"/>, moving to <paramref name="offset"/> on the first move.</summary>
        void HoldFor(float seconds, Vector2 offset)
        {
            // The press and the optional first move each count as one frame of the hold. With
            // frames of 1/60 s, one second is 60 frames: 59 further steps without an offset, or
            // the move and 58 steps with one.
            Player.Press(Middle);
            int frames = (int)MathF.Round(seconds / Dt);
            if (offset != Vector2.zero) { Player.MoveTo(Middle + offset); frames--; }
            Host.Steps(frames - 1);
        }

        [Theory]
        [InlineData(0.5f, 0.25f)]
        [InlineData(1.5f, 0.75f)]
        [InlineData(2f, 1f)]
        [InlineData(3f, 1f)]
        public void Hold_PowerBuildsByHalfPerSecond_AnimationQuickensPastHalfPower(float seconds, float power)
        {
            // Power is half the seconds held, capped at 1: 1.5 s gives 0.75, and both 2 s and 3 s
            // give 1. Animation speed is (2 * power)^1.15 but not below 1, so 0.25 stays at 1
            // while 0.75 gives about 1.594.
            OpenSwiper();
            HoldFor(seconds, Vector2.zero);
            Assert.Equal(power, m_swiper.m_power, 3);
            float speed = MathF.Max(1f, MathF.Pow(2f * power, 1.15f));
            Assert.Equal(speed, m_animator.speed, 3);
            if (power == 1f) Assert.Equal(2.2191f, m_animator.speed, 3);
        }

        [Fact]
        public void HoldWithoutMoving_PowerBuilds_NoMove_TurnEasesBack()
        {
            OpenSwiper();
            // Starts with a quarter turn so the easing has something to undo; less than 45 degrees
            // may remain after the hold.
            m_swiper.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
            HoldFor(1.5f, Vector2.zero);
            Assert.True(m_swiper.m_power > 0.7f);
            Assert.Equal(Vector3.zero, m_swiper.transform.position);
            Assert.True(Quaternion.Angle(Quaternion.identity, m_swiper.transform.localRotation) < 90f * 0.5f, "eased back toward no turn");
        }

        [Theory]
        [InlineData(60f, 0f, 1f, 0f)]
        [InlineData(0f, 60f, 0f, 1f)]
        [InlineData(-30f, -30f, -0.7071f, -0.7071f)]
        public void Drag_MovesAlongTheDragInTheGroundPlane_AndFacesIt(float dx, float dy, float wx, float wz)
        {
            OpenSwiper(speed: 2f);
            HoldFor(1f, new Vector2(dx, dy));
            Vector3 p = m_swiper.transform.position;
            // Checked before the divisions below, which would give NaN for an object that had not
            // moved. Dividing by the length leaves direction only, so speed does not matter;
            // screen y becomes world z.
            Assert.True(p.magnitude > 0.05f, "it moved: " + p);
            Assert.Equal(0f, p.y);
            Assert.Equal(wx, p.x / p.magnitude, 2);
            Assert.Equal(wz, p.z / p.magnitude, 2);
            Vector3 f = m_swiper.transform.forward;
            Assert.Equal(wx, f.x, 2);
            Assert.Equal(wz, f.z, 2);
        }

        [Fact]
        public void Release_FromFullPower_FadesInOneSecond_CoastsAlongTheLastDrag_AnimationBackToOneAtOnce()
        {
            OpenSwiper();
            // Full power takes 2 s, so 2.2 s leaves a margin for the frames used by the press and
            // move. Releasing at the dragged point keeps the last direction at +x.
            HoldFor(2.2f, new Vector2(80f, 0f));
            Assert.Equal(1f, m_swiper.m_power);
            Player.Release(Middle + new Vector2(80f, 0f));
            Assert.Equal(1f, m_animator.speed);
            float x0 = m_swiper.transform.position.x;
            Host.RunSeconds(0.5f);
            float x1 = m_swiper.transform.position.x;
            Assert.InRange(m_swiper.m_power, 0.4f, 0.5f);
            Host.RunSeconds(0.55f);
            Assert.Equal(0f, m_swiper.m_power);
            float x2 = m_swiper.transform.position.x;
            Assert.True(x1 > x0 && x2 > x1, "coasts on to +x");
            // The second span lasts 0.55 s against 0.5 s for the first, yet must cover less
            // ground, which proves the slowing.
            Assert.True(x2 - x1 < x1 - x0, "ever slower");
            Host.RunSeconds(0.3f);
            Assert.Equal(x2, m_swiper.transform.position.x);
            Assert.Equal(0f, m_swiper.transform.position.z, 4);
        }

        [Theory]
        [InlineData("clear view showing")]
        [InlineData("failed view queued")]
        public void ViewOpensDuringADrag_PowerAndAnimationFreeze_ObjectStops(string view)
        {
            OpenSwiper();
            HoldFor(1f, new Vector2(0f, 80f));
            if (view == "clear view showing") new GameObject("Clear").AddComponent<ViewClear>();
            else ViewFailed.ON(5f);
            // One frame lets the controller meet the view before the baseline is read. After that,
            // half a second more of holding would add 0.25 power and the release would fade it, so
            // equal values show that both are ignored.
            Host.Step();
            float power = m_swiper.m_power, speed = m_animator.speed;
            Vector3 at = m_swiper.transform.position;
            Player.MoveTo(Middle + new Vector2(50f, 50f));
            Host.RunSeconds(0.5f);
            Player.Release(Middle);
            Host.RunSeconds(0.5f);
            Assert.Equal(power, m_swiper.m_power);
            Assert.Equal(speed, m_animator.speed);
            Assert.Equal(at, m_swiper.transform.position);
        }

        [Fact]
        public void WithABody_MovedThroughTheBody_VelocityZeroAfterEveryStep()
        {
            OpenSwiper(body: true);
            var body = m_swiper.GetComponent<Rigidbody>();
            Assert.Same(body, m_swiper.m_body);
            // Left alone, this push would carry the body about 3 units along x in the one-second
            // hold; the drag is along z, so any x drift comes from the push.
            body.velocity = new Vector3(3f, 0f, 0f);
            HoldFor(1f, new Vector2(0f, 60f));
            Assert.Equal(Vector3.zero, body.velocity);
            Assert.True(m_swiper.transform.position.z > 0.05f);
            Assert.True(MathF.Abs(m_swiper.transform.position.x) < 0.01f, "the push did not carry it along: " + m_swiper.transform.position.x);
        }

        [Fact]
        public void NoStage_StillMoves()
        {
            OpenSwiper();
            // Confirms the precondition: the world opened above has no stage, so the motion below
            // happens without one.
            Assert.Null(StageBehaviour.Get());
            HoldFor(1f, new Vector2(60f, 0f));
            Assert.True(m_swiper.transform.position.x > 0.05f);
        }
    }
}
