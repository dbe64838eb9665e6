/*
 * Checks RunPlayerControllerBase: the run along z during play, steering along x by the pointer's
 * travel, the limit at fBreadth, and the stop when the stage ends. OpenRunner comes first in a
 * test; it builds the stage and a kinematic runner at the origin and, unless told otherwise,
 * starts play. The tests then move the simulated finger or let time run and read the position
 * through At. SteerOf restates the steering formula, so a change to the controller's factor has to
 * be made there as well.
 */
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The runner's controller: forward during play, steered by the pointer's horizontal travel, held in its lane.</summary>
    public class RunPlayerControllerTests : CharacterTest
    {
        StageBehaviour m_stage;
        RunPlayerControllerBase m_runner;

        void OpenRunner(float speed = 1f, bool play = true)
        {
            OpenPlay(() =>
            {
                m_stage = new GameObject("Stage").AddComponent<StageBehaviour>();
                var go = new GameObject("Runner");
                go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 2f, 0.6f);
                go.AddComponent<Rigidbody>().isKinematic = true;
                m_runner = go.AddComponent<RunPlayerControllerBase>();
                // The speed is set while the scene is being built, so it is in place before play
                // starts.
                m_runner.fSpeed = speed;
            }, camera: false);
            if (play) Assert.True(m_stage.OnStart());
        }

        Vector3 At => m_runner.transform.position;

        static Vector2 Middle => new(Screen.width * 0.5f, Screen.height * 0.5f);

        /// <summary>The sideways move of one frame for a horizontal travel of <paramref name="pixels"/>.</summary>
        float SteerOf(float pixels) => pixels * Host.FrameSeconds * 0.065f * m_runner.fSpeed * CScreen.Scale();

        [Theory]
        [InlineData(1f, 40f)]
        [InlineData(1f, -25f)]
        [InlineData(2f, 40f)]
        public void Drag_OneFrameOfTravel_MovesSidewaysInProportion(float speed, float pixels)
        {
            OpenRunner(speed);
            Player.Press(Middle);
            float x = At.x;
            // SteerOf counts a single frame, so the whole travel is made in one MoveTo. At speed 1
            // and a screen scale of 1, 40 pixels move the runner by 2.6 times the frame's length
            // in seconds; speed 2 doubles that.
            Player.MoveTo(Middle + new Vector2(pixels, 0f));
            Assert.Equal(x + SteerOf(pixels), At.x, 4);
        }

        [Fact]
        public void Drag_HeldStillOrMovedOnlyUpAndDown_DoesNotMoveSideways()
        {
            OpenRunner();
            Player.Press(Middle);
            float x = At.x;
            Host.Steps(10);
            for (int i = 1; i <= 10; i++) Player.MoveTo(Middle + new Vector2(0f, 30f * i));
            // Compared without tolerance: with no horizontal travel, x must not change at all.
            Assert.Equal(x, At.x);
            Assert.True(At.z > 0f, "it ran on meanwhile");
        }

        [Fact]
        public void Drag_FarToOneSide_PinnedAtTheBreadth_DraggingBackLeavesTheEdgeAtOnce()
        {
            OpenRunner();
            Player.Press(Middle);
            for (int i = 1; i <= 20; i++) Player.MoveTo(Middle + new Vector2(400f * i, 0f));
            Assert.Equal(m_runner.fBreadth, At.x);
            // The finger is 8000 pixels out by now and comes back by 30. Travel is taken from the
            // pointer's last position, so those 30 pixels count at once; if the excess beyond the
            // edge were stored up, the runner would still be pinned here.
            Player.MoveTo(Middle + new Vector2(400f * 20f - 30f, 0f));
            Assert.Equal(m_runner.fBreadth + SteerOf(-30f), At.x, 4);

            // Lifting and pressing again puts the finger back in the middle without a drag. The
            // twenty moves must then carry the runner across the full width, from near one edge to
            // the other.
            Player.Release(Middle).Press(Middle);
            for (int i = 1; i <= 20; i++) Player.MoveTo(Middle - new Vector2(400f * i, 0f));
            Assert.Equal(-m_runner.fBreadth, At.x);
        }

        [Theory]
        [InlineData(1f)]
        [InlineData(2f)]
        public void Play_RunsForwardAtTheSpeed(float speed)
        {
            OpenRunner(speed);
            float z = At.z;
            Host.RunSeconds(1f);
            // Whole physics steps only: within one step of the second.
            Assert.InRange(At.z - z, speed * (1f - 0.02f), speed * (1f + 0.02f));
            // With no touch there must be no sideways drift, not even a rounding error.
            Assert.Equal(0f, At.x);
        }

        [Fact]
        public void BeforePlay_NeitherRunsNorSteers_APressStillSetsTheTouchPoint()
        {
            OpenRunner(play: false);
            Player.Press(Middle + new Vector2(-70f, 0f));
            // The touch point is recorded outside play too, whereas the moves that follow must
            // leave the runner at the origin where it was built.
            Assert.Equal(Middle.x - 70f, m_runner.m_touchPoint.x);
            for (int i = 1; i <= 5; i++) Player.MoveTo(Middle + new Vector2(50f * i, 0f));
            Host.RunSeconds(0.5f);
            Assert.Equal(Vector3.zero, At);
        }

        [Theory]
        [InlineData("cleared")]
        [InlineData("failed")]
        public void StageEnded_StopsRunAndSteering(string how)
        {
            OpenRunner();
            Host.RunSeconds(0.2f);
            if (how == "cleared") m_stage.Clear(0f);
            else m_stage.Failed(0f);
            // Taken right after the stage ends, with no frame in between, so even one more frame
            // of running would fail the last assert.
            Vector3 stopped = At;
            Player.Press(Middle).MoveTo(Middle + new Vector2(80f, 0f));
            Host.RunSeconds(0.3f);
            Assert.Equal(stopped, At);
        }

        [Fact]
        public void EditorControlKey_OutsideTheEditor_ChangesNothing()
        {
            OpenRunner();
            Host.Input.KeyDown(KeyCode.LeftControl);
            Player.Press(Middle);
            float x = At.x;
            Player.MoveTo(Middle + new Vector2(40f, 0f));
            // The same result as for a plain drag of 40 pixels, so the held key makes no
            // difference.
            Assert.Equal(x + SteerOf(40f), At.x, 4);
        }

        /// <summary>A trigger gate across the runner's way, on a layer, with or without the finish marker.</summary>
        static GameObject Gate(string name, float z, int layer, bool finish)
        {
            var gate = new GameObject(name) { layer = layer };
            // The gate reaches from y = 0 to 2 and the runner's box from -1 to 1, so they overlap
            // as the runner passes through. Being a trigger, the gate does not block it.
            gate.transform.position = new Vector3(0f, 1f, z);
            var box = gate.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4f, 2f, 0.4f);
            if (finish) gate.AddComponent<FinishBehaviour>();
            return gate;
        }

        [Fact]
        public void Gates_OffTheFinishLayer_WithoutAMarker_AndTheFinish_TheRunGoesOnAndNothingEndsTheStage()
        {
            OpenRunner(speed: 4f);
            Gate("Plain", 1f, CLayerBase.Default, false);
            Gate("Unmarked", 2f, CLayer.Finish, false);
            var finish = Gate("Finish", 3f, CLayer.Finish, true);
            Assert.Same(finish.GetComponent<FinishBehaviour>(), FinishBehaviour.Get());
            // Speed 4 for 1.5 seconds covers about 6 units, past the last gate at z = 3. A physics
            // step of 0.02 seconds moves the runner 0.08, far less than a gate's depth of 0.4, so
            // it cannot skip over one.
            Host.RunSeconds(1.5f);
            Assert.True(At.z > 5f, "ran through all three gates: " + At.z);
            Assert.True(m_stage.IsPlay());
            Assert.Equal(finish.transform.position, FinishBehaviour.Get().GetPosition());
        }
    }
}
