/*
 * Checks the components that turn a transform: the timed turns of RotationBehaviour and
 * QuaternionBehaviour, RotateFixed under a moving parent, and LookAt with no direction to look in.
 * Time advances by hand through Host.Step(seconds), so the progress of a turn is known at each
 * assert. A turn is started with ON and switches its component off when it ends, which is why the
 * tests read enabled as "still turning". Expected angles midway come from NlerpYaw, fed with the
 * same eased progress the turn should have.
 */
using System;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class RotationTests : GameTest
    {
        public RotationTests() : base(GameWorld.Bare) { }

        // Yaw in degrees of a rotation about the vertical axis.
        static float Yaw(Quaternion q) => 2f * MathF.Atan2(q.y, q.w) * 180f / MathF.PI;

        // Normalised lerp from identity towards a quarter turn about y, as an angle.
        static float NlerpYaw(float s)
        {
            // A quarter turn about y has y = w = sqrt(0.5), and identity has y = 0, w = 1, so
            // these are the two lerped components. Their length need not be normalised, as Atan2
            // uses only the ratio. For s = 0.5, y = 0.354 and w = 0.854 give 45 degrees; for s =
            // 0.25 the result is about 21.6 and not 22.5, so a plain angle lerp would fail.
            float h = MathF.Sqrt(0.5f);
            float y = s * h, w = (1f - s) + s * h;
            return 2f * MathF.Atan2(y, w) * 180f / MathF.PI;
        }

        RotationBehaviour MakeRotation()
        {
            // The frame lets the new component settle before ON is called; with no turn given it
            // is switched off by then.
            var r = new GameObject("turner").AddComponent<RotationBehaviour>();
            Host.Step();
            return r;
        }

        // The turn's curve applies the power once: sin(pi/2 * p^power).
        [Theory]
        [InlineData(2f)]
        [InlineData(1f)]
        public void Rotation_FrameByFrame_PowerOnceThenExactTarget(float power)
        {
            var r = MakeRotation();
            var target = Quaternion.Euler(0f, 90f, 0f);
            r.ON(target, 1f, 0f, power, EndAction.NOTHING);
            foreach (var p in new[] { 0.25f, 0.5f, 0.75f })
            {
                Host.Step(0.25f);
                // At p = 0.5 a power of 2 gives sin(pi/2 * 0.25) = 0.383 and a power of 1 gives
                // 0.707. Applying the power twice would show in the first case only.
                float s = MathF.Sin(MathF.Pow(p, power) * 3.1415927f / 2f);
                Assert.Equal(NlerpYaw(s), Yaw(r.transform.localRotation), 2);
                Assert.True(r.enabled);
            }
            // The total is now 1.05 seconds for a turn of 1, so the overshoot must be cut to the
            // exact target.
            Host.Step(0.3f);
            Assert.True(target == r.transform.localRotation);
            Assert.Equal(90f, r.transform.localEulerAngles.y, 3);
            Assert.False(r.enabled);
        }

        [Fact]
        public void Rotation_PowerZero_JumpsButEndsOnlyAtFullProgress()
        {
            var r = MakeRotation();
            var go = r.gameObject;
            r.ON(Quaternion.Euler(0f, 0f, 45f), 1f, 0.1f, 0f, EndAction.DESTROY);
            // This frame uses up the delay and must not turn yet. From the next one p^0 = 1 puts
            // the rotation on the target at once, but the end still waits for the duration: 0.85
            // seconds after the delay it is on, at 1.15 it is off.
            Host.Step(0.1f);
            Assert.True(Quaternion.identity == r.transform.localRotation);
            Host.Step(0.25f);
            Assert.Equal(45f, r.transform.localEulerAngles.z, 3);
            Host.Step(0.3f);
            Host.Step(0.3f);
            Assert.True(r.enabled);
            Assert.True(go);
            Host.Step(0.3f);
            Assert.False(r.enabled);
            // The object is still checked one frame after the turn ends, since its destruction
            // takes effect with that frame.
            Host.Step();
            Assert.False(go);
        }

        [Fact]
        public void Rotation_DurationZeroWithDelay_RunsAtEarlierSpeed()
        {
            var r = MakeRotation();
            // With a delay, a duration of zero does not mean a jump: the turn keeps the speed the
            // component already had. Here that is about one second, as it is still on 0.9 seconds
            // after the delay and off at 1.1.
            r.ON(Quaternion.Euler(0f, 90f, 0f), 0f, 0.2f, -1f, EndAction.NOTHING);
            Host.Step(0.2f);
            Host.Step(0.3f); Host.Step(0.3f); Host.Step(0.3f);
            Assert.True(r.enabled);
            Host.Step(0.2f);
            Assert.False(r.enabled);
        }

        [Fact]
        public void Rotation_EulerWithoutDuration_SetsAtOnce_QuarterTurnAboutVertical()
        {
            var r = MakeRotation();
            Assert.False(r.enabled); // nothing to wait for yet
            // Without a delay the Euler form sets the rotation inside the call, so no frame is
            // stepped before the asserts. A quarter turn about y takes forward from +z to +x.
            r.ON(new Vector3(0f, 90f, 0f), 0f);
            Assert.False(r.enabled);
            Vector3 f = r.transform.forward;
            Assert.Equal(1f, f.x, 5);
            Assert.Equal(0f, f.z, 5);
            Vector3 e = r.transform.localEulerAngles;
            Assert.Equal(0f, e.x, 3);
            Assert.Equal(90f, e.y, 3);
            Assert.Equal(0f, e.z, 3);
        }

        [Theory]
        [InlineData(30f, 45f, 60f)]
        [InlineData(0f, 270f, 0f)]
        [InlineData(350f, 10f, 5f)]
        public void Rotation_EulerReadBack_GivesAnglesBack(float x, float y, float z)
        {
            var r = MakeRotation();
            // A negative duration also sets at once here. The x angles stay within 90 degrees of
            // level (350 counts as -10), because beyond that the same rotation reads back as a
            // different set of angles.
            r.ON(new Vector3(x, y, z), -1f);
            Vector3 e = r.transform.localEulerAngles;
            Assert.Equal(x, e.x, 2);
            Assert.Equal(y, e.y, 2);
            Assert.Equal(z, e.z, 2);
        }

        [Fact]
        public void Rotation_RestartWhileTurning_StartsFromReachedRotation()
        {
            var r = MakeRotation();
            r.ON(Quaternion.Euler(0f, 90f, 0f), 1f, 0f, 1f, EndAction.DESTROY);
            Host.Step(0.25f);
            var reached = r.transform.localRotation;
            // The second ON replaces the target, the duration and the end action together. It must
            // start from the rotation reached and not snap, and the extra frame at the end would
            // reveal a DESTROY left over from the first call.
            r.ON(Quaternion.identity, 0.5f, 0f, 1f, EndAction.NOTHING);
            Assert.True(reached == r.transform.localRotation);
            Host.Step(0.3f);
            Host.Step(0.3f);
            Assert.True(Quaternion.identity == r.transform.localRotation);
            Host.Step();
            Assert.True(r);
        }

        [Fact]
        public void Rotation_Off_StopsWithoutEndAction()
        {
            var r = MakeRotation();
            r.ON(Quaternion.Euler(0f, 90f, 0f), 1f, 0f, -1f, EndAction.COMPONENT_DESTROY);
            Host.Step(0.25f);
            var reached = r.transform.localRotation;
            // OFF keeps the rotation reached, and the component must still exist ten frames later
            // although its end action was to destroy it.
            r.OFF();
            Host.Steps(10);
            Assert.True(reached == r.transform.localRotation);
            Assert.True(r);
        }

        [Fact]
        public void Quaternion_SameTargetTwice_StaysOnForWholeDuration()
        {
            var q = new GameObject("q").AddComponent<QuaternionBehaviour>();
            Assert.False(q.enabled);
            var target = Quaternion.Euler(0f, 0f, 90f);
            q.ON(target, 0.5f);
            Host.Step(0.3f); Host.Step(0.3f);
            Assert.False(q.enabled);
            Assert.True(target == q.transform.localRotation);
            // The negative duration keeps the 0.5 seconds of the call before: still on after 0.3,
            // off after 0.6. Nothing visibly moves, as the target is already reached, so only
            // enabled tells that the time is being waited out.
            q.ON(target, -1f);
            Host.Step(0.3f);
            Assert.True(q.enabled);
            Assert.True(target == q.transform.localRotation);
            Host.Step(0.3f);
            Assert.False(q.enabled);
        }

        [Fact]
        public void RotateFixed_UnderSpinningParent_KeepsWorldRotation()
        {
            var parent = new GameObject("spinner");
            var child = new GameObject("fixed");
            child.transform.SetParent(parent.transform, false);
            child.transform.localRotation = Quaternion.Euler(0f, 20f, 0f);
            var fix = child.AddComponent<RotateFixed>();
            // The world rotation is read after the component's first frame, and the parent starts
            // to turn only then.
            Host.Step();
            var world = child.transform.rotation;
            for (int i = 0; i < 5; i++)
            {
                parent.transform.rotation = Quaternion.Euler(0f, 0f, 30f * (i + 1));
                Host.Step();
                // For unit quaternions the dot is the cosine of half the angle between them, so
                // this bound allows about half a degree.
                Assert.True(Quaternion.Dot(world, child.transform.rotation) > 0.99999f);
            }
            // The local rotation must have changed, which shows that the child made up for the
            // parent's turn.
            Assert.False(Quaternion.Euler(0f, 20f, 0f) == child.transform.localRotation);
        }

        [Fact]
        public void LookAt_ZeroDirection_KeepsRotationWithoutNaN()
        {
            var t = new GameObject("looker").transform;
            t.position = new Vector3(1f, 2f, 3f);
            t.rotation = Quaternion.Euler(10f, 20f, 30f);
            var before = t.rotation;
            // Looking at its own position gives a zero direction, which has no heading to turn to,
            // so the old rotation must stay.
            t.LookAt(t.position);
            Assert.True(before == t.rotation);
            var q = Quaternion.LookRotation(Vector3.zero);
            Assert.False(float.IsNaN(q.x) || float.IsNaN(q.w));
        }
    }
}
