/*
 * Steps a ChasingCameraUnit whose rig or settings are incomplete and checks what still works and
 * what is logged. Frames last a quarter of a second, so four steps make one second. Lines of every
 * level go into m_log until Dispose unhooks the listener.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A chasing camera rig missing a link, or set up with a repeated name or no curve, still runs and says what is wrong once.</summary>
    public class ChasingCameraIncompleteRigTests : GameTest
    {
        readonly List<string> m_log = new();

        public ChasingCameraIncompleteRigTests() : base(GameWorld.Bare)
        {
            Host.FrameSeconds = 0.25f;
            Log.Listener = (_, line) => m_log.Add(line);
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        [Theory]
        [InlineData(false, "no pivot child")]
        [InlineData(true, "no camera child")]
        public void Unit_MissingPivotOrCamera_SkipsThatPlacement_OneLine_StillFollows(bool withPivot, string says)
        {
            var go = new GameObject("Unit");
            if (withPivot) new GameObject("Pivot").transform.SetParent(go.transform, false);
            var unit = go.AddComponent<ChasingCameraUnit>();
            var target = new GameObject("Target").transform;
            target.position = new Vector3(1f, 2f, 3f);
            unit.Target = target;
            Host.Steps(4);
            Assert.Equal(target.position, unit.transform.position);
            // The list is not filtered, so this allows one line of any kind over all four frames.
            Assert.Single(m_log);
            Assert.Contains(says, m_log[0]);
            // The pivot is still placed, at height 2 under the unit, although the camera below it
            // is missing: a missing link costs only its own placement.
            if (withPivot) Assert.Equal(new Vector3(0f, 2f, 0f), go.transform.GetChild(0).localPosition);
        }

        [Fact]
        public void Framings_RepeatedName_KeepsTheFirst_LogsTheRepeat()
        {
            var go = new GameObject("Unit");
            // Inactive until valueInfos is filled, so the unit's creation step finds both entries
            // and can report the repeat.
            go.SetActive(false);
            var unit = go.AddComponent<ChasingCameraUnit>();
            var first = new ChasingCameraUnitValueInfo { Name = "Start", Height = 1f };
            var repeat = new ChasingCameraUnitValueInfo { Name = "Start", Height = 7f };
            unit.valueInfos = new List<ChasingCameraUnitValueInfo> { first, repeat };
            go.SetActive(true);
            Assert.Contains(m_log, l => l.Contains("used twice") && l.EndsWith("(Start)"));
            Assert.Same(first, unit.GetValueInfo("Start"));
            // The change by number goes first; the change by name after it must leave the height
            // at the first entry's 1, not at the repeat's 7.
            unit.ChangeValue((ushort)1);
            unit.ChangeValue("Start");
            Assert.Equal(1f, unit.Height);
        }

        [Fact]
        public void ChangeValueWithAnim_NoCurveAnywhere_RunsLinear()
        {
            var unit = new GameObject("Unit").AddComponent<ChasingCameraUnit>();
            Assert.Null(unit.animCurve);
            unit.ChangeValueWithAnim(new ChasingCameraUnitValueInfo { Height = 6f });
            Host.Step();
            // The numbers fit a straight climb from 2 to 6 in one second: the first quarter adds 1
            // and gives 3, the fourth arrives at 6.
            Assert.Equal(3f, unit.Height, 4);
            Host.Steps(3);
            Assert.Equal(6f, unit.Height);
        }
    }
}
