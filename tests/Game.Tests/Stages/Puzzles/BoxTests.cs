/*
 * Checks when a box lets go of the host it holds and which way that host faces afterwards. Open
 * builds the held host, an optional game camera and the box; ON then hands over the host and a
 * time. The box goes either when that time has run down, turning the host to the game camera if
 * there is one, or earlier when another living host close by has its back to it, turning the held
 * host toward that one.
 */
using Engine;
using Game.Behaviours;
using Game.Characters;
using Game.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class BoxTests : BallTest
    {
        CountingHost m_held;
        BoxBehaviour m_box;
        GameCamera m_camera;

        void Open(bool gameCamera = true) => OpenHosts(() =>
        {
            m_held = Rival("Held", new Vector3(-3f, 0f, 0f));
            if (gameCamera)
            {
                var rig = new GameObject("GameCamera");
                // This yaw of 30 is the heading the timed release is expected to give the host.
                rig.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
                rig.AddComponent<Camera>();
                m_camera = rig.AddComponent<GameCamera>();
            }
            m_box = new GameObject("Box").AddComponent<BoxBehaviour>();
        });

        /// <summary>A living host at <paramref name="at"/> turned to <paramref name="yaw"/> degrees, in the host list from the next frame.</summary>
        CountingHost Other(string name, Vector3 at, float yaw)
        {
            var host = Rival(name, at);
            host.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            return host;
        }

        [Fact]
        public void NewBox_IsIdle_AndOnWithNoTime_KeepsItIdleForever()
        {
            Open();
            Assert.False(m_box.enabled);
            m_box.ON(m_held, 0f);
            Assert.Same(m_held, m_box.m_host);
            Host.RunSeconds(2f);
            // Comparing with == and != matters here: the engine reports a destroyed object as
            // equal to null although the field still holds a reference.
            Assert.True(m_box != null);
            Assert.False(m_box.enabled);
        }

        /// <summary>
        /// ON was not called, so the box has no host to turn, and the held host keeps its heading
        /// even though a game camera exists.
        /// </summary>
        [Fact]
        public void BoxSwitchedOnWithoutOn_ReleasesOnItsFirstFrame_AndOnlyGoesItself()
        {
            Open();
            m_box.enabled = true;
            var heading = m_held.transform.rotation;
            Host.Step();
            Assert.True(m_box == null);
            Assert.Equal(heading, m_held.transform.rotation);
        }

        [Fact]
        public void OneSecond_KeepsTheHostWhileItRunsDown_ReleasesTheFrameAfter_TurnedToTheCamera()
        {
            Open();
            Host.FrameSeconds = 0.25f;
            m_box.ON(m_held, 1f);
            // Four frames of 0.25 s bring the wait to exactly 0 with the box still there; the
            // release takes a fifth frame.
            for (int frame = 0; frame < 4; frame++)
            {
                Host.Step();
                Assert.True(m_box != null, "frame " + frame);
            }
            Assert.Equal(0f, m_box.fWait);
            Host.Step();
            Assert.True(m_box == null);
            Assert.Equal(30f, m_held.transform.localEulerAngles.y, 3);
        }

        /// <summary>
        /// The distance limit is strict, so 5 fails and 4.99 passes. The last two yaws bracket a
        /// facing limit of 0.65 as a cosine: 49.40 degrees gives about 0.651 and is taken, 49.52
        /// gives about 0.649 and is not.
        /// </summary>
        [Theory]
        [InlineData(5f, 180f, false)]
        [InlineData(4.99f, 180f, true)]
        [InlineData(3f, 0f, false)]
        [InlineData(3f, 180f - 49.40f, true)]
        [InlineData(3f, 180f - 49.52f, false)]
        public void Watch_TakesAHostWithin5WithItsBackToTheBox(float distance, float yaw, bool taken)
        {
            // The box stands at the origin and the other host on its -z side, facing -z at yaw 180.
            Open(gameCamera: false);
            var other = Other("Other", new Vector3(0f, 0f, -distance), yaw);
            // Ten seconds cannot run out in two frames, so a box that is gone by then was ended by
            // the watch.
            m_box.ON(m_held, 10f);
            Host.Step();
            Host.Step();
            Assert.Equal(!taken, m_box != null);
        }

        [Fact]
        public void Watch_TwoHostsQualify_TheHeldHostTurnsToTheFirstListed_AndDeadOnesNeverCount()
        {
            Open(gameCamera: false);
            // Near enough and with its back to the box, this host would qualify but for its life
            // of 0. All three stand 2 away, so distance cannot decide between them.
            var dead = Other("Dead", new Vector3(0f, 0f, 2f), 0f);
            dead.nLife = 0;
            var first = Other("First", new Vector3(2f, 0f, 0f), 90f);
            Other("Second", new Vector3(0f, 0f, -2f), 180f);
            m_box.ON(m_held, 10f);
            Host.Step();
            Host.Step();
            Assert.True(m_box == null);
            var toward = (first.GetPosition() - m_held.GetPosition()).normalized;
            // A dot product above 0.9999 means the held host points at the first host to within a
            // degree.
            Assert.True(Vector3.Dot(m_held.transform.forward, toward) > 0.9999f);
        }

        [Fact]
        public void NoGameCamera_ReleaseDestroysTheBox_AndLeavesTheHostAlone()
        {
            Open(gameCamera: false);
            var heading = m_held.transform.rotation;
            m_box.ON(m_held, 0.1f);
            Host.RunSeconds(0.3f);
            Assert.True(m_box == null);
            Assert.Equal(heading, m_held.transform.rotation);
        }
    }
}
