using System.Collections.Generic;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>The chest screen's row of keys: which are left, using the last one left, and two more on request.</summary>
    public class ChestReward : Behaviour
    {
        /// <summary>The row holds at most this many keys before <see cref="Expand"/> adds no more.</summary>
        public const int MaxKeysToExpand = 4;
        /// <summary>How many keys <see cref="Expand"/> lays out.</summary>
        public const int PlaceCount = 5;
        const float FirstPlace = -300f;
        const float PlaceStep = 150f;

        [System.NonSerialized] public List<ChestRewardKey> keys = new();
        public Transform layerKeys;
        public GameObject keySample;

        public override void OnCreate()
        {
            keys.AddRange(gameObject.GetComponentsInChildren<ChestRewardKey>(false));
        }

        public bool Is()
        {
            foreach (var key in keys)
                if (key != null && key.Is()) return true;
            return false;
        }

        /// <summary>Uses the last available key of the row; nothing when none is left.</summary>
        public void Consume()
        {
            for (int i = keys.Count - 1; i >= 0; i--)
            {
                var key = keys[i];
                if (key == null || !key.Is()) continue;
                key.Consume();
                return;
            }
        }

        /// <summary>Brings the available keys before the used ones (a pairwise exchange, not keeping order).</summary>
        public void Sort()
        {
            for (int i = 0; i < keys.Count - 1; i++)
                for (int j = i + 1; j < keys.Count; j++)
                    if (!IsAvailable(keys[i]) && IsAvailable(keys[j])) (keys[i], keys[j]) = (keys[j], keys[i]);
        }

        /// <summary>
        /// Adds two available keys under <see cref="layerKeys"/> and lays the first five of the row on the five
        /// places; a row of fewer than five fills the first places, in list order. Nothing above four keys.
        /// </summary>
        public void Expand()
        {
            if (keys.Count > MaxKeysToExpand) return;
            for (int n = 0; n < 2; n++)
            {
                var copy = CUtility.Create(layerKeys, keySample);
                var key = copy == null ? null : copy.GetComponent<ChestRewardKey>();
                if (key == null)
                {
                    Log.Warning("Chest: the key sample gives no key; the row is not expanded further", this);
                    break;
                }
                keys.Add(key);
            }
            Sort();
            int placed = System.Math.Min(keys.Count, PlaceCount);
            for (int i = 0; i < placed; i++)
            {
                var key = keys[i];
                if (key != null) key.Transform().localPosition = new Vector3(Place(i), 0f, 0f);
            }
        }

        /// <summary>Local x of key place <paramref name="i"/>: −300, −150, 0, 150, 300.</summary>
        public static float Place(int i) => FirstPlace + PlaceStep * i;

        static bool IsAvailable(ChestRewardKey key) => key != null && key.Is();
    }
}
