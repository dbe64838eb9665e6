/*
 * Checks a line controller from its arithmetic up to real touches. FindSegment and GetDistance
 * work on m_lengths, the distances between neighbouring points, and GetDragPoint turns a progress
 * from 0 to 1 into an eased point on the line. Play then advances that progress frame by frame
 * until it ends or Stop is called. RecordingDrawline notes each move in moves and each finish in
 * ends. Lines come from BucketFixture.Line where exact points matter, and from Player's press,
 * move and release where the recording itself is tested.
 */
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The line controller's recording and playback: segments, eased points, timing, stop and a new touch.</summary>
    public class DrawlineControllerTests : GameTest
    {
        public DrawlineControllerTests() : base(GameWorld.Play(BucketFixture.Input)) { }

        /// <summary>
        /// Speed is progress per second, so the default plays a line in one second whatever its
        /// length.
        /// </summary>
        static RecordingDrawline Controller(float speed = 1f)
        {
            var c = new GameObject("Lines").AddComponent<RecordingDrawline>();
            c.fSpeed = speed;
            return c;
        }

        /// <summary>
        /// Lengths 1, 2, 3 start their segments at 0, 1 and 3. A distance exactly on a joint
        /// belongs to the segment that begins there, so 1 gives segment 1 and 3 gives segment 2.
        /// Past the end the last segment is kept, while an empty list or a negative distance gives
        /// -1.
        /// </summary>
        [Theory]
        [InlineData(new float[0], 0f, -1)]
        [InlineData(new float[] { 2f }, 0f, 0)]
        [InlineData(new float[] { 2f }, 5f, 0)]
        [InlineData(new float[] { 1f, 2f, 3f }, -0.5f, -1)]
        [InlineData(new float[] { 1f, 2f, 3f }, 0f, 0)]
        [InlineData(new float[] { 1f, 2f, 3f }, 0.99f, 0)]
        [InlineData(new float[] { 1f, 2f, 3f }, 1f, 1)]
        [InlineData(new float[] { 1f, 2f, 3f }, 2.9f, 1)]
        [InlineData(new float[] { 1f, 2f, 3f }, 3f, 2)]
        [InlineData(new float[] { 1f, 2f, 3f }, 6f, 2)]
        [InlineData(new float[] { 1f, 2f, 3f }, 100f, 2)]
        public void FindSegment_DistanceAlongTheLine_GivesTheSegmentHoldingIt(float[] lengths, float distance, int segment)
        {
            var c = Controller();
            c.m_lengths.AddRange(lengths);
            Assert.Equal(segment, c.FindSegment(distance));
        }

        /// <summary>
        /// Point 2 lies after the first two lengths, 1 + 2 = 3. Indexes below the first point give
        /// 0 and those past the last give the whole length, 6, instead of throwing.
        /// </summary>
        [Theory]
        [InlineData(-1, 0f)]
        [InlineData(0, 0f)]
        [InlineData(1, 1f)]
        [InlineData(2, 3f)]
        [InlineData(3, 6f)]
        [InlineData(7, 6f)]
        public void GetDistance_PointIndex_SumsTheLengthsBeforeIt(int k, float distance)
        {
            var c = Controller();
            c.m_lengths.AddRange(new[] { 1f, 2f, 3f });
            Assert.Equal(distance, c.GetDistance(k));
        }

        /// <summary>
        /// The line is 4 long with a corner at 2. The expected values fit sin(t² · π/2): at 0.5
        /// that is about 0.3827, and × 4 gives 1.5307 on the first leg. At 0.999 the distance is
        /// 3.99998, which is 1.99998 up the second leg. Progress above 1 stays at the end.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0f)]
        [InlineData(0.5f, 1.5307337f, 0f)]
        [InlineData(0.999f, 2f, 1.99998f)]
        [InlineData(1.5f, 2f, 2f)]
        public void GetDragPoint_Progress_IsTheEasedPointOfTheLine(float t, float x, float y)
        {
            var c = Controller();
            BucketFixture.Line(c, new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 0f));
            Assert.Equal(4f, c.fLength);
            Vector3 p = c.GetDragPoint(t);
            Assert.Equal(x, p.x, 4);
            Assert.Equal(y, p.y, 4);
        }

        [Fact]
        public void GetDragPoint_OnePointLine_IsTheZeroPointAndTheRendererShowsNoStrayPosition()
        {
            var c = Controller();
            BucketFixture.Line(c, new Vector3(3f, 4f, 1f));
            // The renderer gets a second position equal to the first, so the single point is not
            // joined to the origin.
            Assert.Equal(2, c.m_line.positionCount);
            Assert.Equal(new Vector3(3f, 4f, 1f), c.m_line.GetPosition(1));
            Assert.Empty(c.m_lengths);
            // With no lengths there is no segment to look up, so the result is the zero vector and
            // not the recorded point.
            Assert.Equal(Vector3.zero, c.GetDragPoint(0f));
            Assert.Equal(Vector3.zero, c.GetDragPoint(0.7f));
        }

        /// <summary>
        /// Frames of 0.125 s add exactly in floating point: 8 × 0.125 × 1 and 4 × 0.125 × 2 both
        /// reach 1 without rounding.
        /// </summary>
        [Theory]
        [InlineData(1f, 8)]
        [InlineData(2f, 4)]
        public void Playback_Speed_EndsInTheFirstFrameWhoseProgressReachesOne(float speed, int frames)
        {
            var c = Controller(speed);
            BucketFixture.Line(c, new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f));
            c.Play();
            for (int i = 1; i < frames; i++)
            {
                Host.Step(0.125f);
                Assert.Equal(0, c.ends);
                Assert.True(c.IsPlay());
            }
            Host.Step(0.125f);
            Assert.Equal(1, c.ends);
            Assert.False(c.IsPlay());
            // Even the ending frame moves. At speed 1 the eight moves stop at progress 0.875, so a
            // frame applies the current progress first and advances it afterwards.
            Assert.Equal(frames, c.moves.Count);
            // The point of progress 1 is never applied: the last one is short of the line's end.
            Assert.Equal(c.GetDragPoint(1f - 0.125f * speed).x, c.moves[^1].x, 5);
            Assert.True(c.moves[^1].x < 4f);
            // Further frames must not report the end a second time.
            Host.Steps(3);
            Assert.Equal(1, c.ends);
        }

        [Fact]
        public void Stop_DuringAPlayback_LeavesTheFigureWhereTheLastMovePutItWithoutOnEnd()
        {
            BucketFixture.Camera();
            // A depth other than zero shows that playback changes x and y and leaves the figure's
            // own z alone.
            var figure = BucketFixture.Figure(z: 0.5f);
            var c = Controller();
            BucketFixture.Line(c, new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 0f));
            c.Play();
            Host.Steps(20);
            Vector3 last = c.moves[^1];
            Assert.Equal(new Vector3(last.x, last.y, 0.5f), figure.transform.position);
            c.Stop();
            // Longer than the whole one-second playback, so one that Stop had failed to halt would
            // have moved the figure and raised ends by now.
            Host.RunSeconds(1.5f);
            Assert.False(c.IsPlay());
            Assert.Equal(0, c.ends);
            Assert.Equal(new Vector3(last.x, last.y, 0.5f), figure.transform.position);
        }

        [Fact]
        public void Drawing_PressDragRelease_RecordsWorldPointsAtTheFigureDepthAndPlaysThem()
        {
            BucketFixture.Camera();
            BucketFixture.Figure();
            var c = Controller();
            Vector2 from = BucketFixture.OnScreen(Vector3.zero);
            // The press records the first point and each 40-pixel move adds another, giving three
            // points with two lengths between them.
            Player.Press(from).MoveTo(from + new Vector2(40f, 0f)).MoveTo(from + new Vector2(80f, 0f));
            Assert.Equal(3, c.nPoints);
            Assert.Equal(2, c.m_lengths.Count);
            // Drawn at the figure's z less the near clip, as seen from z = −10.
            Assert.Equal(-0.3f, c.GetPoint(0).z, 3);
            Assert.Equal(0f, c.GetPoint(0).x, 3);
            Assert.False(c.IsPlay());
            Player.Release(from + new Vector2(80f, 0f));
            // Releasing where the last move ended adds no fourth point.
            Assert.Equal(3, c.nPoints);
            // The release starts playback by itself; the check also accepts one that has already
            // finished.
            Assert.True(c.IsPlay() || c.ends == 1);
            Assert.Equal(Time.time, c.fReleaseTime, 3);
        }

        [Fact]
        public void NewTouch_DuringAPlayback_ReplacesTheLineAndThePlaybackGoesOnUntilItsReleaseRestartsIt()
        {
            BucketFixture.Camera();
            BucketFixture.Figure();
            var c = Controller();
            Vector2 from = BucketFixture.OnScreen(Vector3.zero);
            Player.Drag(from, new Vector2(200f, 0f), moves: 4);
            Host.Steps(10);
            Assert.True(c.IsPlay());
            float progress = c.fLerp;
            // Kept so the test can see that the new press destroys this renderer instead of
            // reusing it.
            var first = c.m_line;

            Vector2 second = BucketFixture.OnScreen(new Vector3(0f, 2f, 0f));
            Player.Press(second);
            Assert.True(first == null, "the first line's object goes at the end of the press frame");
            // The press alone replaces the points, but the old progress keeps counting over the
            // new one-point line until the release.
            Assert.Equal(1, c.nPoints);
            Assert.Empty(c.m_lengths);
            Assert.True(c.IsPlay());
            Assert.True(c.fLerp > progress);
            Player.MoveTo(second + new Vector2(0f, 100f));
            Assert.Equal(2, c.nPoints);
            Assert.True(c.IsPlay());
            Player.Release(second + new Vector2(0f, 100f));
            // A small allowance, since frames may have passed since the restart; carried-on
            // progress would be well above it.
            Assert.True(c.fLerp < 0.05f, "the release plays the new line from its start");
            // The interrupted playback is replaced without ever reporting an end.
            Assert.Equal(0, c.ends);
        }
    }
}
