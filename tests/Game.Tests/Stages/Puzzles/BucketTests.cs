/*
 * Checks the bucket scene piece by piece: where a line may start, how drops get their helpers and
 * are caught, how the bucket rides, is held, spins and is slowed, and how a pour leads to the
 * clear. BucketFixture supplies the camera, figure, bucket and drops, and the tests either play
 * through finger input or set fields directly and step physics once. Line controller, bucket and
 * drops are linked: the controller's progress and the bucket's joint decide whether a drop is
 * caught. Tests that need a hanging bucket call Settle first, because it is static for its first
 * half second.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The bucket, its line controller and its water: start radius, helper points, riding, holding, pour and clear.</summary>
    public class BucketTests : GameTest
    {
        /// <summary>
        /// The shared world holds just the touch dispatcher; each test adds the camera, bucket and
        /// other pieces it needs.
        /// </summary>
        public BucketTests() : base(GameWorld.Play(BucketFixture.Input)) { }

        static DrawlineController Controller() => new GameObject("DrawLine").AddComponent<DrawlineController>();

        /// <summary>Past the bucket's first half second, when it hangs on its joint.</summary>
        void Settle() => Host.RunSeconds(0.6f);

        /// <summary>
        /// The radius is 50 times the screen scale and strict. At 1024 by 2048 the scale is 1, so
        /// 49 starts a line and 50 does not; at twice that size it is 0.5, so the limit falls to 25
        /// pixels.
        /// </summary>
        [Theory]
        [InlineData(1024, 2048, 49f, true)]
        [InlineData(1024, 2048, 50f, false)]
        [InlineData(1024, 2048, 80f, false)]
        [InlineData(2048, 4096, 24f, true)]
        [InlineData(2048, 4096, 25f, false)]
        public void CanDraw_DistanceFromTheBucketOnScreen_StartsOnlyWithinFiftyTimesTheScale(int width, int height, float away, bool starts)
        {
            // The size is set before the camera and the projection, because the bucket's pixel
            // position depends on it.
            Screen.SetSize(width, height);
            BucketFixture.Camera();
            var bucket = BucketFixture.Bucket(new Vector3(1f, 1f, 0f));
            var c = Controller();
            Vector2 at = BucketFixture.OnScreen(bucket.GetPosition());
            Assert.Equal(starts, c.CanDraw(at + new Vector2(0f, away)));
        }

        /// <summary>
        /// A missing bucket must give a plain refusal, not an exception.
        /// </summary>
        [Fact]
        public void CanDraw_WithoutABucket_IsFalse()
        {
            BucketFixture.Camera();
            Assert.False(Controller().CanDraw(new Vector2(10f, 10f)));
        }

        [Fact]
        public void Release_ThreeDropsTwice_AddsAHelperUnderTheBucketAtEachDropEachTime()
        {
            BucketFixture.Camera();
            BucketFixture.Figure();
            var bucket = BucketFixture.Bucket(Vector3.zero);
            var drops = new[]
            {
                BucketFixture.Drop(new Vector3(-0.4f, 0f, 0f)),
                BucketFixture.Drop(new Vector3(0f, 0.1f, 0f)),
                BucketFixture.Drop(new Vector3(0.4f, 0.2f, 0f)),
            };
            Controller();
            Settle();
            Vector2 on = BucketFixture.OnScreen(bucket.GetPosition());

            Player.Tap(on, 2);
            // A release adds one helper per drop and removes none, so three drops give 3 here and
            // 6 after the second tap.
            Assert.Equal(3, BucketFixture.Helpers(bucket));
            Host.RunSeconds(0.3f);
            var at = new Vector3[3];
            // The drops' positions are taken before the second tap, since that is where the new
            // helpers should appear, and the drops may move afterwards.
            for (int i = 0; i < 3; i++) at[i] = drops[i].GetPosition();
            Player.Tap(on, 2);

            Assert.Equal(6, BucketFixture.Helpers(bucket));
            for (int i = 0; i < 3; i++)
            {
                // m_helper points to the newest helper, which hangs under the bucket and so
                // travels with it.
                Assert.Same(bucket.transform, drops[i].m_helper.parent);
                Assert.True(Vector3.Distance(at[i], drops[i].m_helper.position) < 0.05f, "helper " + i + " at its drop");
            }
        }

        [Fact]
        public void TapOnTheBucket_WithoutMovement_PlaysTheZeroPointThenPours()
        {
            BucketFixture.Camera();
            BucketFixture.Figure();
            var bucket = BucketFixture.Bucket(new Vector3(1f, 1f, 0f), gravity: 0f);
            var c = Controller();
            Settle();
            Player.Tap(BucketFixture.OnScreen(bucket.GetPosition()), 2);
            Assert.Equal(1, c.nPoints);
            Assert.True(c.IsPlay());
            Host.Step();
            // The single point of the line is the zero vector, not the bucket's place at (1, 1),
            // so playback pulls the joint's target to the origin.
            Assert.Equal(Vector2.zero, bucket.m_joint.target);
            Player.RunUntil(() => !c.IsPlay(), 90, "the end of the playback");
            Assert.False(bucket.Joint().enabled);
            // The pour leaves funcClear waiting as a message; the stage clears when that message
            // is due.
            Assert.True(CMessage.Is(bucket.funcClear, null, null));
        }

        /// <summary>
        /// The limit applies to the length and keeps the direction: (3, 4) has length 5 and is
        /// scaled by 3/5 to (1.8, 2.4), while (1, 1) is below 3 and stays as it is.
        /// </summary>
        [Theory]
        [InlineData(4f, 0f, 3f, 0f)]
        [InlineData(0f, -3f, 0f, -3f)]
        [InlineData(3f, 4f, 1.8f, 2.4f)]
        [InlineData(1f, 1f, 1f, 1f)]
        public void Drop_Speed_IsCappedAtThree(float vx, float vy, float ex, float ey)
        {
            var drop = BucketFixture.Drop(new Vector3(0f, 0f, 0f));
            Host.Step();
            drop.Rigidbody().velocity = new Vector2(vx, vy);
            Host.Step(Time.fixedDeltaTime);
            Vector2 v = drop.Rigidbody().velocity;
            Assert.Equal(ex, v.x, 3);
            Assert.Equal(ey, v.y, 3);
        }

        /// <summary>
        /// The helper is 0.6 from the drop. That is within reach at progress 0 but no longer at
        /// 0.2, and with the joint off the drop is not caught even at progress 0.
        /// </summary>
        [Theory]
        [InlineData(0f, true, true)]
        [InlineData(0.2f, true, false)]
        [InlineData(0f, false, false)]
        public void Drop_NearItsHelper_IsCaughtWithinTheShrinkingDistanceWhileTheJointHolds(float progress, bool jointOn, bool caught)
        {
            var bucket = BucketFixture.Bucket(new Vector3(0f, 5f, 0f), gravity: 0f);
            var c = Controller();
            var drop = BucketFixture.Drop(Vector3.zero);
            var helper = new GameObject("Helper").transform;
            helper.position = new Vector3(0.6f, 0f, 0f);
            drop.SetHelper(helper);
            Host.Step();
            // Progress and joint are set by hand after the first step, so no line has to be played
            // to reach these states.
            c.fLerp = progress;
            bucket.m_joint.enabled = jointOn;
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(caught, Vector3.Distance(drop.GetPosition(), helper.position) < 1e-4f);
        }

        [Fact]
        public void Drop_Destroyed_LeavesTheList()
        {
            var drop = BucketFixture.Drop(Vector3.zero);
            Assert.Contains(drop, WaterBehaviour.GetList());
            Object.Destroy(drop.gameObject);
            // The destruction takes effect during this step, and the drop leaves the static list
            // with it.
            Host.Step();
            Assert.DoesNotContain(drop, WaterBehaviour.GetList());
        }

        [Theory]
        [InlineData(1.5f, true)]
        [InlineData(2.5f, false)]
        public void Bucket_KnockedAwayWhileNoLinePlays_IsHeldAtItsStartOnlyWithinTwoUnits(float knock, bool held)
        {
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            Controller();
            Settle();
            // The target is put half a unit beyond the bucket, away from the start, so a hold is
            // visible as a reset to zero. With a knock of 1.5 the target goes from 2 to 0; with
            // 2.5 it stays at 3.
            bucket.m_joint.target = new Vector2(knock + 0.5f, 0f);
            bucket.transform.position = new Vector3(knock, 0f, 0f);
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(held ? Vector2.zero : new Vector2(knock + 0.5f, 0f), bucket.m_joint.target);
            Host.RunSeconds(2f);
            float from = Vector3.Distance(bucket.GetPosition(), Vector3.zero);
            Assert.True(held ? from < 0.2f : from > 2f, "bucket at " + bucket.GetPosition());
        }

        /// <summary>
        /// One frame in, the body must still be static; after a further 0.6 s the half second is
        /// over and it must be dynamic.
        /// </summary>
        [Fact]
        public void Bucket_FirstHalfSecond_StandsStaticThenHangsDynamic()
        {
            var bucket = BucketFixture.Bucket(Vector3.zero);
            Host.Step();
            Assert.Equal(RigidbodyType2D.Static, bucket.Rigidbody().bodyType);
            Host.RunSeconds(0.6f);
            Assert.Equal(RigidbodyType2D.Dynamic, bucket.Rigidbody().bodyType);
        }

        [Fact]
        public void Bucket_StrikesAnObstacleBeforeTheLineEnds_PoursOnceAndTheStageClearsTwoSecondsLater()
        {
            var stage = new GameObject("Stage").AddComponent<StageBehaviour>();
            BucketFixture.Camera();
            BucketFixture.Figure();
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            var c = Controller();
            var bar = new GameObject("Bar") { layer = CLayerBase.Default };
            // The bar's near face is at x 2.3 and the line runs on to 4.5, so the bucket hits the
            // bar well before the line's end.
            bar.transform.position = new Vector3(2.5f, 0f, 0f);
            bar.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 3f);
            Settle();

            Vector2 from = BucketFixture.OnScreen(Vector3.zero);
            Vector2 to = BucketFixture.OnScreen(new Vector3(4.5f, 0f, 0f));
            Player.Drag(from, to - from, moves: 8);
            Player.RunUntil(() => !bucket.Joint().enabled, 240, "the pour on the bar");
            float poured = Time.time;
            Assert.False(c.IsPlay());
            Assert.True(c.fLerp < 1f, "stopped short of the line's end");
            Assert.True(bucket.GetPosition().x < 2.5f);
            // The bucket has already poured, so a second Pour returns false; the OnEnd that
            // follows must leave the pending clear in place.
            Assert.False(bucket.Pour());
            c.OnEnd();
            Assert.True(CMessage.Is(bucket.funcClear, null, null));

            Player.RunUntil(() => Time.time - poured >= 1.9f, 200, "1.9 s after the pour");
            Assert.False(stage.IsClear());
            Player.RunUntil(() => stage.IsClear(), 30, "the clear");
            // The time counts from the first pour, so the refused Pour and the extra OnEnd have
            // not pushed the clear back.
            Assert.InRange(Time.time - poured, 1.95f, 2.1f);
        }

        /// <summary>
        /// The speed is limited by length, not per axis: (-6, 8) has length 10 and is halved to
        /// (-3, 4). A speed of exactly 5 is left alone.
        /// </summary>
        [Theory]
        [InlineData(8f, 0f, 5f, 0f)]
        [InlineData(0f, 5f, 0f, 5f)]
        [InlineData(-6f, 8f, -3f, 4f)]
        public void Bucket_Speed_IsLimitedToFive(float vx, float vy, float ex, float ey)
        {
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            Settle();
            // With the joint on, its pull would alter the velocity within the same physics step.
            bucket.m_joint.enabled = false;
            bucket.Rigidbody().velocity = new Vector2(vx, vy);
            Host.Step(Time.fixedDeltaTime);
            Vector2 v = bucket.Rigidbody().velocity;
            Assert.Equal(ex, v.x, 2);
            Assert.Equal(ey, v.y, 2);
        }

        /// <summary>
        /// Beyond sixty degrees from upright the bucket is kicked back toward it: 90 gets -500, and
        /// 240, which is -120, gets +500. At 30 there is no kick.
        /// </summary>
        [Theory]
        [InlineData(90f, -500f)]
        [InlineData(240f, 500f)]
        [InlineData(30f, 0f)]
        public void Bucket_TurnedDuringAPlayback_KicksAddToItsSpin(float angle, float spin)
        {
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            var c = Controller();
            Settle();
            BucketFixture.Line(c, Vector3.zero, new Vector3(0.1f, 0f, 0f));
            // A very slow line keeps the playback running through both physics steps.
            c.fSpeed = 0.01f;
            c.Play();
            bucket.Rigidbody().angularVelocity = 0f;
            bucket.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(spin, bucket.fSpin);
            if (spin == 0f) return;
            Host.Step(Time.fixedDeltaTime);
            // Kicks add up while the bucket is still tilted too far, so -500 becomes -1000 on the
            // second step.
            Assert.Equal(2f * spin, bucket.fSpin);
        }

        [Fact]
        public void Bucket_AccumulatedSpin_GoesOnTurningItOnceBackWithinSixtyDegrees()
        {
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            var c = Controller();
            Settle();
            BucketFixture.Line(c, Vector3.zero, new Vector3(0.1f, 0f, 0f));
            c.fSpeed = 0.01f;
            c.Play();
            // The spin is planted directly and the body's own rotation is stopped below, so any
            // turn in this step comes from fSpin.
            bucket.fSpin = -500f;
            bucket.transform.localRotation = Quaternion.Euler(0f, 0f, 10f);
            bucket.Rigidbody().angularVelocity = 0f;
            Host.Step(Time.fixedDeltaTime);
            float z = bucket.transform.localEulerAngles.z;
            // Angles wrap at 360, so a bucket turned slightly past upright reads just under 360
            // and one just short of it reads a few degrees.
            Assert.True(z > 350f || z < 5f, "turned on past upright by the spin: " + z);
            // Within sixty degrees nothing is added to the spin and nothing is taken from it.
            Assert.Equal(-500f, bucket.fSpin);
        }

        [Fact]
        public void LineAfterThePour_MovesTheBucketItselfAndItsEndPoursNoMore()
        {
            var bucket = BucketFixture.Bucket(Vector3.zero, gravity: 0f);
            var c = Controller();
            Settle();
            // The first pour returns true and switches the joint off, so later moves can no longer
            // carry the bucket by its target.
            Assert.True(bucket.Pour());
            c.Move(new Vector3(1f, 2f, 5f));
            // Move now places the bucket itself, taking x and y from the point and keeping z at 0
            // instead of the given 5.
            Assert.Equal(new Vector3(1f, 2f, 0f), bucket.GetPosition());
            c.OnEnd();
            Assert.False(bucket.Pour());
        }
    }
}
