/*
 * Checks the bump that pushes a bead along a direction and back, following a curve. ON enables the
 * component and each frame advances fLerp by the frame time over fTime; at the end the component
 * disables itself and restores the position. Being enabled therefore means that a bump is running,
 * and ON is ignored meanwhile.
 */
using Engine;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class BeadCrashTests : GameTest
    {
        BeadCrash m_crash = null!;

        public BeadCrashTests() : base(GameWorld.Bare) { }

        void Make(AnimationCurve curve, float time = 1f)
        {
            var go = new GameObject("Bead");
            go.transform.position = new Vector3(1f, 0f, 2f);
            m_crash = go.AddComponent<BeadCrash>();
            m_crash.m_curve = curve;
            m_crash.fTime = time;
            m_crash.fPower = 2f;
            // The first step lets the component settle and switch itself off, the idle state from
            // which ON can start a bump.
            Host.Step(0.01f);
            Assert.False(m_crash.enabled);
        }

        /// <summary>
        /// Both keys have the same value, so the push does not depend on the moment it is sampled.
        /// </summary>
        static AnimationCurve Hump(float peak) => new(new Keyframe(0f, peak), new Keyframe(1f, peak));

        [Fact]
        public void Bump_RunsItsCurve_IgnoresASecondOn_AndEndsExactlyAtItsStart()
        {
            Make(Hump(1f));
            m_crash.ON(Vector3.right);
            Host.Steps(0);
            Host.Step(0.25f);
            Host.Step(0.25f);
            // Start x 1 plus curve 1 times power 2 gives 3.
            Assert.Equal(3f, m_crash.transform.position.x, 3);
            m_crash.ON(Vector3.forward);
            Assert.Equal(Vector3.right, m_crash.vDirection);
            Assert.Equal(0.5f, m_crash.fLerp);
            Host.Step(0.25f);
            Host.Step(0.25f);
            Assert.False(m_crash.enabled);
            Assert.Equal(new Vector3(1f, 0f, 2f), m_crash.transform.position);
        }

        /// <summary>
        /// A peak of 3 counts as 1, giving x = 1 + 2 = 3; a peak of -2 counts as 0, leaving x at 1.
        /// </summary>
        [Theory]
        [InlineData(3f, 3f)]
        [InlineData(-2f, 1f)]
        public void CurveOutsideZeroToOne_IsClampedToTheFullPushOrNone(float peak, float x)
        {
            Make(Hump(peak));
            m_crash.ON(Vector3.right);
            Host.Step(0.25f);
            Assert.Equal(x, m_crash.transform.position.x, 3);
        }

        [Fact]
        public void NoDuration_NeverEnds_AndTakesNoNewBump()
        {
            Make(Hump(1f), time: 0f);
            m_crash.ON(Vector3.right);
            Host.RunSeconds(1f);
            Assert.True(m_crash.enabled);
            // With fTime 0 the progress stays at 0, so the end is not reached and the running bump
            // keeps refusing new ones.
            Assert.Equal(0f, m_crash.fLerp);
            m_crash.ON(Vector3.forward);
            Assert.Equal(Vector3.right, m_crash.vDirection);
        }
    }
}
