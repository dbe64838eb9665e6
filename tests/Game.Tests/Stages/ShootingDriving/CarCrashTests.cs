/*
 * Checks how a car's body tilts after a crash and how it comes back to level. OpenCar builds a car
 * turned to a heading, with the tilting CarCrash on a child, and gives it a flat curve so that the
 * angle does not depend on the moment of measuring. ON starts a tilt and enables the component; it
 * then advances Lerp by frames until its time is up, levels the body and disables itself. While it
 * is enabled, further calls to ON are ignored.
 */
using Engine;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The car body's tilt: axis and sign by direction and heading, the curve's clamp, and the return to level.</summary>
    public class CarCrashTests : GameTest
    {
        public CarCrashTests() : base(GameWorld.Bare) { }

        CarCrash m_crash = null!;
        Transform m_car = null!;

        /// <summary>A car heading at <paramref name="yaw"/> with a body child whose curve is the constant <paramref name="value"/>.</summary>
        void OpenCar(float yaw, float value, float seconds = 1f, float power = 1f)
        {
            Open(GameWorld.Play(_ =>
            {
                var car = new GameObject("Car");
                car.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
                m_car = car.transform;
                var body = new GameObject("Body");
                body.transform.SetParent(car.transform, false);
                m_crash = body.AddComponent<CarCrash>();
                m_crash.m_curve = new AnimationCurve(new Keyframe(0f, value), new Keyframe(1f, value));
                m_crash.fTime = seconds;
                m_crash.fPower = power;
            }));
            // One frame passes before a test calls ON; by then the component has switched itself
            // off, which the tilt test checks first.
            Host.Step();
        }

        /// <summary>
        /// Compares by the angle between the rotations, not by components, because one orientation
        /// can be written as two quaternions of opposite sign.
        /// </summary>
        static void Same(Quaternion expected, Quaternion actual) =>
            Assert.True(Quaternion.Angle(expected, actual) < 0.05f, $"expected {expected.eulerAngles}, got {actual.eulerAngles}");

        /// <summary>
        /// The angle is 45 degrees times the clamped curve value times the power: 0.5 * 45 * 1 =
        /// 22.5, and 1 * 45 * 0.5 = 22.5 again. The heading decides the sign, so RIGHT gives +22.5
        /// at heading 0 but -22.5 at heading 90.
        /// </summary>
        [Theory]
        // direction, car heading, curve value, power, expected signed angle about the axis (forward for RIGHT/LEFT, right for UP/DOWN)
        [InlineData(CrashDirection.RIGHT, 0f, 0.5f, 1f, 22.5f)]
        [InlineData(CrashDirection.RIGHT, 90f, 0.5f, 1f, -22.5f)]
        [InlineData(CrashDirection.UP, 0f, 0.5f, 1f, -22.5f)]
        [InlineData(CrashDirection.UP, 90f, 0.5f, 1f, 22.5f)]
        [InlineData(CrashDirection.LEFT, 180f, 0.5f, 1f, -22.5f)]
        [InlineData(CrashDirection.LEFT, 270f, 0.5f, 1f, 22.5f)]
        [InlineData(CrashDirection.DOWN, 0f, 0.5f, 1f, 22.5f)]
        [InlineData(CrashDirection.DOWN, 90f, 0.5f, 1f, -22.5f)]
        [InlineData(CrashDirection.RIGHT, 0f, 1.5f, 1f, 45f)]   // the curve value is clamped to 1
        [InlineData(CrashDirection.RIGHT, 0f, -0.5f, 1f, 0f)]   // and to 0
        [InlineData(CrashDirection.UP, 0f, 1f, 0.5f, -22.5f)]   // the power scales the 45 degrees
        public void Tilt_AxisAndSignByDirectionAndHeading_AngleFromTheClampedCurve(CrashDirection direction, float yaw, float value, float power, float angle)
        {
            OpenCar(yaw, value, power: power);
            Assert.False(m_crash.enabled);
            m_crash.ON(direction);
            Host.Step();

            bool forward = direction == CrashDirection.RIGHT || direction == CrashDirection.LEFT;
            // These are the car's directions in the world, yet the result is compared with the
            // body's local rotation. At heading 90 the car's forward is world x, so a RIGHT tilt
            // is expected about the body's local x.
            var axis = forward ? m_car.forward : m_car.right;
            Same(Quaternion.identity * Quaternion.AngleAxis(angle, axis), m_crash.transform.localRotation);
            Assert.True(m_crash.enabled);
        }

        [Fact]
        public void SecondON_DuringATilt_ChangesNothing_AndTheFirstRunsToItsEnd()
        {
            OpenCar(0f, 1f, seconds: 0.5f);
            m_crash.ON(CrashDirection.RIGHT);
            Host.Steps(5);
            // Taken in mid-tilt, so an ON that restarted the run would show as a changed Lerp.
            float progress = m_crash.Lerp;
            m_crash.ON(CrashDirection.LEFT);
            Assert.Equal(CrashDirection.RIGHT, m_crash.Direction);
            Assert.Equal(progress, m_crash.Lerp);
            Host.Step();
            Same(Quaternion.AngleAxis(45f, m_car.forward), m_crash.transform.localRotation);
            Host.RunSeconds(0.5f);
            Assert.False(m_crash.enabled);
            Same(Quaternion.identity, m_crash.transform.localRotation);
        }

        [Theory]
        [InlineData(CrashDirection.NOTHING)]
        [InlineData(CrashDirection.END)]
        public void ONWithNoDirection_RunsForItsTimeWithoutTilting_ThenLevelsKeepingTheHeading(CrashDirection direction)
        {
            OpenCar(0f, 1f, seconds: 0.3f);
            // The body starts off level so that the end can be told from the start: pitch 10 and
            // roll 5 must go to 0, while the heading of 30 stays.
            m_crash.transform.localEulerAngles = new Vector3(10f, 30f, 5f);
            var before = m_crash.transform.localRotation;
            m_crash.ON(direction);
            Host.RunSeconds(0.2f);
            Assert.True(m_crash.enabled);
            Same(before, m_crash.transform.localRotation);
            // 0.2 s and 0.15 s make 0.35 s, just past the 0.3 s the run lasts.
            Host.RunSeconds(0.15f);
            Assert.False(m_crash.enabled);
            var e = m_crash.transform.localEulerAngles;
            Assert.Equal(0f, e.x, 3);
            Assert.Equal(30f, e.y, 2);
            Assert.Equal(0f, e.z, 3);
        }

        /// <summary>
        /// With a time of 0, Lerp stays at 0 and the curve is read at its start, so the body holds
        /// 0.5 * 45 = 22.5 degrees. As the run does not end, the component stays enabled and the
        /// later ON finds it busy.
        /// </summary>
        [Fact]
        public void ZeroTime_NeverAdvancesNorEnds_AndIgnoresEveryLaterON()
        {
            OpenCar(0f, 0.5f, seconds: 0f);
            m_crash.ON(CrashDirection.UP);
            Host.RunSeconds(0.5f);
            Assert.True(m_crash.enabled);
            Assert.Equal(0f, m_crash.Lerp);
            Same(Quaternion.AngleAxis(-22.5f, m_car.right), m_crash.transform.localRotation);
            m_crash.ON(CrashDirection.DOWN);
            Assert.Equal(CrashDirection.UP, m_crash.Direction);
        }
    }
}
