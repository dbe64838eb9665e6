/*
 * Checks how a held bead follows the finger along its rails: taking the pointer, the tolerance
 * around a rail, diagonal steps, creeping when blocked, the wait before a drag and letting go. The
 * usual path is OpenBeads to build the world, Touch to put the finger down, then MoveOver for one
 * frame of a chosen length, after which the bead's position is compared with a worked value. Touch
 * has to precede MoveOver, because a bead without the pointer has nothing to follow. The frame
 * length enters the expected distances, so changing it changes the numbers.
 */
using System.Collections.Generic;
using Engine;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class BeadTests : BeadTest
    {
        [Fact]
        public void FirstTouch_StartsTheStage_AndTheBeadTakesThePointer()
        {
            // The bead is made inside the callback that builds the world, so the variable is
            // declared out here and filled by the closure before OpenBeads returns.
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(Vector3.zero, Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)));
            Assert.Contains(bead, BeadBehaviour.GetList());
            Assert.NotNull(bead.m_collider);
            Touch(bead);
            Assert.True(m_stage.IsPlay());
            Assert.NotNull(bead.m_touch);
            Assert.True(bead.m_touch.IsCapturedBy(bead));
        }

        /// <summary>
        /// The finger keeps the bead's own z offset and moves 3 along x, so progress in x shows
        /// whether the rail accepted the bead. At exactly 0.35 it does not count as on the rail; at
        /// 0.3499 it does.
        /// </summary>
        [Theory]
        [InlineData(0.35f, false)]
        [InlineData(0.3499f, true)]
        public void BeadOffAHorizontalRail_CountsOnItOnlyWithinTheStrictTolerance(float off, bool follows)
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(new Vector3(0f, 0f, off), Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)));
            Touch(bead);
            MoveOver(new Vector3(3f, BeadY, off));
            Assert.Equal(follows, bead.transform.position.x > 0.1f);
            // Off the rail's z, the bead is first drawn onto it.
            if (!follows) Assert.True(bead.transform.position.z < off);
        }

        /// <summary>
        /// The ratio is dx to dz by size, so -1 to 1 counts as 1 and passes. On a straight rail
        /// 0.65 and 1.35 themselves fail, while 0.66 and 1.34 pass. With dz at 0 the ratio cannot
        /// pass, yet a bead on neither straight rail still takes the diagonal.
        /// </summary>
        [Theory]
        [InlineData(0.65f, 1f, true, false, false)]
        [InlineData(0.66f, 1f, true, false, true)]
        [InlineData(1.35f, 1f, false, true, false)]
        [InlineData(1.34f, 1f, false, true, true)]
        [InlineData(-1f, 1f, true, true, true)]
        [InlineData(1f, 0f, true, false, false)]
        [InlineData(1f, 0f, false, false, true)]
        public void DiagonalRule_RatioStrictlyBetween065And135_OrABeadOnNoStraightRail(float dx, float dz, bool horizon, bool vertical, bool takes)
        {
            Assert.Equal(takes, BeadBehaviour.TakesDiagonal(dx, dz, horizon, vertical));
        }

        [Fact]
        public void DiagonalStepOffTheRail_IsShortenedTo035_WithALogLine()
        {
            BeadBehaviour bead = null!;
            // The slope runs from (-2, -2) to (1, 1); a full step of 1.2 each way would leave it, 0.35 of it stays on.
            OpenBeads(() => bead = Bead(new Vector3(0.2f, 0f, 0.2f), Rail("D", new Vector3(-2f, 0f, -2f), new Vector3(1f, 0f, 1f), RailAxis.DIAGONAL)));
            var lines = new List<string>();
            // The listener is static, so the finally block clears it even when an assertion
            // throws; otherwise this closure would go on collecting lines during later tests.
            Log.Listener = (level, text) => { if (text.Contains("diagonal")) lines.Add(text); };
            try
            {
                Touch(bead);
                var start = bead.transform.position;
                // The full step would end at 1.4 on both axes, past the slope's end at 1.
                // Shortened to 0.42 it aims at 0.62, which is still on the rail, and this 0.02 s
                // frame covers 0.084 of that.
                MoveOver(start + new Vector3(1.2f, 0f, 1.2f));
                var moved = bead.transform.position - start;
                Assert.Single(lines);
                Assert.Contains(Time.time.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), lines[0]);
                Assert.True(moved.x > 0f);
                Assert.Equal(moved.x, moved.z, 4);
                // 0.35 of the step, a fifth of the way there at the follow rate of 10 per second.
                Assert.Equal(0.35f * 1.2f * 0.2f, moved.x, 2);
            }
            finally { Log.Listener = null; }
        }

        /// <summary>
        /// The finger at x 8 is past the rail's end at 5, and its 3.5 along x outweighs 0.5 along
        /// z. The creep has a constant speed, not a share of the distance: 10 per second for 0.02 s
        /// is 0.2, so 4.5 becomes 4.7.
        /// </summary>
        [Fact]
        public void BlockedOnAHorizontalRail_FingerMostlyAlongX_CreepsTenPerSecondTowardIt()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(new Vector3(4.5f, 0f, 0f), Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)));
            Touch(bead);
            MoveOver(new Vector3(8f, BeadY, 0.5f), 0.02f);
            Assert.Equal(4.7f, bead.transform.position.x, 4);
            Assert.Equal(0f, bead.transform.position.z, 4);
        }

        /// <summary>
        /// The same rule on z and in the negative direction: -4.5 less 0.2 gives -4.7, while the
        /// finger's 0.5 along x leaves the bead's x alone.
        /// </summary>
        [Fact]
        public void BlockedOnAVerticalRail_FingerMostlyAlongZ_CreepsTenPerSecondTowardIt()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(new Vector3(0f, 0f, -4.5f), Rail("V", new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), RailAxis.VERTICAL)));
            Touch(bead);
            MoveOver(new Vector3(0.5f, BeadY, -8f), 0.02f);
            Assert.Equal(-4.7f, bead.transform.position.z, 4);
            Assert.Equal(0f, bead.transform.position.x, 4);
        }

        [Fact]
        public void BlockedOnAHorizontalRail_FingerMostlyAlongZ_FollowsThePointersSideMoves()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(new Vector3(4.5f, 0f, 0f), Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)));
            Touch(bead);
            // Beyond the rail's end and mostly along z: no free move.
            MoveOver(new Vector3(6f, BeadY, 3f));
            // The baseline is read after the blocked move, because the side move is measured from
            // the last pointer position and not from where the finger first went down.
            var last = bead.vLast;
            var from = bead.transform.position;
            Host.Input.MouseMove(last + new Vector2(10f, 0f));
            Host.Step(0.02f);
            // Ten pixels over 0.02 s at a factor of 0.35 make 0.07 times the screen scale. Reading
            // the scale from CScreen keeps the expectation valid at other screen sizes.
            float expected = global::Game.Core.CScreen.Scale() * 10f * 0.02f * 0.35f;
            Assert.Equal(from.x + expected, bead.transform.position.x, 4);
        }

        [Fact]
        public void Wait05_NoDragForHalfASecond_ButTheLastPointerIsKept()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() =>
            {
                bead = Bead(Vector3.zero, Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON));
                bead.fWait = 0.5f;
            });
            Touch(bead);
            // Four frames of 0.1 s use up 0.4 s of the wait, so the bead must stay put while vLast
            // keeps up with the finger.
            for (int i = 1; i <= 4; i++)
            {
                MoveOver(new Vector3(i * 0.5f, BeadY, 0f), 0.1f);
                Assert.Equal(0f, bead.transform.position.x);
                Assert.Equal(OnScreen(new Vector3(i * 0.5f, BeadY, 0f)), bead.vLast);
                Assert.NotNull(bead.m_touch);
            }
            // These two frames bring the total to 0.6 s, past the wait, and the bead starts to
            // follow.
            MoveOver(new Vector3(3f, BeadY, 0f), 0.1f);
            MoveOver(new Vector3(3f, BeadY, 0f), 0.1f);
            Assert.True(bead.transform.position.x > 0.5f);
        }

        [Fact]
        public void ButtonUp_TheBeadLetsThePointerGo()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(Vector3.zero, Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)));
            Touch(bead);
            MoveOver(new Vector3(1f, BeadY, 0f));
            // The release goes through the input alone, with no call on the bead, so the bead has
            // to drop the touch during the frames that follow.
            Host.Input.MouseUp(OnScreen(new Vector3(1f, BeadY, 0f)));
            Host.Steps(2);
            Assert.Null(bead.m_touch);
        }
    }
}
