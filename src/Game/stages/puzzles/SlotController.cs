using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;
using Game.Rewards;
using Game.Stages.ShootingDriving;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// The row of slots of the slot stage: a car put in takes the first free slot, and then the stage is judged:
    /// cleared when the missions are all clear, failed when no slot is left free.
    /// </summary>
    public class SlotController : TransformBehaviour
    {
        const int MatchCount = 3;
        const float MatchDelay = 0.5f;
        const float ResultDelay = 1f;

        public static SlotController instance;

        [NonSerialized] public List<SlotBehaviour> m_slots = new();
        [NonSerialized] public List<CarBehaviour> m_waiting = new();

        public static SlotController Get() => instance;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            foreach (var slot in gameObject.GetComponentsInChildren<SlotBehaviour>())
                if (slot != null) m_slots.Add(slot);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>The hand-over of a car that reached a goal; it changes nothing.</summary>
        public void MoveAndIn(CarBehaviour car, bool place) { }

        /// <summary>Puts the car into the first free slot, then judges the stage.</summary>
        public void In(CarBehaviour car)
        {
            if (car == null) return;
            var slot = GetFreeSlot();
            if (slot != null) slot.In(car, true);
            funcPlaced(null, null);
        }

        public bool IsWait(CarBehaviour car) => car != null && m_waiting.Contains(car);

        public SlotBehaviour GetFreeSlot()
        {
            foreach (var slot in m_slots)
                if (slot != null && slot.m_car == null) return slot;
            return null;
        }

        public int GetColorCount(CarColor color)
        {
            int n = 0;
            foreach (var slot in m_slots)
                if (slot != null && slot.m_car != null && slot.Color() == color) n++;
            return n;
        }

        /// <summary>Three or more cars of one colour, one of them before the last two slots.</summary>
        public bool IsMatch()
        {
            for (int i = 0; i < m_slots.Count - 2; i++)
            {
                var slot = m_slots[i];
                if (slot != null && slot.m_car != null && GetColorCount(slot.Color()) >= MatchCount) return true;
            }
            return false;
        }

        public void funcPlaced(object wParam, object lParam) => funcMatch(null, null);

        public void funcMatch(object wParam, object lParam)
        {
            if (IsMatch()) CMessage.ON(funcJudge, null, null, MatchDelay, 0);
            else funcJudge(null, null);
        }

        public void funcJudge(object wParam, object lParam)
        {
            var missions = MissionController.instance;
            var stage = StageBehaviour.Get();
            if (missions != null && missions.IsAllClear() && stage != null)
            {
                stage.Clear(ResultDelay);
                return;
            }
            if (GetFreeSlot() == null && stage != null)
            {
                stage.Failed(ResultDelay);
                return;
            }
            funcNext(null, null);
        }

        public void funcNext(object wParam, object lParam)
        {
            if (m_waiting.Count > 0) m_waiting.RemoveAt(0);
        }

        internal static void ResetStatics() => instance = null;
    }
}
