/*
 * Runs bucket-stage pieces with a collaborator absent and checks both the outcome and the number
 * of warnings. The constructor opens a play world with the fixture's input and collects warnings
 * alone in m_warnings, which each test filters by a part of the message. In the first test the
 * bucket disappears between touch-down and release; in the others the part is absent from the
 * start.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Game.Stages.Puzzles;
using Game.Tests.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Bucket-stage pieces whose collaborator is missing: a bucket gone before the release, a bucket without its
    /// body or joint, a drop without a body, a line playback without the player's figure. Each step that needs
    /// the missing piece does nothing and says so once.
    /// </summary>
    public class BucketStagePartsMissingTests : GameTest
    {
        readonly List<string> m_warnings = new();

        public BucketStagePartsMissingTests() : base(GameWorld.Play(BucketFixture.Input))
        {
            Log.Listener = (level, text) => { if (level == LogLevel.Warning) m_warnings.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        [Fact]
        public void Release_BucketDestroyedSinceTheTouchDown_MakesNoHelpersAndPlaysNothing()
        {
            BucketFixture.Camera();
            BucketFixture.Figure();
            var bucket = BucketFixture.Bucket(Vector3.zero);
            var drop = BucketFixture.Drop(new Vector3(0f, 0.2f, 0f));
            var c = new GameObject("DrawLine").AddComponent<DrawlineController>();
            Host.RunSeconds(0.6f);
            Vector2 on = BucketFixture.OnScreen(Vector3.zero);
            Player.Press(on).MoveTo(on + new Vector2(30f, 0f));
            // Destroyed after the press, so the touch begins with a bucket under it; the step that
            // follows completes the destruction before the release needs the bucket.
            Object.Destroy(bucket.gameObject);
            Host.Step();
            Player.Release(on + new Vector2(30f, 0f));
            Host.Steps(3);
            Assert.False(c.IsPlay());
            Assert.Null(drop.m_helper);
            Assert.Single(m_warnings.FindAll(w => w.Contains("bucket is gone")));
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        [InlineData(false, false)]
        public void Bucket_WithoutItsBodyOrJoint_RunsItsStepsAndSaysSoOnce(bool body, bool joint)
        {
            var go = new GameObject("Bucket");
            // Inactive while it is put together, so the bucket's creation step runs only when the
            // chosen parts are in place.
            go.SetActive(false);
            if (body) go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            if (joint) go.AddComponent<TargetJoint2D>();
            var bucket = go.AddComponent<BucketController>();
            go.SetActive(true);
            new GameObject("DrawLine").AddComponent<DrawlineController>();
            Host.RunSeconds(1f);
            bucket.PhysicsReset();
            bucket.SetPosition(new Vector2(1f, 1f));
            // With a joint the transform is still at zero right after SetPosition; without one the
            // new position (1, 1, 0) reads back at once, whether or not there is a body.
            Assert.Equal(joint ? Vector3.zero : new Vector3(1f, 1f, 0f), bucket.GetPosition());
            Assert.Equal(joint, bucket.Pour());
            Host.RunSeconds(0.5f);
            // One warning for each absent part, however many steps have run: the first two rows
            // expect 1, the last expects 2.
            Assert.Equal((body ? 0 : 1) + (joint ? 0 : 1), m_warnings.FindAll(w => w.Contains("Bucket \"Bucket\"")).Count);
        }

        [Fact]
        public void Drop_WithoutABody_StillRidesAndSaysSoOnce()
        {
            var bucket = BucketFixture.Bucket(new Vector3(0f, 5f, 0f), gravity: 0f);
            new GameObject("DrawLine").AddComponent<DrawlineController>();
            var drop = new GameObject("Drop").AddComponent<WaterBehaviour>();
            var helper = new GameObject("Helper").transform;
            // The helper stands 0.3 aside from the drop's starting point, so equal positions after
            // the steps show that the drop followed it.
            helper.position = new Vector3(0.3f, 0f, 0f);
            drop.SetHelper(helper);
            Host.Steps(5);
            Assert.Null(drop.Rigidbody());
            Assert.Equal(helper.position, drop.GetPosition());
            Assert.Single(m_warnings.FindAll(w => w.Contains("Water drop")));
        }

        [Fact]
        public void BaseMove_WithoutThePlayersFigure_DoesNothingAndSaysSoOnce()
        {
            var c = new GameObject("Lines").AddComponent<RecordingDrawline>();
            BucketFixture.Line(c, Vector3.zero, new Vector3(2f, 0f, 0f));
            c.Play();
            Host.RunSeconds(1.2f);
            // More than ten moves and one end show that the playback runs its course without the
            // figure, so the single warning is not merely the result of a single move.
            Assert.True(c.moves.Count > 10);
            Assert.Equal(1, c.ends);
            Assert.Single(m_warnings.FindAll(w => w.Contains("no player's figure")));
        }
    }
}
