/*
 * Tests a camera rig of three nested objects: the unit, which moves through the world, a pivot
 * below it that takes height and angles, and a camera below that, which takes offset and length.
 * Rig builds it with three shared framings, a test then changes framing, target or shake, and Host
 * steps frames of 0.25 s, so one second of animation takes four steps. Changes made by a call show
 * in the unit's properties at once, while the pivot and camera are checked after a frame has
 * placed them. Log lines are gathered in m_log, because bad keys are reported there rather than
 * thrown.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The chasing camera rig, frame by frame at a quarter second per frame.</summary>
    public class ChasingCameraUnitTests : GameTest
    {
        readonly List<string> m_log = new();

        public ChasingCameraUnitTests() : base(GameWorld.Bare)
        {
            // A quarter is exact in binary, so animation fractions such as 0.25 and 0.5 come out
            // without drift.
            Host.FrameSeconds = 0.25f;
            Log.Listener = (_, line) => m_log.Add(line);
        }

        public override void Dispose()
        {
            // The listener is static and would outlive this test, still adding lines to its list.
            // It is detached before the base teardown, so lines written there are not collected.
            Log.Listener = null;
            base.Dispose();
        }

        static ChasingCameraUnitValueInfo Framing(string name, float height, float length, Vector3 angles, Vector3 offset) =>
            new() { Name = name, Height = height, Length = length, Angles = angles, Offset = offset };

        /// <summary>
        /// The same framing objects serve all the tests, so nothing may write to them. Rig lists
        /// them as Near 0, Far 1 and Side 2, which makes 3 the first index out of range.
        /// </summary>
        static readonly ChasingCameraUnitValueInfo Near = Framing("Near", 1f, 4f, new Vector3(10f, 0f, 0f), Vector3.zero);
        static readonly ChasingCameraUnitValueInfo Far = Framing("Far", 5f, 20f, new Vector3(50f, 90f, 20f), new Vector3(2f, 4f, -6f));
        static readonly ChasingCameraUnitValueInfo Side = Framing("Side", 3f, 8f, new Vector3(30f, 45f, 60f), new Vector3(1f, 2f, 0f));

        /// <summary>A unit with a pivot and a camera below it, set up before its creation step runs, at <paramref name="at"/>.</summary>
        static ChasingCameraUnit Rig(Vector3 at, Action<ChasingCameraUnit> setup = null)
        {
            var go = new GameObject("Unit");
            go.SetActive(false);
            go.transform.position = at;
            // Nothing assigns the pivot or the camera to the unit; their places as first child and
            // first grandchild are what the Pivot and Cam helpers rely on too.
            var pivot = new GameObject("Pivot").transform;
            pivot.SetParent(go.transform, false);
            new GameObject("Camera").transform.SetParent(pivot, false);
            var unit = go.AddComponent<ChasingCameraUnit>();
            unit.valueInfos = new List<ChasingCameraUnitValueInfo> { Near, Far, Side };
            // Runs after the default list is set, so a test can replace the list, and before the
            // object is switched on, so creation sees the change.
            setup?.Invoke(unit);
            go.SetActive(true);
            return unit;
        }

        static Transform Pivot(ChasingCameraUnit unit) => unit.transform.GetChild(0);
        static Transform Cam(ChasingCameraUnit unit) => Pivot(unit).GetChild(0);

        static void Near3(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
            Assert.True((expected - actual).magnitude < eps, "expected " + expected + ", was " + actual);

        [Fact]
        public void LateStep_PlacesPivotAndCamera_EulerZThenXThenY_NoTargetKeepsTheUnitStill()
        {
            // Side is the sole framing here and thus number 0, the one that creation applies; this
            // is why the height is 3 before any frame has run.
            var unit = Rig(new Vector3(4f, 5f, 6f), u => u.valueInfos = new List<ChasingCameraUnitValueInfo> { Side });
            Assert.Equal(3f, unit.Height);
            Host.Steps(3);
            Near3(new Vector3(0f, 3f, 0f), Pivot(unit).localPosition);
            // In a quaternion product the rightmost factor acts first: 60° about z, then 30° about
            // x, then 45° about y.
            var zThenXThenY = Quaternion.AngleAxis(45f, Vector3.up) * Quaternion.AngleAxis(30f, Vector3.right) * Quaternion.AngleAxis(60f, Vector3.forward);
            Assert.True(Quaternion.Angle(zThenXThenY, Pivot(unit).localRotation) < 0.01f, "pivot turned " + Pivot(unit).localRotation.eulerAngles);
            // The camera sits at the offset, moved back along z by the length: (1, 2, 0 - 8).
            Near3(new Vector3(1f, 2f, -8f), Cam(unit).localPosition);
            Near3(new Vector3(4f, 5f, 6f), unit.transform.position);
        }

        /// <summary>
        /// Each flagged axis takes the target's value and the others keep the unit's 1. With X and
        /// Z flagged, the target (5, 6, 7) gives (5, 1, 7).
        /// </summary>
        [Theory]
        [InlineData(ChaseAxis.X | ChaseAxis.Y | ChaseAxis.Z, 5f, 6f, 7f)]
        [InlineData(ChaseAxis.X | ChaseAxis.Z, 5f, 1f, 7f)]
        [InlineData(ChaseAxis.Y, 1f, 6f, 1f)]
        [InlineData((ChaseAxis)0, 1f, 1f, 1f)]
        public void Following_TakesOnlyTheFlaggedAxes(ChaseAxis axes, float x, float y, float z)
        {
            var unit = Rig(Vector3.one, u => u.chaseAxis = axes);
            var target = new GameObject("Target").transform;
            target.position = new Vector3(5f, 6f, 7f);
            unit.Target = target;
            Host.Step();
            Near3(new Vector3(x, y, z), unit.transform.position);

            // The second half repeats the check for ChangePosition. The target is cleared and the
            // unit put back at (1, 1, 1), so the result cannot come from following; with no frame
            // run, the call must move the unit itself.
            unit.Target = null;
            unit.transform.position = Vector3.one;
            unit.ChangePosition(new Vector3(5f, 6f, 7f));
            Near3(new Vector3(x, y, z), unit.transform.position);
        }

        [Fact]
        public void ChangeValue_ByIndexAndName_CopiesAtOnce_BadOnesWriteTheirTextsAndChangeNothing()
        {
            var unit = Rig(Vector3.zero);
            unit.ChangeValue("Far");
            Assert.Equal((5f, 20f), (unit.Height, unit.Length));
            Assert.Equal(new Vector3(2f, 4f, -6f), unit.Offset);
            // The cast selects the overload that takes an index.
            unit.ChangeValue((ushort)0);
            Assert.Equal(new Vector3(10f, 0f, 0f), unit.Angles);
            Assert.Empty(m_log);

            unit.ChangeValue((ushort)3);
            unit.ChangeValueWithAnim((ushort)3);
            unit.ChangeValue("Missing");
            unit.ChangeValueWithAnim("Missing");
            Assert.Null(unit.GetValueInfo("Missing"));
            // Two seconds pass, longer than the unit's own animation time, to show that the failed
            // animated calls started nothing. Height and length are still those of Near, set by
            // index 0 above.
            Host.Steps(8);
            Assert.Equal((1f, 4f), (unit.Height, unit.Length));
            // Five lines: one for each of the four failed changes and one from GetValueInfo, which
            // also returns null.
            Assert.Equal(5, m_log.Count);
            Assert.EndsWith("] ChasingCameraUnit: index was out of range. (3)", m_log[0]);
            Assert.EndsWith("] ChasingCameraUnit: index was out of range. (3)", m_log[1]);
            Assert.EndsWith("] ChasingCameraUnit: key was not found. (Missing)", m_log[2]);
            Assert.EndsWith("] ChasingCameraUnit: key was not found. (Missing)", m_log[3]);
            Assert.EndsWith("] GetValueInfo: key was not found. (Missing)", m_log[4]);
            Assert.All(m_log, line => Assert.StartsWith("[Info]", line));
            Assert.Same(Side, unit.GetValueInfo("Side"));
        }

        [Fact]
        public void Creation_AppliesFramingZero_AndInitReturnsThere()
        {
            // The 99 is set before creation and is expected to be lost, because creation copies
            // framing 0 over the unit's own values.
            var unit = Rig(new Vector3(2f, 0f, 0f), u => u.height = 99f);
            Assert.Equal(1f, unit.Height);
            unit.ChangeValue("Far");
            unit.Init(new Vector3(-3f, 1f, 0f));
            Assert.Equal(1f, unit.Height);
            Assert.Equal(new Vector3(-3f, 1f, 0f), unit.transform.position);
        }

        /// <summary>
        /// The fraction after n frames is n × 0.25 divided by the time, held at 1 once reached. For
        /// 0.5 s that gives 0.5, 1, 1, 1; for 2 s the first frame gives 0.125.
        /// </summary>
        [Theory]
        [InlineData(0f, new[] { 0.25f, 0.5f, 0.75f, 1f })]   // 0: the unit's own second
        [InlineData(0.5f, new[] { 0.5f, 1f, 1f, 1f })]
        [InlineData(2f, new[] { 0.125f, 0.25f, 0.375f, 0.5f })]
        public void ChangeValueWithAnim_NoCurve_RunsLinearOverTheChosenTime(float animTime, float[] fractions)
        {
            var unit = Rig(Vector3.zero);
            unit.ChangeValueWithAnim(Far, animTime);
            // The call alone leaves the height at its start; the first movement comes with the
            // next frame.
            Assert.Equal(1f, unit.Height);
            foreach (float f in fractions)
            {
                Host.Step();
                Assert.Equal(1f + 4f * f, unit.Height, 4);
                Assert.Equal(4f + 16f * f, unit.Length, 4);
                // Angles blend number by number, not as a rotation: halfway from (10, 0, 0) to
                // (50, 90, 20) is (30, 45, 10).
                Near3(new Vector3(10f + 40f * f, 90f * f, 20f * f), unit.Angles);
                Near3(new Vector3(2f, 4f, -6f) * f, unit.Offset);
                // The pivot already shows this frame's height, so it has to be placed after the
                // animation has advanced, not before.
                Near3(new Vector3(0f, 1f + 4f * f, 0f), Pivot(unit).localPosition);
            }
        }

        /// <summary>
        /// Unclamped, a curve value of 1.5 would give a height of 1 + 4 × 1.5 = 7 and a length of
        /// 28; -0.5 would give -1 and -4. Both must stay within the two framings, and the fifth
        /// frame lies past the end, where the height is exactly Far's.
        /// </summary>
        [Theory]
        [InlineData(1.5f)]
        [InlineData(-0.5f)]
        public void ChangeValueWithAnim_OvershootingCurve_IsClampedBetweenStartAndFraming(float middle)
        {
            var unit = Rig(Vector3.zero);
            var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, middle), new Keyframe(1f, 1f));
            unit.ChangeValueWithAnim("Far", 1f, curve);
            for (int i = 0; i < 5; i++)
            {
                Host.Step();
                Assert.InRange(unit.Height, 1f, 5f);
                Assert.InRange(unit.Length, 4f, 20f);
            }
            Assert.Equal(5f, unit.Height);
        }

        [Fact]
        public void ChangeValueWithAnim_NoCurveGiven_UsesTheUnitsCurve()
        {
            // This curve is 1 from its start, so the height jumps to 5 inside the call, before any
            // frame. A linear run would still show 1 there, which proves that the unit's curve was
            // used.
            var unit = Rig(Vector3.zero, u => u.animCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1f)));
            unit.ChangeValueWithAnim((ushort)1);
            Assert.Equal(5f, unit.Height);
        }

        [Fact]
        public void ChangeValue_DuringAnAnimation_StopsIt()
        {
            var unit = Rig(Vector3.zero);
            unit.ChangeValueWithAnim("Far");
            // One frame brings the height to 2. The six frames after the change outlast the
            // remaining 0.75 s, so an animation still running would have carried it on to 5.
            Host.Step();
            unit.ChangeValue("Side");
            Host.Steps(6);
            Assert.Equal(3f, unit.Height);
            Assert.Equal(8f, unit.Length);
        }

        /// <summary>
        /// Subtracts the camera's steady place, offset plus length backwards, so that what remains
        /// is the shake alone. It is meaningful once a frame has placed the camera.
        /// </summary>
        static Vector3 Jitter(ChasingCameraUnit unit) => Cam(unit).localPosition - unit.Offset - new Vector3(0f, 0f, -unit.Length);

        /// <summary>
        /// A shake of 1 s ends on frame 4 at 0.25 s per frame; -1 marks the row in which it does
        /// not end during the test.
        /// </summary>
        [Theory]
        [InlineData(true, 0f, 4)]     // real time runs on while the game stands still
        [InlineData(true, 1f, 4)]
        [InlineData(false, 1f, 4)]
        [InlineData(false, 0f, -1)]   // game time stands still: the shake never ends
        public void StartShake_FadesOverItsTime_RealOrGameTime(bool realTime, float timeScale, int endFrame)
        {
            var unit = Rig(Vector3.zero);
            Time.timeScale = timeScale;
            unit.StartShake(1f, 2f, realTime);
            for (int frame = 1; frame <= 8; frame++)
            {
                Host.Step();
                float jitter = Jitter(unit).magnitude;
                if (endFrame > 0 && frame >= endFrame) Assert.Equal(0f, jitter, 5);
                else
                {
                    // The limit falls in a straight line with time: 1.5, 1 and 0.5 on frames 1 to
                    // 3. With time at a standstill it stays at the full 2. The tiny lower bound
                    // makes sure that there is some jitter at all.
                    float limit = endFrame > 0 ? 2f * (1f - frame * 0.25f) : 2f;
                    Assert.InRange(jitter, 1e-6f, limit + 1e-4f);
                }
            }
            Time.timeScale = 1f;
        }

        [Fact]
        public void StartShake_MaxTimeZero_EndsAtOnceWithNoJitter()
        {
            var unit = Rig(Vector3.zero);
            // This shake would still be running on the next frame, so the zero jitter below must
            // come from the second call ending it.
            unit.StartShake(1f, 3f, false);
            Host.Step();
            unit.StartShake(0f, 3f, false);
            Host.Step();
            Assert.Equal(Vector3.zero, Jitter(unit));
        }

        [Fact]
        public void Shake_UnitDeactivatedMidway_KeepsItsLastJitter()
        {
            var unit = Rig(Vector3.zero);
            unit.StartShake(10f, 3f, false);
            Host.Step();
            var last = Jitter(unit);
            Assert.NotEqual(Vector3.zero, last);
            // Deactivating the unit halts the shake without clearing its displacement, and
            // reactivating does not resume it. With 10 s to run, a resumed shake would still be
            // changing the jitter in the last frames.
            unit.gameObject.SetActive(false);
            Host.Step();
            unit.gameObject.SetActive(true);
            Host.Steps(3);
            Near3(last, Jitter(unit));
        }

        [Fact]
        public void ChaseTargetWithAnim_GlidesOntoTheTarget_ThenFollowsIt()
        {
            var unit = Rig(Vector3.zero);
            var target = new GameObject("Target").transform;
            target.position = new Vector3(8f, 0f, 0f);
            unit.ChaseTargetWithAnim(target, 1f);
            // The target is set by the call itself, although the unit takes four frames to reach
            // it.
            Assert.Same(target, unit.Target);
            foreach (float x in new[] { 2f, 4f, 6f, 8f })
            {
                Host.Step();
                Near3(new Vector3(x, 0f, 0f), unit.transform.position);
            }
            // Once the glide is over, ordinary following covers the whole distance in a single
            // frame.
            target.position = new Vector3(8f, 3f, -2f);
            Host.Step();
            Near3(target.position, unit.transform.position);
        }

        [Fact]
        public void ChaseTargetWithAnim_SecondGlide_StartsFromWhereTheUnitStands()
        {
            var unit = Rig(Vector3.zero);
            var a = new GameObject("A").transform;
            a.position = new Vector3(8f, 0f, 0f);
            var b = new GameObject("B").transform;
            b.position = new Vector3(0f, 0f, 8f);
            unit.ChaseTargetWithAnim(a, 1f);
            Host.Steps(2);
            Near3(new Vector3(4f, 0f, 0f), unit.transform.position);
            unit.ChaseTargetWithAnim(b, 1f);
            Host.Step();
            // A quarter of the way from (4, 0, 0) to (0, 0, 8) is (3, 0, 2). A glide that began at
            // the first one's start would stand at (0, 0, 2).
            Near3(new Vector3(3f, 0f, 2f), unit.transform.position);
            Host.Steps(3);
            Near3(b.position, unit.transform.position);
        }
    }
}
