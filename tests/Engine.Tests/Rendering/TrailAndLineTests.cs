/*
 * Checks which points a trail records, when it drops them, and how a line stores and places its
 * points. A trail takes its points from its object's position once per frame, so these tests set
 * the position and then step the host, in that order. A line needs no frames: its points are set
 * directly and can be read back at once.
 */
using System;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class TrailAndLineTests : RenderingTest
    {
        TrailRenderer MakeTrail(float time, float minDistance)
        {
            var go = new GameObject("mover");
            var trail = go.AddComponent<TrailRenderer>();
            trail.time = time;
            trail.minVertexDistance = minDistance;
            return trail;
        }

        [Fact]
        public void Trail_RecordsPositionsWhenMovedFarEnough()
        {
            var trail = MakeTrail(10f, 0.5f);
            // Distance is measured from the last recorded point: 0.2 is too near to 0, 0.6 is
            // recorded, 0.7 is too near to 0.6, and 1.2 and 2 are recorded, which makes four
            // points.
            float[] xs = { 0f, 0.2f, 0.6f, 0.7f, 1.2f, 2f };

            foreach (var x in xs)
            {
                trail.transform.position = new Vector3(x, 0f, 0f);
                Host.Step();
            }

            Assert.Equal(4, trail.positionCount);
            Assert.Equal(new[] { 0f, 0.6f, 1.2f, 2f }, new[] { trail.GetPosition(0).x, trail.GetPosition(1).x, trail.GetPosition(2).x, trail.GetPosition(3).x });
        }

        [Fact]
        public void Trail_DropsPointsOlderThanItsTime()
        {
            var trail = MakeTrail(0.5f, 0.01f);
            for (int i = 0; i < 60; i++)
            {
                trail.transform.position = new Vector3(i, 0f, 0f);
                Host.Step();
            }

            // Half a second at 60 frames a second keeps about 30 points, the newest ones.
            Assert.InRange(trail.positionCount, 29, 32);
            // Points run from oldest to newest, so the last index holds the final position.
            Assert.Equal(59f, trail.GetPosition(trail.positionCount - 1).x);
        }

        [Fact]
        public void Trail_NotEmitting_RecordsNothing_AndClearEmpties()
        {
            var trail = MakeTrail(5f, 0.01f);
            trail.transform.position = Vector3.zero;
            Host.Step();
            // One point was recorded before this; the four moves that follow are each far longer
            // than the 0.01 minimum, so only the switch can keep them out.
            trail.emitting = false;
            for (int i = 1; i < 5; i++) { trail.transform.position = new Vector3(i, 0f, 0f); Host.Step(); }

            Assert.Equal(1, trail.positionCount);
            trail.Clear();
            Assert.Equal(0, trail.positionCount);
        }

        [Fact]
        public void Line_PositionCount_KeepsPointsWhenGrowing_AndIndexesAreChecked()
        {
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f) });

            line.positionCount = 3;
            line.SetPosition(2, new Vector3(3f, 0f, 0f));

            Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(1));
            Assert.Equal(new Vector3(3f, 0f, 0f), line.GetPosition(2));
            // Three points allow the indices 0 to 2; setting index 3 throws and does not make the
            // line longer.
            Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.zero));
        }

        [Fact]
        public void Line_InLocalSpace_FollowsItsTransform()
        {
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.SetPositions(new[] { Vector3.zero, new Vector3(0f, 0f, 1f) });
            // Moved after the points were set, so the world positions have to take in the current
            // transform: (0,0,1) becomes (5,0,1).
            line.transform.position = new Vector3(5f, 0f, 0f);

            var world = line.WorldPositions();

            AssertNear(new Vector3(5f, 0f, 1f), world[1]);
        }
    }
}
