/*
 * Tests how a mission panel builds its rows and counts them down. Initialize copies a hidden
 * template row once per mission, then Clear walks the rows of one colour in order, passing on
 * whatever amount a row did not need. A finished row shows its check mark, or destroys itself if
 * it has none. The last two tests add a stage, which hands its own mission list to the panel when
 * it starts.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The mission panel's rows: one per mission, cleared colour by colour, checked or gone when done.</summary>
    public class MissionPanelTests : GameTest
    {
        /// <summary>
        /// A colour's number is its place in this list, so the order decides which icon a row gets.
        /// </summary>
        static readonly Sprite[] Icons = Enumerable.Range(0, 4).Select(i => Named("Icon" + i)).ToArray();

        public MissionPanelTests() : base(GameWorld.Empty) { }

        static Sprite Named(string name)
        {
            var sprite = Sprite.Create(new Texture2D(2, 2));
            sprite.name = name;
            return sprite;
        }

        /// <summary>A panel whose hidden template row has an icon, a number and, unless left out, a check mark.</summary>
        static MissionController Panel(bool check = true)
        {
            var panel = new GameObject("Missions", typeof(RectTransform));
            var row = new GameObject("Row", typeof(RectTransform));
            row.transform.SetParent(panel.transform, false);
            var icon = new GameObject("Icon", typeof(RectTransform));
            icon.transform.SetParent(row.transform, false);
            icon.AddComponent<Image>();
            icon.AddComponent<ImageBehaviour>();
            var number = new GameObject("Amount", typeof(RectTransform));
            number.transform.SetParent(row.transform, false);
            number.AddComponent<Text>();
            number.AddComponent<TextBehaviour>();
            var mission = row.AddComponent<MissionBehaviour>();
            if (check)
            {
                var mark = new GameObject("Check", typeof(RectTransform));
                mark.transform.SetParent(row.transform, false);
                mark.SetActive(false);
                mission.m_check = mark;
            }
            var controller = panel.AddComponent<MissionController>();
            controller.Sprites = Icons.ToList();
            return controller;
        }

        static tagMission Mission(MissionColor color, int value) => new() { color = color, value = value };

        /// <summary>
        /// Looks through inactive children too, since a cleared row hides its number.
        /// </summary>
        static string Shown(MissionBehaviour row) => row.GetComponentInChildren<Text>(true).text;

        [Fact]
        public void Initialize_OneRowPerMission_InListOrder_WithItsIconAndAmount_TheTemplateStaysHidden()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.RED, 3), Mission(MissionColor.GREEN, 5) });
            Assert.Equal(2, panel.rows.Count);
            Assert.False(panel.template.gameObject.activeSelf);
            // RED is 1 and GREEN is 3, which are also the icons expected below.
            Assert.Equal(new[] { 1, 3 }, panel.rows.Select(r => r.Index()).ToArray());
            Assert.Same(Icons[1], panel.rows[0].GetImage().Image().sprite);
            Assert.Same(Icons[3], panel.rows[1].GetImage().Image().sprite);
            Assert.Equal("3", Shown(panel.rows[0]));
            Assert.All(panel.rows, r => Assert.True(r.gameObject.activeSelf));

            panel.Initialize(new List<tagMission> { Mission(MissionColor.BLUE, 1) });
            // The step lets the rows of the first call leave the hierarchy. The count after it
            // skips inactive objects, so the hidden template is not included.
            Host.Step();
            Assert.Single(panel.rows);
            Assert.Single(panel.GetComponentsInChildren<MissionBehaviour>(false));
        }

        /// <summary>
        /// The first row uses 3 of the 4 and the remaining 1 goes to the second, leaving 5 - 1 = 4.
        /// </summary>
        [Fact]
        public void ClearRed4_OverRed3AndRed5_ClearsTheFirst_AndTheOneLeftOverGoesToTheSecond()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.RED, 3), Mission(MissionColor.RED, 5) });
            panel.Clear((int)MissionColor.RED, 4);
            Assert.True(panel.rows[0].IsClear());
            Assert.Equal(4, panel.rows[1].GetValue());
            Assert.True(panel.rows[0].m_check.activeSelf);
            // The check mark takes the place of the number, which is hidden.
            Assert.False(panel.rows[0].GetText().gameObject.activeSelf);
            // The number shown is not rewritten by clearing.
            Assert.Equal("5", Shown(panel.rows[1]));
            Assert.False(panel.IsAllClear());
        }

        /// <summary>
        /// An amount whose colour matches no row is lost; it does not spill over to other colours.
        /// </summary>
        [Fact]
        public void ClearingAColourNoRowHas_ChangesNothing()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.RED, 3), Mission(MissionColor.BLUE, 2) });
            panel.Clear((int)MissionColor.GREEN, 2);
            Assert.Equal(new[] { 3, 2 }, panel.rows.Select(r => r.GetValue()).ToArray());
        }

        [Fact]
        public void AClearedRow_ReturnsTheWholeAmount_AndTheWalkGoesOn()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.RED, 1), Mission(MissionColor.RED, 6) });
            panel.Clear((int)MissionColor.RED, 1);
            // A row's Clear returns what it did not use. One already at zero uses nothing, so all
            // 7 come back and its value stays at 0, not below.
            Assert.Equal(7, panel.rows[0].Clear(7));
            Assert.True(panel.rows[0].GetValue() == 0);
            // The 6 passes the finished first row untouched and exactly clears the second.
            panel.Clear((int)MissionColor.RED, 6);
            Assert.True(panel.IsAllClear());
        }

        [Fact]
        public void AnEmptyPanel_ReadsAsAllClear_AndAMissingListChangesNothing()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission>());
            Assert.True(panel.IsAllClear());
            panel.Initialize(new List<tagMission> { Mission(MissionColor.YELLOW, 2) });
            // A null list is ignored, so the row from the call before must remain.
            panel.Initialize(null);
            Assert.Single(panel.rows);
        }

        /// <summary>
        /// Neither NOTHING, whose index is -1, nor END picks a sprite; the rows are still made.
        /// </summary>
        [Fact]
        public void AMissionOfNoColour_GetsNoIcon()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.NOTHING, 2), Mission(MissionColor.END, 1) });
            Assert.All(panel.rows, r => Assert.True(r.GetImage().Image().sprite == null));
            Assert.Equal(-1, panel.rows[0].Index());
        }

        [Fact]
        public void ARowWithoutACheckMark_DestroysItselfWhenCleared()
        {
            var panel = Panel(check: false);
            panel.Initialize(new List<tagMission> { Mission(MissionColor.BLUE, 2) });
            var row = panel.rows[0];
            // The row needs 2 of the 5, so 3 is returned even though the row is about to be
            // destroyed.
            Assert.Equal(0, row.Clear(5) - 3);
            Host.Step();
            Assert.True(row == null);
            // The panel has to cope with a destroyed row and count it as done.
            Assert.True(panel.IsAllClear());
        }

        [Fact]
        public void TheGenericStage_HandsItsMissionsToThePanel_AtItsStart()
        {
            var panel = Panel();
            var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            stage.Missions.Add(Mission(MissionColor.GREEN, 4));
            stage.Missions.Add(Mission(MissionColor.BLUE, 1));
            // Adding the stage and its missions does nothing yet; the panel is filled once the
            // host steps and the stage starts.
            Assert.Empty(panel.rows);
            Host.Steps(2);
            Assert.Equal(new[] { 3, 0 }, panel.rows.Select(r => r.Index()).ToArray());
            Assert.Equal(new[] { 4, 1 }, panel.rows.Select(r => r.GetValue()).ToArray());
        }

        /// <summary>
        /// A stage with an empty mission list must not wipe the rows the panel already has, so the
        /// open RED mission still keeps it from being clear.
        /// </summary>
        [Fact]
        public void AStageWithoutMissions_LeavesThePanelAsItIs()
        {
            var panel = Panel();
            panel.Initialize(new List<tagMission> { Mission(MissionColor.RED, 2) });
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            Host.Steps(2);
            Assert.Single(panel.rows);
            Assert.False(panel.IsAllClear());
        }
    }
}
