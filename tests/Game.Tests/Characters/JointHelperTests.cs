/*
 * Exercises the drag handle of a figure: a push on it makes the figure weightless and its other
 * handles limp, move steps pull the figure's root towards it, and a release undoes the switching.
 * Most tests build their scene through OpenFigure, which fills the shared fields, and then call
 * OnPush, OnMove and OnRelease directly instead of simulating a pointer. A push has to come before
 * a move step, because a move on an idle handle only releases. The remaining tests cover the
 * per-frame floor limit, creation, late component lookup and a handle with no humanoid above it.
 */
using Engine;
using Engine.Physics;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    public class JointHelperTests : CharacterTest
    {
        /// <summary>
        /// The frame length used to predict how fast a push wears out; the expected values hold
        /// only while the handle sees frames of 1/60 s.
        /// </summary>
        const float Dt = 1f / 60f;

        HumanoidBehaviour m_humanoid;
        JointHelperBehaviour m_handle;
        JointHelperBehaviour m_other;
        Rigidbody m_body;

        /// <summary>A humanoid at the origin with a weightful body, a free-standing handle (no joint) and a second handle at a head joint.</summary>
        void OpenFigure()
        {
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                var head = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f));
                m_body = head.GetComponent<Rigidbody>();
                m_handle = Handle<JointHelperBehaviour>("Handle", root.transform, null, new Vector3(0.5f, 1f, 0f));
                m_other = Handle<JointHelperBehaviour>("Other", root.transform, head);
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
            });
        }

        /// <summary>
        /// The step is floored at 0.035 and the resulting fraction tops out at 1, as the row with
        /// step 1 and weight 100 shows. The lean factor matches the cosine of the angle with a
        /// floor of 0.15: 60° gives 0.5, while 85° (about 0.087) and 180° (−1) both end at 0.15. A
        /// push ends at 3 units along x in either direction, but 3 units along y do not end it.
        /// </summary>
        public static TheoryData<float, float, float, float, float, float> MoveCases => new()
        {
            // handle x, handle y, figure lean (deg about x), step, weight, expected pull fraction (−1: the push ends)
            { 2.99f, 0f, 0f, 0.02f, 1f, 0.035f },
            { 3f, 0f, 0f, 0.02f, 1f, -1f },
            { -3f, 1f, 0f, 0.02f, 1f, -1f },
            { 1f, 0f, 0f, 0f, 1f, 0.035f },
            { 1f, 0f, 0f, -1f, 1f, 0.035f },
            { 1f, 0f, 0f, 0.034f, 1f, 0.035f },
            { 1f, 0f, 0f, 0.05f, 1f, 0.05f },
            { 1f, 0f, 60f, 0.05f, 1f, 0.5f * 0.05f },
            { 1f, 0f, 85f, 0.05f, 1f, 0.15f * 0.05f },
            { 1f, 0f, 180f, 0.05f, 1f, 0.15f * 0.05f },
            { 1f, 2f, 0f, 1f, 100f, 1f },
            { 0f, 0f, 0f, 0.05f, 1f, 0.05f },
            { 0f, 3f, 0f, 0.05f, 1f, 0.05f },
        };

        [Theory]
        [MemberData(nameof(MoveCases))]
        public void OnMove_Table_PullsTheFigureTheFractionOfTheWayOrEndsThePush(float x, float y, float lean, float step, float weight, float fraction)
        {
            OpenFigure();
            m_handle.fWeight = weight;
            m_humanoid.transform.localEulerAngles = new Vector3(lean, 0f, 0f);
            // The handle accepts a push without pointer data, and the push starts at a full 1.
            m_handle.OnPush(null);
            Assert.Equal(1f, m_handle.fPush);
            var h = new Vector3(x, y, 0f);
            // The figure stands at the origin, so this position is also the whole distance to
            // pull, and the expected move is simply h times the fraction.
            m_handle.transform.position = h;

            bool pulled = m_handle.OnMove(step);

            var moved = m_humanoid.GetPosition();
            // A negative fraction is only a marker for rows where the handle lets go; there the
            // figure must not have moved at all.
            if (fraction < 0f)
            {
                Assert.False(pulled);
                Assert.Equal(Vector3.zero, moved);
                Assert.Equal(0f, m_handle.fPush);
                Assert.True(m_other.enabled, "the release switched every handle on");
                Assert.True(m_body.useGravity);
                return;
            }
            Assert.True(pulled);
            AssertNear(h * fraction, moved, 1e-5f);
            // Wear counts only the x distance left after the pull. For x = 2.99 the figure moves
            // 0.10465, 2.88535 remain, and the push drops by about 0.0168 to 0.9832; the rows with
            // x = 0 keep it at 1.
            Assert.Equal(1f - Dt * System.MathF.Abs(h.x - moved.x) * 0.35f, m_handle.fPush, 5);
            Assert.False(m_other.enabled, "the other handle is limp while the push lasts");
        }

        [Fact]
        public void OnMove_IdleHandle_ReleasesAtOnceAndPullsNothing()
        {
            OpenFigure();
            // Gravity is switched off by hand, so finding it on at the end proves that the move
            // step ran the release even though no push had begun.
            m_body.useGravity = false;
            m_handle.transform.position = new Vector3(1f, 0f, 0f);
            Assert.False(m_handle.IsPush());
            Assert.False(m_handle.OnMove(0.05f));
            Assert.Equal(Vector3.zero, m_humanoid.GetPosition());
            Assert.True(m_body.useGravity);
        }

        [Fact]
        public void OnMove_HeldOneUnitAlongX_UsesUpThePushInAboutThreeSecondsOfFrames()
        {
            OpenFigure();
            m_handle.OnPush(null);
            int steps = 0;
            // The limit of 1000 keeps the loop finite if the push never wears out. About 0.00563
            // is lost per step, so 178 steps, or 2.97 s, are expected.
            while (m_handle.IsPush() && steps < 1000)
            {
                // The handle is set one unit ahead of the figure again before each step; left in
                // place, the gap would shrink with every pull and the wear would slow down.
                m_handle.transform.position = m_humanoid.GetPosition() + new Vector3(1f, 0f, 0f);
                m_handle.OnMove(0f);
                steps++;
            }
            // Each step wears 1/60 s × the distance left after the pull (0.965) × 0.35; the next step lets go.
            Assert.InRange(steps * Dt, 2.9f, 3.1f);
            // Reaching zero does not itself release: the other handle stays off until the next
            // OnMove finds the push spent, answers false and switches it back on.
            Assert.False(m_other.enabled);
            Assert.False(m_handle.OnMove(0f));
            Assert.True(m_other.enabled);
        }

        [Fact]
        public void OnPushOnRelease_SwitchTheFigureWeightlessAndBack()
        {
            OpenFigure();
            m_body.isKinematic = false;
            m_handle.OnPush(null);
            Assert.True(m_handle.IsPush());
            Assert.False(m_body.useGravity);
            Assert.NotNull(m_other.Ragdoll());
            m_handle.OnRelease();
            Assert.False(m_handle.IsPush());
            Assert.True(m_body.useGravity);
            Assert.True(m_other.enabled);
            // The ragdoll component stays on the handle after the release and is only disabled, so
            // the lookup still returns it.
            Assert.False(m_other.Ragdoll().enabled);
        }

        [Theory]
        [InlineData(-0.5f, 0f)]
        [InlineData(0f, 0f)]
        [InlineData(0.2f, 0.2f)]
        public void PerFrame_BelowTheFloor_PutAtHeightZeroKeepingXAndZ(float height, float after)
        {
            OpenFigure();
            m_handle.transform.position = new Vector3(2f, height, 3f);
            // One frame is enough for the floor limit to act; this handle has no joint action that
            // could move it as well.
            Host.Step();
            Assert.Equal(new Vector3(2f, after, 3f), m_handle.GetPosition());
        }

        [Fact]
        public void Creation_StandsAtItsJointAndRegisters_FirstFrameLeavesTheFigureWhereItStands()
        {
            OpenFigure();
            Assert.Equal(new Vector3(0f, 1.6f, 0f), m_other.GetPosition());
            Assert.Same(m_other, m_other.Target().m_helper);
            // Without a joint it stays where the scene put it.
            Assert.Equal(new Vector3(0.5f, 1f, 0f), m_handle.GetPosition());
            // Both handles were created under the figure's root but end up without a parent, which
            // is why moving the root below leaves the handle where it was.
            Assert.Null(m_other.transform.parent);
            Assert.Null(m_handle.transform.parent);
            m_humanoid.transform.position = new Vector3(5f, 0f, 0f);
            Assert.Equal(new Vector3(0.5f, 1f, 0f), m_handle.GetPosition());
        }

        [Fact]
        public void RagdollAndReset_WithoutJointAction_LookAgainAndDoNothing()
        {
            OpenFigure();
            Assert.Null(m_handle.Ragdoll());
            // The first lookup found nothing, and that miss must not be remembered: a component
            // added later has to be found by the next call.
            var added = m_handle.gameObject.AddComponent<RagdollJointBehaviour>();
            Assert.Same(added, m_handle.Ragdoll());
            m_handle.Reset();
            Assert.Null(m_handle.Action);
            Assert.Equal(HelperType.NOTHING, m_handle.Type());
        }

        [Fact]
        public void Steps_WithoutHumanoidAbove_DoNothing_MoveAnswersFalse()
        {
            JointHelperBehaviour loose = null;
            // The node has no parent, so there is no humanoid to pull or switch, and even OnPush
            // leaves the handle idle.
            OpenPlay(() => loose = Node("Loose", null, new Vector3(1f, 1f, 0f)).AddComponent<JointHelperBehaviour>());
            loose.OnPush(null);
            Assert.False(loose.IsPush());
            Assert.False(loose.OnMove(0.05f));
            loose.OnRelease();
            Assert.Equal(new Vector3(1f, 1f, 0f), loose.GetPosition());
        }
    }
}
