/*
 * Tests the slot row on a small stage built in code, without the real scene. In puts a car on the
 * first free slot and then judges: a panel with nothing left clears the stage at once, a match
 * queues funcJudge for half a second later, and a full row without a match fails at once.
 * OpenSlots sets up these cases through the number of slots, the presence of a mission panel and
 * an optional unfinished row in it. Tests change m_row between cars to decide what the judgement
 * will find.
 */
using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The row of slots: where a car goes, and when and how the stage is judged after it.</summary>
    public class SlotTests : GameTest
    {
        public SlotTests() : base(GameWorld.Bare) { }

        SlotController m_slots = null!;
        readonly List<CarBehaviour> m_cars = new();
        /// <summary>
        /// Set only when OpenSlots is asked for an open row; tests without one must not read it.
        /// </summary>
        MissionBehaviour? m_row;

        /// <summary>A stage, a controller with <paramref name="slots"/> slots 2 apart along x, six cars, and optionally a panel.</summary>
        void OpenSlots(int slots, bool panel, bool openRow = false)
        {
            m_cars.Clear();
            Open(GameWorld.Play(_ =>
            {
                new GameObject("Stage").AddComponent<GenericStageBehaviour>();
                var row = new GameObject("Slots");
                row.transform.position = new Vector3(0f, 0f, 10f);
                for (int i = 0; i < slots; i++)
                {
                    var slot = new GameObject("Slot" + i);
                    slot.transform.SetParent(row.transform, false);
                    slot.transform.localPosition = new Vector3(i * 2f, 0f, 0f);
                    slot.AddComponent<SlotBehaviour>();
                }
                // Added after its slots, so they are already children when the controller comes to
                // life.
                m_slots = row.AddComponent<SlotController>();
                for (int i = 0; i < 6; i++)
                {
                    var car = new GameObject("Car" + i);
                    car.transform.position = new Vector3(i * 3f, 0f, -5f);
                    // An odd starting angle, so that the half turn made on parking can be told
                    // from no turn at all.
                    car.transform.rotation = Quaternion.Euler(0f, 35f, 0f);
                    var c = car.AddComponent<CarBehaviour>();
                    // Switched off so the cars do not drive by themselves; a changed position then
                    // comes from the slots.
                    c.enabled = false;
                    m_cars.Add(c);
                }
                if (panel)
                {
                    var go = new GameObject("MissionPanel", typeof(RectTransform));
                    var controller = go.AddComponent<MissionController>();
                    if (openRow)
                    {
                        var r = new GameObject("Row", typeof(RectTransform));
                        r.transform.SetParent(go.transform, false);
                        m_row = r.AddComponent<MissionBehaviour>();
                        // One item left keeps the panel from reading as all clear, which would end
                        // the stage with the first car.
                        m_row.remaining = 1;
                        controller.rows.Add(m_row);
                    }
                }
            }));
            Host.Step();
        }

        /// <summary>
        /// Asks the message queue whether the delayed judgement is waiting, which shows a match
        /// before its half second has passed.
        /// </summary>
        bool JudgeQueued => CMessage.Is(m_slots.funcJudge, null!, null!);

        [Fact]
        public void In_PlacesTheCarOnTheFirstFreeSlotTurnedAbout_AlsoAfterAClear()
        {
            OpenSlots(4, panel: false);
            m_slots.In(m_cars[0]);
            m_slots.In(m_cars[1]);
            var first = m_slots.m_slots[0];
            Assert.Same(m_cars[0], first.Car());
            Assert.Same(m_cars[1], m_slots.m_slots[1].Car());
            Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 180f, 0f), m_cars[0].transform.localRotation) < 0.01f);
            Assert.Equal(first.GetPosition(), m_cars[0].GetPosition());
            // Parking a car does not give the slot a colour.
            Assert.Equal(CarColor.NOTHING, first.Color());

            // Without destroying, the slot only lets go of its car, which goes on existing and
            // keeps its place in the scene.
            first.Clear(false);
            Assert.Null(first.Car());
            Assert.True(m_cars[0] != null);
            // Slot 0 is free again and slot 1 still taken, so the lowest free slot is filled
            // before slot 2.
            m_slots.In(m_cars[2]);
            Assert.Same(m_cars[2], first.Car());
            Assert.Same(m_slots.m_slots[2], m_slots.GetFreeSlot());
        }

        [Fact]
        public void Clear_WithDestroy_DestroysTheCar_AndNoCarChangesNothing()
        {
            OpenSlots(2, panel: false);
            m_slots.In(m_cars[0]);
            m_slots.m_slots[0].Clear(true);
            // Destruction takes effect by the end of a frame, so one is run before the check.
            Host.Step();
            Assert.True(m_cars[0] == null);
            // A missing car is ignored by both the row and a single slot; it neither takes a place
            // nor sets off a judgement.
            m_slots.In(null!);
            m_slots.m_slots[1].In(null!, true);
            Assert.Null(m_slots.m_slots[0].Car());
            Assert.Null(m_slots.m_slots[1].Car());
            Assert.False(Stage.IsComplete());
        }

        [Fact]
        public void FourSlots_TheThirdCarMatches_AndIsJudgedHalfASecondLater()
        {
            OpenSlots(4, panel: true, openRow: true);
            m_slots.In(m_cars[0]);
            Assert.False(JudgeQueued);
            m_slots.In(m_cars[1]);
            Assert.False(JudgeQueued);
            Assert.False(m_slots.IsMatch());
            Assert.False(Stage.IsComplete());

            // The mission is finished just before the third car, so the judgement that this car
            // queues will find the panel clear.
            m_row!.remaining = 0;
            m_slots.In(m_cars[2]);
            Assert.True(m_slots.IsMatch());
            Assert.True(JudgeQueued);
            // The panel already reads clear here, yet the stage waits: a match puts the judgement
            // off instead of clearing at once.
            Assert.False(Stage.IsClear());
            // Stops at 0.4 s, then at 0.6 s, on either side of the half-second delay.
            Host.RunSeconds(0.4f);
            Assert.False(Stage.IsClear());
            Host.RunSeconds(0.2f);
            Assert.True(Stage.IsClear());
        }

        [Fact]
        public void TwoSlots_NeverMatch_SoTheFullRowFailsAtOnce()
        {
            // Two slots cannot hold the three cars that match in the four-slot row, and the open
            // row rules out a clear, so filling both leaves only failure.
            OpenSlots(2, panel: true, openRow: true);
            m_slots.In(m_cars[0]);
            Assert.False(Stage.IsComplete());
            m_slots.In(m_cars[1]);
            Assert.False(JudgeQueued);
            Assert.False(m_slots.IsMatch());
            Assert.True(Stage.IsFailed());
        }

        [Fact]
        public void EmptyPanel_ReadsAllClear_SoTheFirstCarClearsTheStage()
        {
            OpenSlots(4, panel: true);
            m_slots.In(m_cars[0]);
            // A panel without rows has nothing unfinished and so counts as complete; the clear
            // comes at once, with no match or delay.
            Assert.True(Stage.IsClear());
            Assert.False(Stage.IsFailed());
        }

        [Fact]
        public void WithoutAPanel_NeverClears_AndAFullRowFailsWhileAFurtherCarGoesNowhere()
        {
            OpenSlots(2, panel: false);
            m_slots.In(m_cars[0]);
            Assert.False(Stage.IsComplete());
            m_slots.In(m_cars[1]);
            Assert.True(Stage.IsFailed());
            // Read after the row is full, so the comparison shows that a car with no free slot is
            // left where it stood.
            var placed = m_cars[2].GetPosition();
            m_slots.In(m_cars[2]);
            Assert.Equal(placed, m_cars[2].GetPosition());
            // With no panel there is nothing that could read as clear, so failure is the only
            // result this row can reach.
            Assert.False(Stage.IsClear());
        }

        [Fact]
        public void MoveAndIn_ChangesNothing_AndIsWaitIsFalseForEveryCar()
        {
            OpenSlots(4, panel: true);
            // Position and rotation are held together, so one comparison covers both after calling
            // with each flag value.
            var before = (m_cars[0].GetPosition(), m_cars[0].transform.rotation);
            m_slots.MoveAndIn(m_cars[0], false);
            m_slots.MoveAndIn(m_cars[0], true);
            Assert.Equal(before, (m_cars[0].GetPosition(), m_cars[0].transform.rotation));
            Assert.All(m_slots.m_slots, s => Assert.Null(s.Car()));
            Assert.False(Stage.IsComplete());
            Assert.All(m_cars, c => Assert.False(m_slots.IsWait(c)));
            Assert.False(m_slots.IsWait(null!));
            Assert.Same(m_slots, SlotController.Get());
        }
    }
}
