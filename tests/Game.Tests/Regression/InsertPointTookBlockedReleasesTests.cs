/*
 * Two tests open a track with an insert point holding two cars, block a release and check that the
 * count stays at 2. Each then taps the open spot with nothing in the way and expects 1, so a point
 * that never sends cannot pass.
 */
using Engine;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Tests.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>The insert point read the raw release past the input gate: a release on a button or during a stage change sent a car.</summary>
    public class InsertPointTookBlockedReleasesTests : TrackTest
    {
        [Fact]
        public void ReleaseOverAnInterfaceButton_SendsNoCar()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", new Vector3(0f, 0f, -9f), 2));
            // Starting the stage by hand leaves only the button to hold the car back; the other
            // test has the tap start the stage.
            StageBehaviour.Get().OnStart();
            Player.Tap(UIButton);
            Assert.Equal(2, point.nCount);
            Assert.Equal(2, point.m_queue.Count);
            Player.Tap(Player.OpenSpot);
            Assert.Equal(1, point.nCount);
        }

        [Fact]
        public void ReleaseWhileTheInputGateIsClosed_SendsNoCarAndStartsNoStage()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", new Vector3(0f, 0f, -9f), 2));
            CInput.isEnabled = false;
            Player.Tap(Player.OpenSpot);
            Assert.False(StageBehaviour.Get().IsPlay());
            Assert.Equal(2, point.nCount);
            CInput.isEnabled = true;
            Player.Tap(Player.OpenSpot);
            Assert.True(StageBehaviour.Get().IsPlay());
            Assert.Equal(1, point.nCount);
        }
    }
}
