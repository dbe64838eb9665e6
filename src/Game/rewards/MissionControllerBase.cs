using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>Base of the mission panel of the play screen: its rows, one per mission, and whether all are done.</summary>
    public abstract class MissionControllerBase : RectTransformBehaviour
    {
        [System.NonSerialized] public List<MissionBehaviour> rows = new();
        [System.NonSerialized] public MissionBehaviour template;
        /// <summary>Colour icons, indexed by <see cref="MissionColor"/>.</summary>
        public List<Sprite> Sprites = new();

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            template = gameObject.GetComponentInChildren<MissionBehaviour>(true);
            if (template != null) CUtility.Inactive(template.gameObject);
        }

        /// <summary>Replaces the rows with one per mission, in list order; a missing list changes nothing.</summary>
        public void Initialize(IReadOnlyList<tagMissionBase> missions)
        {
            if (missions == null) return;
            ClearRows();
            foreach (var mission in missions) AddRow(mission);
        }

        /// <summary>Takes a collected amount of one colour off its rows in order, until none is left over.</summary>
        public virtual void Clear(int index, int amount)
        {
            foreach (var row in rows.ToArray())
            {
                if (row == null || row.Index() != index) continue;
                amount = row.Clear(amount);
                if (amount < 1) break;
            }
        }

        /// <summary>True when every row is clear, also for a panel with no rows; the first row that is not is logged.</summary>
        public bool IsAllClear()
        {
            foreach (var row in rows)
            {
                if (row == null || row.IsClear()) continue;
                Log.Info("Mission panel: " + row + " is not clear", this);
                return false;
            }
            return true;
        }

        public void ClearRows()
        {
            foreach (var row in rows)
                if (row != null) CUtility.Destroy(row.gameObject);
            rows.Clear();
        }

        public void AddRow(tagMissionBase mission)
        {
            if (mission == null) return;
            if (template == null) OnCreate();
            var copy = CUtility.Create(Transform(), template == null ? null : template.gameObject);
            var row = copy == null ? null : copy.GetComponent<MissionBehaviour>();
            if (row == null) return;
            CUtility.Active(row.gameObject);
            rows.Add(row);
            int kind = mission.GetMissionIndex();
            row.SetIndex(kind);
            row.Set(SpriteFor(kind));
            row.Set(mission.value);
        }

        public Sprite SpriteFor(int kind)
        {
            if (Sprites == null || kind < 0 || kind >= Sprites.Count) return null;
            return Sprites[kind];
        }
    }
}
