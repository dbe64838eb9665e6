/*
 * Checks which track counts as current, how a point is projected onto its path, how cars behave
 * when the path is missing or replaced, and how a rail finds its axis. OpenTrack, from TrackTest,
 * builds the scene; its callback adds cars or rails, and withTrack: false leaves out the usual
 * track. Destroyed objects are followed by a host step before the result is read, since Destroy
 * takes effect only later in the frame.
 */
using Engine;
using Engine.Paths;
using Engine.Physics;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The current track, its nearest point, and a rail's axis from its collider.</summary>
    public class TrackAndRailTests : TrackTest
    {
        [Fact]
        public void TwoTracks_GetNamesTheNewest_DestroyingTheOlderChangesNothing_TheNewerClearsIt()
        {
            OpenTrack();
            var first = TrackController.Get();
            // Adding a second controller makes it the current one at once, with no step needed.
            var second = new GameObject("Second").AddComponent<TrackController>();
            Assert.Same(second, TrackController.Get());
            Engine.Object.Destroy(first.gameObject);
            Host.Step();
            // The older track must not clear the reference as it goes, since that now names the
            // newer one.
            Assert.Same(second, TrackController.Get());
            Engine.Object.Destroy(second.gameObject);
            Host.Step();
            Assert.True(TrackController.Get() == null);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(5.5f)]
        [InlineData(20f)]
        public void PointOnThePath_NearPositionIsItself(float distance)
        {
            OpenTrack();
            var point = TrackPath.GetPointAtDistance(distance);
            var near = TrackController.Get().GetNearPosition(point);
            Assert.True((near - point).magnitude <= SampledPath.Tolerance);
            // The circle lies around the origin, so scaling a point by 1.5 moves it straight
            // outwards and its nearest path point stays the same.
            var outside = point * 1.5f;
            Assert.True((TrackController.Get().GetNearPosition(outside) - point).magnitude < 0.05f);
        }

        [Fact]
        public void TrackWithoutAPath_CarsCountDistanceButStandStill()
        {
            CarBehaviour car = null!;
            OpenTrack(() =>
            {
                new GameObject("Track").AddComponent<TrackController>();
                car = MakeCar("Car", new Vector3(1f, 0f, 2f), 5f, on: true);
            }, withTrack: false);
            Host.RunSeconds(0.5f);
            Assert.Null(TrackController.Get().Path());
            // At 5 units a second, half a second comes to about 2.5; the bound of 2 leaves room
            // for the first frames.
            Assert.True(car.Distance > 2f);
            Assert.Equal(new Vector3(1f, 0f, 2f), car.GetPosition());
            // With no path to project onto, the position comes back unchanged.
            Assert.Equal(new Vector3(3f, 0f, 3f), TrackController.Get().GetNearPosition(new Vector3(3f, 0f, 3f)));
        }

        [Fact]
        public void PathChange_ResetsCarDistances_AndADestroyedCarIsLeftOut()
        {
            CarBehaviour kept = null!, gone = null!;
            OpenTrack(() =>
            {
                // Both cars stand still on opposite sides of the circle, so only the change of
                // path can alter their distance.
                kept = MakeCar("Kept", new Vector3(Radius, 0f, 0f), 0f, on: true);
                gone = MakeCar("Gone", new Vector3(-Radius, 0f, 0f), 0f, on: true);
            });
            Host.Step();
            Engine.Object.Destroy(gone.gameObject);
            Host.Step();
            var creator = TrackController.Get().Creator();
            // The same circle, now starting at its far side: the kept car's distance is half a lap.
            var points = creator.GetControlPoints();
            var turned = new Vector3[points.Length];
            // Shifts the list by half its length, wrapping at the end: with 8 points, index 0
            // takes point 4 and index 5 takes point 1.
            for (int i = 0; i < points.Length; i++) turned[i] = points[(i + points.Length / 2) % points.Length];
            creator.SetControlPoints(turned);
            // The car has not moved, but the start of the path is now opposite it. The range
            // allows 1% of a lap either way, as the turned path is sampled anew.
            Assert.InRange(kept.Distance, TrackPath.length * 0.49f, TrackPath.length * 0.51f);
            // Resetting a car that is already destroyed must not throw.
            gone.ResetDistance();
        }

        /// <summary>
        /// Each row holds the collider's size, the preset axis and the expected one. With no
        /// preset, a rail longer in x is HORIZON, and one longer in z or square is VERTICAL; a
        /// preset wins over the shape.
        /// </summary>
        public static TheoryData<Vector3, RailAxis, RailAxis> Rails => new()
        {
            { new Vector3(4f, 1f, 1f), RailAxis.NOTHING, RailAxis.HORIZON },
            { new Vector3(1f, 1f, 4f), RailAxis.NOTHING, RailAxis.VERTICAL },
            { new Vector3(2f, 1f, 2f), RailAxis.NOTHING, RailAxis.VERTICAL },
            { new Vector3(4f, 1f, 1f), RailAxis.DIAGONAL, RailAxis.DIAGONAL },
            { new Vector3(4f, 1f, 1f), RailAxis.VERTICAL, RailAxis.VERTICAL },
        };

        [Theory]
        [MemberData(nameof(Rails))]
        public void Rail_AxisFromTheColliderUnlessPreset(Vector3 size, RailAxis preset, RailAxis expected)
        {
            RailBehaviour rail = null!;
            OpenTrack(() =>
            {
                var go = new GameObject("Rail");
                go.transform.position = new Vector3(1f, 0f, 7f);
                // The collider is added before the rail, so it is already on the object when the
                // rail looks for it.
                go.AddComponent<BoxCollider>().size = size;
                rail = go.AddComponent<RailBehaviour>();
                rail.nAxis = preset;
            });
            Assert.Equal(expected, rail.Axis());
            Assert.NotNull(rail.Collider());
            Assert.Equal(new Vector3(1f, 0f, 7f), rail.GetPosition());
        }

        [Fact]
        public void RailWithoutACollider_KeepsNothing()
        {
            RailBehaviour rail = null!;
            OpenTrack(() => rail = new GameObject("Rail").AddComponent<RailBehaviour>());
            // With no collider to measure and no preset, the axis stays at NOTHING.
            Assert.Equal(RailAxis.NOTHING, rail.Axis());
            Assert.True(rail.Collider() == null);
        }
    }
}
