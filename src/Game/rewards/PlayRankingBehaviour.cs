using System.Collections.Generic;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>
    /// The play ranking board: one row per host, sorted by score; the three leaders and the player's row show,
    /// the player's in the fourth slot when not among them. Rebuilt when play begins, re-sorted when a host falls.
    /// </summary>
    public class PlayRankingBehaviour : RectTransformBehaviour
    {
        /// <summary>Seconds a row takes to glide to its new slot.</summary>
        public const float GlideSeconds = 0.35f;
        /// <summary>Each slot stands this far right of and below the one above it.</summary>
        public static readonly Vector2 SlotStep = new(32f, -125f);
        const int Leaders = 3;

        public static PlayRankingBehaviour instance;

        [System.NonSerialized] public List<PlayRankingItemBehaviour> rows = new();
        [System.NonSerialized] public PlayRankingItemBehaviour template;
        public bool use_rank;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            instance = this;
            base.OnCreate();
            template = gameObject.GetComponentInChildren<PlayRankingItemBehaviour>(true);
            if (template != null) CUtility.Inactive(template.gameObject);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public static PlayRankingBehaviour Get() => instance;

        public void Active() => CUtility.Active(gameObject);

        public void Inactive() => CUtility.Inactive(gameObject);

        /// <summary>Rebuilds every row from the current host list, in list order, then sorts.</summary>
        public virtual void Reset()
        {
            foreach (var row in rows)
                if (row != null) CUtility.Destroy(row.gameObject);
            rows.Clear();

            foreach (var host in HostBehaviour.GetHosts())
            {
                var copy = CUtility.Create(Transform(), template == null ? null : template.gameObject);
                var row = copy == null ? null : copy.GetComponent<PlayRankingItemBehaviour>();
                if (row == null) continue;
                row.Set(host);
                row.ON(host.GetScore(), false);
                Place(row, rows.Count);
                CUtility.Active(row.gameObject);
                rows.Add(row);
            }
            SortAndLayout();
        }

        /// <summary>A host's score changed (it fell): its row takes the new score and the board re-sorts.</summary>
        public virtual void ON(HostBehaviour host)
        {
            if (host == null) return;
            foreach (var row in rows)
            {
                if (row == null || !ReferenceEquals(row.Host(), host)) continue;
                row.ON(host.GetScore(), false);
                break;
            }
            SortAndLayout();
        }

        /// <summary>The place of the host's row, 0 when it has none.</summary>
        public int GetRank(HostBehaviour host)
        {
            if (host == null) return 0;
            foreach (var row in rows)
                if (row != null && ReferenceEquals(row.Host(), host)) return row.GetRank();
            return 0;
        }

        public void SortAndLayout()
        {
            // Pairwise exchange, as the board always sorted: equal scores do not keep their order.
            for (int i = 0; i < rows.Count - 1; i++)
                for (int j = i + 1; j < rows.Count; j++)
                    if (rows[i].Score() < rows[j].Score()) (rows[i], rows[j]) = (rows[j], rows[i]);

            for (int i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                row.SetRank(i + 1);
                if (i < Leaders || row.IsOutline())
                {
                    int slot = System.Math.Min(i, Leaders);
                    row.Translate().ON(Slot(slot), GlideSeconds, 0f, -1f, EndAction.NOTHING);
                    CUtility.Active(row.gameObject);
                }
                else CUtility.Inactive(row.gameObject);
            }
        }

        public static Vector3 Slot(int i) => new(i * SlotStep.x, i * SlotStep.y, 0f);

        static void Place(PlayRankingItemBehaviour row, int slot)
        {
            var rect = row.Transform();
            if (rect != null) rect.anchoredPosition = new Vector2(slot * SlotStep.x, slot * SlotStep.y);
        }

        internal static void ResetStatics() => instance = null;
    }
}
