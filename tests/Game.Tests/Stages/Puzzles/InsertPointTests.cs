/*
 * Checks insert points, which hold a queue of waiting cars and send the front one each time the
 * player lets go. MakePoint runs inside the OpenTrack callback, so the point exists when play
 * opens; its m_queue then holds the cars and nCount the number left. A release starts a waiting
 * stage and, unless the pause after the previous car is still running, activates the front car
 * while the others move up. The shared counter adds up the cars sent by all points, and a point
 * destroys itself once its cars are out.
 */
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Tests.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>Insert points: the queue they make, releases that send cars, the pause between them, the counter.</summary>
    public class InsertPointTests : TrackTest
    {
        /// <summary>
        /// Where the front car stands; the others wait behind it toward negative z.
        /// </summary>
        static readonly Vector3 Entry = new Vector3(0f, 0f, -9f);

        void Release() => Player.Tap(Player.OpenSpot, 2);

        [Fact]
        public void ThreeCars_StandAt0_2And4Behind_ThreeSpacedReleasesSendThem_CounterCounts3_PointGoes()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", Entry, 3));
            // Copied first, because the queue shrinks as cars leave and the test needs all three
            // to the end.
            var cars = point.m_queue.ToArray();
            Assert.Equal(3, cars.Length);
            for (int i = 0; i < 3; i++)
            {
                // Cars stand 2 apart, at z -9, -11 and -13.
                Assert.Equal(Entry + new Vector3(0f, 0f, -2f * i), cars[i].GetPosition());
                // A waiting car is visible but not yet driving: its game object is active while
                // IsActive is false.
                Assert.False(cars[i].IsActive());
                Assert.True(cars[i].gameObject.activeSelf);
            }
            // The sample is only a template to make cars from, so it stays hidden.
            Assert.False(point.m_samples[0].gameObject.activeSelf);

            for (int i = 0; i < 3; i++)
            {
                Release();
                Assert.True(cars[i].IsActive(), "car " + i + " sent");
                Assert.True(cars[i].Body().isKinematic);
                // Longer than the pause between sends, so the next release is not ignored.
                Host.RunSeconds(0.5f);
            }
            Assert.Equal(3, CounterBehaviour.Get().count);
            Assert.Equal("3/3", CounterBehaviour.Get().text.Text().text);
            Assert.True(point == null, "the point is gone once its cars are out");
        }

        [Fact]
        public void QueueMovesUp_OneCarPlaceAfterEachSend()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", Entry, 3));
            var cars = point.m_queue.ToArray();
            Release();
            Host.RunSeconds(0.4f);
            Assert.Equal(Entry, cars[1].GetPosition());
            Assert.Equal(Entry + new Vector3(0f, 0f, -2f), cars[2].GetPosition());
            // The component that carries a car up the queue is gone once it arrives; left behind,
            // it could go on moving the car.
            Assert.Null(cars[1].GetComponent<TranslateBehaviour>());
        }

        /// <summary>
        /// The two times enclose the pause: a release 0.2 s after the first send is ignored, one at
        /// 0.32 s is accepted.
        /// </summary>
        [Theory]
        [InlineData(0.2f, false)]
        [InlineData(0.32f, true)]
        public void SecondRelease_AfterTheFirst_SendsOnlyOnceThePauseIsOver(float after, bool sends)
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", Entry, 3));
            Host.FrameSeconds = 0.02f;
            Host.Input.Tap(Player.OpenSpot);
            Host.Steps(2);
            Assert.Equal(2, point.nCount);
            // The press and release below take one frame of 0.02 s each, so 0.04 s is taken off.
            // For 0.32 the wait is 0.28 s, and the release frame ends at 0.32 s.
            Host.RunSeconds(after - 0.04f);
            Host.Input.MouseDown(Player.OpenSpot);
            Host.Step();
            Host.Input.MouseUp(Player.OpenSpot);
            Host.Step();
            // An ignored release is dropped, not saved up: the count stays at 2.
            Assert.Equal(sends ? 1 : 2, point.nCount);
        }

        [Fact]
        public void FirstRelease_StartsTheStage_AndSendsTheFirstCarInTheSameCall()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", Entry, 2));
            Assert.False(StageBehaviour.Get().IsPlay());
            // Taken before the release, which removes this car from the queue.
            var first = point.m_queue[0];
            Host.Input.MouseDown(Player.OpenSpot);
            Host.Step();
            // Pressing alone neither starts the stage nor sends a car; the release does both in
            // one frame, so the first car is not held back for a second tap.
            Assert.False(StageBehaviour.Get().IsPlay());
            Host.Input.MouseUp(Player.OpenSpot);
            Host.Step();
            Assert.True(StageBehaviour.Get().IsPlay());
            Assert.True(first.IsActive());
        }

        [Fact]
        public void CountZero_MakesNoCars_AndNeverSends()
        {
            InsertPointBehaviour point = null!;
            OpenTrack(() => point = MakePoint("Point", Entry, 0));
            Assert.Empty(point.m_queue);
            Release();
            Assert.True(StageBehaviour.Get().IsPlay());
            // The release still starts the stage, but an empty point must not count down below
            // zero.
            Assert.Equal(0, point.nCount);
            Assert.Empty(Engine.Object.FindObjectsOfType<Game.Stages.ShootingDriving.CarBehaviour>());
        }

        [Fact]
        public void TwoPoints_EachSendTheirFrontCarOnOneRelease()
        {
            InsertPointBehaviour left = null!, right = null!;
            OpenTrack(() =>
            {
                left = MakePoint("Left", new Vector3(-3f, 0f, -9f), 2);
                right = MakePoint("Right", new Vector3(3f, 0f, -9f), 2);
            });
            var a = left.m_queue[0];
            var b = right.m_queue[0];
            Release();
            Assert.True(a.IsActive());
            Assert.True(b.IsActive());
            Assert.Equal(2, CounterBehaviour.Get().count);
            // The total is the cars of both points, 2 + 2, while the count above holds just the
            // two sent.
            Assert.Equal(4, CounterBehaviour.Get().total);
        }

        [Fact]
        public void CarsToPlaceButNoTemplate_PlacesNoneWithOneWarning()
        {
            InsertPointBehaviour point = null!;
            var warnings = new System.Collections.Generic.List<string>();
            // Only warnings about the missing template are collected, so other log lines cannot
            // upset the count.
            Log.Listener = (level, text) => { if (level == LogLevel.Warning && text.Contains("no car template")) warnings.Add(text); };
            try
            {
                OpenTrack(() => point = MakePoint("Point", Entry, 2, template: false));
                // Extra frames show that the warning is given once and not repeated per frame.
                Host.Steps(2);
            }
            finally
            {
                // The listener is shared by all logging, so it is removed even when an assertion
                // throws; otherwise later tests would still write into this list.
                Log.Listener = null;
            }
            Assert.Empty(point.m_queue);
            Assert.Single(warnings);
        }
    }
}
