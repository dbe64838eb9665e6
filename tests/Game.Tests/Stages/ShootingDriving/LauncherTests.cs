/*
 * Checks the launcher's aiming line and its shots, at two levels. Some tests call ON on a bare
 * guideline to see how dots are laid out for a length; others go through the launcher, which turns
 * a stick strength into a length, sets the line on its muzzle and fires at the line's end.
 * Guideline must be called before Fire, because the shot takes its target from the line and then
 * removes it. The log tests listen through the static Log.Listener and clear it when done.
 */
using System.Collections.Generic;
using Content.Stages;
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The launcher, its muzzle and its guideline: the dot row, the length a stick strength gives, and firing.</summary>
    public class LauncherTests : GameTest
    {
        LuancherBehaviour m_launcher = null!;
        GuidelineBehaviour m_line = null!;

        public LauncherTests() : base(GameWorld.Bare) { }

        /// <summary>A launcher at (0, 1, 0) facing +z with its muzzle half a unit ahead, the missile stages' resources, and a bare guideline.</summary>
        void OpenLauncher(bool muzzle = true, bool missile = true, bool resources = true)
        {
            Open(GameWorld.Play(app =>
            {
                // Registrations outlive a host: a world without the resources registers none in their place.
                if (resources) MissileStageArt.Register();
                else foreach (string path in new[] { LuancherBehaviour.GuidelinePath, LuancherBehaviour.FireEffectPath, MissileStageArt.MissilePath })
                    Resources.Register(path, () => null);
                var go = new GameObject("Launcher");
                go.transform.position = new Vector3(0f, 1f, 0f);
                if (muzzle)
                {
                    // The muzzle is made before the launcher component, so it is already there
                    // when the launcher looks for it.
                    var m = new GameObject("Muzzle");
                    m.transform.SetParent(go.transform, false);
                    m.transform.localPosition = new Vector3(0f, 0f, 0.5f);
                    m.AddComponent<MuzzleBehaviour>();
                }
                m_launcher = go.AddComponent<LuancherBehaviour>();
                // The template comes from the same registrations, so a world without resources has
                // no missile either.
                if (missile && resources) m_launcher.m_missile = Resources.Load<GameObject>(MissileStageArt.MissilePath);

                // This line stands apart from the launcher's own m_guideline, so layout can be
                // tested without aiming.
                var line = new GameObject("Line");
                var dot = new GameObject("Dot");
                dot.transform.SetParent(line.transform, false);
                dot.AddComponent<TransformBehaviour>();
                m_line = line.AddComponent<GuidelineBehaviour>();
                m_line.m_sample = dot;
            }));
            Host.Step();
        }

        static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
            Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + ", got " + actual);

        /// <summary>
        /// Keeps the order of m_dots, which starts at the far end, so a test can compare it with
        /// its row one by one.
        /// </summary>
        static float[] Zs(GuidelineBehaviour line)
        {
            var zs = new float[line.m_dots.Count];
            for (int i = 0; i < zs.Length; i++) zs[i] = line.m_dots[i].transform.localPosition.z;
            return zs;
        }

        /// <summary>
        /// Dots go back from the far end in steps of 0.35 while the position is not negative: 1
        /// gives 1, 0.65 and 0.3, and the next would be -0.05. At 0.7 the last dot lands on 0 and
        /// counts. At 1.05 a fourth would be due on 0, but taking 0.35 away three times in floats
        /// leaves slightly less than 0, so three remain.
        /// </summary>
        public static TheoryData<float, float[]> Rows => new()
        {
            { 1f, new[] { 1f, 0.65f, 0.3f } },
            { 1.05f, new[] { 1.05f, 0.7f, 0.35f } },
            { 0.7f, new[] { 0.7f, 0.35f, 0f } },
            { 0f, new[] { 0f } },
            { -0.1f, new float[0] },
        };

        [Theory]
        [MemberData(nameof(Rows))]
        public void ON_LaysOutDotsFromTheFarEndBackEvery035(float length, float[] expected)
        {
            OpenLauncher();
            m_line.ON(length);
            float[] zs = Zs(m_line);
            Assert.Equal(expected.Length, zs.Length);
            for (int i = 0; i < zs.Length; i++) Assert.Equal(expected[i], zs[i], 4);
            foreach (var dot in m_line.m_dots) Assert.True(dot.gameObject.activeSelf);
            // The sample is only copied: it stays switched off and is not among the dots.
            Assert.False(m_line.m_sample.activeSelf);
        }

        [Fact]
        public void ON_ShrinkingFrom26To3_KeepsAndMovesTheFirstThree_DestroysTheRest()
        {
            OpenLauncher();
            m_line.ON(9f);
            // Dots number 0 to 25 fit into 9, as 25 * 0.35 = 8.75 leaves 0.25 and another step
            // would go below 0.
            Assert.Equal(26, m_line.m_dots.Count);
            // GetRange makes new lists, so both groups survive the change that the next ON makes
            // to m_dots.
            var kept = new List<TransformBehaviour>(m_line.m_dots.GetRange(0, 3));
            var dropped = m_line.m_dots.GetRange(3, 23);
            m_line.ON(1f);
            Assert.Equal(kept, m_line.m_dots);
            float[] moved = Zs(m_line);
            Assert.Equal(1f, moved[0], 4);
            Assert.Equal(0.65f, moved[1], 4);
            Assert.Equal(0.3f, moved[2], 4);
            // Destroyed objects go at the end of the frame, so a step is needed before they
            // compare as null.
            Host.Step();
            foreach (var dot in dropped) Assert.True(dot == null);
            // The sample is a child of the line too, hence the one taken off.
            Assert.Equal(3, m_line.transform.childCount - 1);
        }

        [Fact]
        public void ON_NegativeLength_RemovesEveryDot_AndTheEndIsTheOrigin()
        {
            OpenLauncher();
            m_line.transform.position = new Vector3(4f, 2f, 1f);
            m_line.ON(2f);
            // The end is the first dot in world space: the line's z of 1 plus the length of 2.
            Assert.Equal(new Vector3(4f, 2f, 3f), m_line.GetEndPoint());
            m_line.ON(-1f);
            Assert.Empty(m_line.m_dots);
            // Without dots the end is the world origin, not the line's own position at (4, 2, 1).
            Assert.Equal(Vector3.zero, m_line.GetEndPoint());
        }

        /// <summary>
        /// Taking 0.35 from infinity leaves infinity, so walking back from such a length would not
        /// reach 0; lengths like these have to be refused before any dot is made.
        /// </summary>
        [Theory]
        [InlineData(float.PositiveInfinity)]
        [InlineData(float.NaN)]
        public void ON_LengthNotANumber_LaysOutNoDots_WithOneLogLine(float length)
        {
            OpenLauncher();
            // Lays out dots first, to show that the refused length also clears the ones already
            // there.
            m_line.ON(1f);
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
            try
            {
                m_line.ON(length);
            }
            finally
            {
                // The listener is static and would go on collecting in later tests if a failure
                // here left it set.
                Log.Listener = null;
            }
            Assert.Empty(m_line.m_dots);
            Assert.Single(lines);
            Assert.Contains("not a finite number", lines[0]);
        }

        /// <summary>
        /// The length is the larger of the smaller bound and the distance between the bounds times
        /// the strength. For 1 to 10 at 0.5 that is 9 * 0.5 = 4.5, and at full strength it is 9,
        /// not 10. At 1/9 both terms are 1. Swapping the bounds changes nothing.
        /// </summary>
        public static TheoryData<Vector2, float, int, float> Strengths => new()
        {
            { new Vector2(1f, 10f), 0f, 3, 1f },
            { new Vector2(1f, 10f), 1f / 9f, 3, 1f },
            { new Vector2(1f, 10f), 0.5f, 13, 4.5f },
            { new Vector2(1f, 10f), 1f, 26, 9f },
            { new Vector2(10f, 1f), 1f, 26, 9f },
            { new Vector2(10f, 1f), 0f, 3, 1f },
        };

        [Theory]
        [MemberData(nameof(Strengths))]
        public void Guideline_LengthIsTheLargerOfTheLowBoundAndTheRangeTimesTheStrength(Vector2 range, float strength, int dots, float length)
        {
            OpenLauncher();
            m_launcher.vRange = range;
            m_launcher.Guideline(true, strength);
            var line = m_launcher.m_guideline;
            Assert.NotNull(line);
            Assert.Equal(dots, line.m_dots.Count);
            Assert.Equal(length, line.m_dots[0].transform.localPosition.z, 4);
            if (dots == 26) Assert.Equal(0.25f, line.m_dots[25].transform.localPosition.z, 2);
            // On the muzzle, along its forward axis.
            Near(new Vector3(0f, 1f, 0.5f + length), line.GetEndPoint(), 1e-3f);
        }

        [Fact]
        public void Guideline_FollowsTheMuzzle_AndHideThenShowMakesANewLine()
        {
            OpenLauncher();
            m_launcher.Guideline(true, 0f);
            var first = m_launcher.m_guideline;
            m_launcher.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            m_launcher.Guideline(true, 0f);
            Assert.Same(first, m_launcher.m_guideline);
            // After the quarter turn the muzzle is at (0.5, 1, 0), and strength 0 still gives the
            // shortest length of 1 along +x, hence 1.5.
            Near(new Vector3(1.5f, 1f, 0f), first.GetEndPoint(), 1e-3f);
            m_launcher.Guideline(false, 0f);
            Host.Step();
            Assert.True(first == null);
            m_launcher.Guideline(true, 0f);
            Assert.True(m_launcher.m_guideline != null);
            Assert.NotSame(first, m_launcher.m_guideline);
        }

        [Fact]
        public void Fire_SendsAMissileFromTheMuzzleAtTheGuidelinesEnd_FlashesAndRemovesTheLine()
        {
            OpenLauncher();
            m_launcher.Guideline(true, 0.5f);
            // Read before firing, since Fire takes the line away.
            Vector3 end = m_launcher.m_guideline.GetEndPoint();
            m_launcher.Fire();
            var missile = Engine.Object.FindObjectOfType<MissileBehaviour>();
            Assert.NotNull(missile);
            Near(new Vector3(0f, 1f, 0.5f), missile.GetPosition(), 1e-4f);
            Near(end, missile.vTarget, 1e-4f);
            Near(Vector3.forward, missile.transform.forward, 1e-4f);
            Assert.Contains(CEffectPool.Effects, e => e.name.StartsWith("Fire"));
            Host.Step();
            Assert.True(m_launcher.m_guideline == null);
        }

        /// <summary>
        /// The first shot uses up the guideline. The second has no end to aim at, so its target is
        /// the world origin, while the first still flies to (0, 1, 9.5).
        /// </summary>
        [Fact]
        public void Fire_TwiceWithoutAShowBetween_TheSecondMissileFliesToTheOrigin()
        {
            OpenLauncher();
            m_launcher.Guideline(true, 1f);
            m_launcher.Fire();
            // Lets the removal of the line take effect, so the second shot really finds none.
            Host.Step();
            m_launcher.Fire();
            var missiles = Engine.Object.FindObjectsOfType<MissileBehaviour>();
            Assert.Equal(2, missiles.Length);
            Assert.Contains(missiles, m => m.vTarget == Vector3.zero);
            Assert.Contains(missiles, m => m.vTarget != Vector3.zero);
        }

        /// <summary>
        /// Each row holds the text its log line must contain, then whether the muzzle, the missile
        /// and the resources are present.
        /// </summary>
        public static TheoryData<string, bool, bool, bool> Missing => new()
        {
            { "MuzzleBehaviour", false, true, true },
            { "missile template", true, false, true },
            { "\"Guideline\" resource", true, false, false },
        };

        [Theory]
        [MemberData(nameof(Missing))]
        public void ALauncherWithoutACollaborator_SkipsThatStep_WithOneLogLine(string what, bool muzzle, bool missile, bool resources)
        {
            OpenLauncher(muzzle, missile, resources);
            var lines = new List<string>();
            // Takes in lines that name the launcher, so warnings from elsewhere in the world do
            // not count.
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning && text.Contains("Launcher")) lines.Add(text); };
            try
            {
                // Three rounds show that a missing part is reported once and not at each call.
                for (int i = 0; i < 3; i++)
                {
                    m_launcher.Guideline(true, 0.5f);
                    m_launcher.Fire();
                }
            }
            finally
            {
                Log.Listener = null;
            }
            // Counts the lines about this row's part alone, because one missing part can bring a
            // report about another: without resources there is no missile template either.
            Assert.True(lines.FindAll(l => l.Contains(what)).Count == 1, string.Join("\n", lines));
            if (!muzzle || !missile) Assert.Empty(Engine.Object.FindObjectsOfType<MissileBehaviour>());
            if (!resources) Assert.True(m_launcher.m_guideline == null);
        }
    }
}
