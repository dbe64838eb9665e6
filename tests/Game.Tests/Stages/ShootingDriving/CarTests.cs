/*
 * Drives cars round a circular track and checks their place on it and the outcome of a crash. Each
 * test builds its cars inside OpenTrack, either already running or waiting for Launch, then steps
 * frames and compares positions with OnTrack(car.Distance). In the crash tests the stage is
 * started first, because a touch is judged by the stage failing, with one effect and one sound.
 * Which body a car has, placed beforehand, gained at launch or none, decides what physics does
 * with it afterwards.
 */
using System;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>A car on the track: the ease onto the path, the lap, and what a touch between two cars does.</summary>
    public class CarTests : TrackTest
    {
        static void Near(Vector3 expected, Vector3 actual, float tolerance)
        {
            float d = (expected - actual).magnitude;
            Assert.True(d <= tolerance, $"expected {expected}, got {actual} ({d} apart)");
        }

        /// <summary>
        /// The blend weight is Lerp to the power 0.35, which is steep at the start: after one frame
        /// of 1/60 s it is about 0.24, where a linear ease would be at 0.017.
        /// </summary>
        [Fact]
        public void LaunchedCar_BlendsByProgressToThePower035_AndSitsOnThePathAfterASecond()
        {
            CarBehaviour car = null!;
            OpenTrack(() => car = MakeCar("Car", new Vector3(0f, 0f, -Radius - 3f), 6f, on: false));
            var start = car.GetPosition();
            Launch(car);
            Host.Step();

            float dt = Time.deltaTime;
            Assert.Equal(dt, car.Lerp, 5);
            float w = MathF.Pow(dt, 0.35f);
            // The target is taken at the distance after the step, because the car goes on along
            // the path while it is still easing onto it.
            var target = OnTrack(car.Distance);
            Near(start + (target - start) * w, car.GetPosition(), 1e-3f);
            Assert.True(w > 0.2f, "most of the gap closes in the first frames");

            // With the first frame this passes one second, so the weight is full and the car must
            // sit on the path within a tighter tolerance.
            Host.RunSeconds(1.05f);
            Assert.True(car.Lerp >= 1f);
            Near(OnTrack(car.Distance), car.GetPosition(), 1e-4f);
            Assert.True(Quaternion.Angle(TrackPath.GetRotationAtDistance(car.Distance), car.transform.rotation) < 0.01f);
        }

        [Theory]
        [InlineData(0f, 0.5f)]
        [InlineData(6f, 0.5f)]
        [InlineData(12f, 4f)]
        public void RunningCar_StandsAtItsDistanceWrappedOntoThePath(float speed, float seconds)
        {
            CarBehaviour car = null!;
            OpenTrack(() => car = MakeCar("Car", new Vector3(Radius, 0f, 0f), speed, on: true));
            float before = car.Distance;
            Host.RunSeconds(seconds);
            float travelled = car.Distance - before;
            // Five percent either way absorbs frame rounding; the extra 0.01 gives the standing
            // car, whose range would otherwise be empty, a little room.
            Assert.InRange(travelled, speed * seconds * 0.95f, speed * seconds * 1.05f + 0.01f);
            // Past the length the car is where the path goes on from its start.
            float folded = car.Distance % TrackPath.length;
            Near(OnTrack(folded), car.GetPosition(), 1e-3f);
            if (speed == 0f) Near(new Vector3(Radius, 0f, 0f), car.GetPosition(), 0.02f);
            // Distance keeps growing past the path's length and is not wrapped itself; the
            // position alone is folded back.
            if (speed * seconds > TrackPath.length) Assert.True(car.Distance > TrackPath.length);
        }

        [Fact]
        public void TwoLaunchedCars_Touch_OneFailureOneEffectOneSound_BothStopAndKeepTheirBodies()
        {
            CarBehaviour a = null!, b = null!;
            OpenTrack(() =>
            {
                a = MakeCar("A", OnTrackAt(0f), 6f, on: false);
                b = MakeCar("B", OnTrackAt(4f), 0f, on: false);
            });
            var stage = StageBehaviour.Get();
            stage.OnStart();
            Launch(a);
            Launch(b);
            Host.RunUntil(() => stage.IsFailed(), 120, "the crash");
            // The further second would bring out a second effect or sound if the cars, still
            // touching, crashed again.
            Host.RunSeconds(1f);

            Assert.Single(CEffectPool.Effects);
            Assert.Equal(1, CrashSounds);
            Assert.False(a.IsActive());
            Assert.False(b.IsActive());
            Assert.NotNull(a.Body());
            Assert.NotNull(b.Body());
            // NotNull above looks at the reference alone. The engine's own comparison also treats
            // a destroyed component as null, so this line proves that the bodies still exist.
            Assert.True(a.Body() != null && b.Body() != null, "launch bodies stay");
            // The car whose step ran first is left to physics; the other stays kinematic where it stopped.
            Assert.True(a.Body().isKinematic != b.Body().isKinematic);
            Assert.False(a.GetComponent<BoxCollider>().isTrigger);
            Assert.False(b.GetComponent<BoxCollider>().isTrigger);
        }

        /// <summary>
        /// Turns a distance along the ring into a point, from the radius alone: the angle is
        /// distance / Radius, so 0 gives (Radius, 0, 0) and larger distances turn towards +z. Cars
        /// 4 apart are therefore 4 apart along the arc, slightly less in a straight line.
        /// </summary>
        static Vector3 OnTrackAt(float distance)
        {
            float angle = distance / Radius;
            return new Vector3(Radius * MathF.Cos(angle), 0f, Radius * MathF.Sin(angle));
        }

        /// <summary>
        /// The waiting car is never launched and so has no body. The touch still fails the stage,
        /// but physics takes over neither car.
        /// </summary>
        [Fact]
        public void MovingCarTouchesAWaitingCar_WaitingCarFailsTheStage_MovingCarStopsUnpushed_WaitingCarUnchanged()
        {
            CarBehaviour moving = null!, waiting = null!;
            OpenTrack(() =>
            {
                moving = MakeCar("Moving", OnTrackAt(0f), 6f, on: false);
                waiting = MakeCar("Waiting", OnTrackAt(4f), 0f, on: false);
            });
            var stage = StageBehaviour.Get();
            stage.OnStart();
            Launch(moving);
            Host.RunUntil(() => stage.IsFailed(), 120, "the crash");
            var stoppedAt = moving.GetPosition();
            Host.RunSeconds(0.5f);

            Assert.Single(CEffectPool.Effects);
            Assert.Equal(1, CrashSounds);
            Assert.False(moving.IsActive());
            Assert.True(moving.Body().isKinematic, "it already had a body: no push, no physics");
            Near(stoppedAt, moving.GetPosition(), 1e-4f);
            Assert.Null(waiting.GetComponent<Rigidbody>());
            Assert.False(waiting.IsActive());
            Assert.False(waiting.GetComponent<BoxCollider>().isTrigger);
        }

        /// <summary>
        /// The cars start 2.4 apart and one moves at 8, so they meet within 0.3 s, before the half
        /// second after which a placed body is removed.
        /// </summary>
        [Fact]
        public void PlacedCarCrashingInItsFirstHalfSecond_KeepsItsPlacedBody_NowUnderPhysics()
        {
            CarBehaviour placed = null!, standing = null!;
            OpenTrack(() =>
            {
                placed = MakeCar("Placed", OnTrackAt(0f), 8f, on: true, placedBody: true);
                standing = MakeCar("Standing", OnTrackAt(2.4f), 0f, on: false);
            });
            var stage = StageBehaviour.Get();
            stage.OnStart();
            Launch(standing);
            // Held from before the crash, so the check below concerns this very component and not
            // one added later.
            var body = placed.GetComponent<Rigidbody>();
            Host.RunUntil(() => stage.IsFailed(), 20, "a crash within the first half second");
            Assert.True(Time.time < 0.5f);
            // Runs well past the half second, when a removal still pending would have taken the
            // body.
            Host.RunSeconds(1f);
            Assert.True(body != null, "the queued removal was cancelled");
            Assert.False(body.isKinematic);
        }

        [Fact]
        public void PlacedCarWithoutACrash_LosesItsPlacedBodyHalfASecondAfterItStarts()
        {
            CarBehaviour placed = null!;
            OpenTrack(() => placed = MakeCar("Placed", OnTrackAt(0f), 6f, on: true, placedBody: true));
            var body = placed.GetComponent<Rigidbody>();
            Host.RunSeconds(0.4f);
            Assert.True(body != null);
            Host.RunSeconds(0.2f);
            Assert.True(body == null);
        }

        [Fact]
        public void CrashWithoutAStage_IsIgnored()
        {
            CarBehaviour a = null!, b = null!;
            OpenTrack(() =>
            {
                a = MakeCar("A", OnTrackAt(0f), 6f, on: false);
                b = MakeCar("B", OnTrackAt(4f), 0f, on: false);
            });
            Engine.Object.Destroy(StageBehaviour.Get().gameObject);
            // The destroyed stage is gone only after a frame, so one passes before the cars start.
            Host.Step();
            Launch(a);
            Launch(b);
            // At speed 6 the car covers about 9 units, more than the 4 between them, so the two do
            // meet and the car simply drives on.
            Host.RunSeconds(1.5f);
            Assert.Empty(CEffectPool.Effects);
            Assert.True(a.IsActive());
        }
    }
}
