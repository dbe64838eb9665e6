/*
 * Holds one host's score and place for the board, which sorts by the stored score and then hands
 * back the place. The board calls Set, then ON while filling a row, and SetRank after each sort.
 * One text serves both numbers: the owner's use_rank decides whether ON or SetRank writes it.
 */
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>One row of the play ranking: a host's flag, name and score or place, outlined for the player.</summary>
    public class PlayRankingItemBehaviour : RectTransformBehaviour
    {
        [System.NonSerialized] public PlayRankingBehaviour owner;
        [System.NonSerialized] public HostBehaviour host;
        public Image m_flag;
        public RichText m_name;
        public RichText m_score;
        public GameObject m_outline;
        [System.NonSerialized] public TranslateBehaviour translate;
        public int rank;
        public int score;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            owner = gameObject.GetComponentInParent<PlayRankingBehaviour>(true);
        }

        /// <summary>Shows the host; flag, name and the player's outline only for a host with an information panel.</summary>
        public void Set(HostBehaviour value)
        {
            // The host is stored before the panel check, so the board can still find this row by
            // its host when nothing is drawn.
            if (value == null) return;
            host = value;
            if (value.HostInfo() == null) return;
            if (m_flag != null) m_flag.sprite = value.GetCountrySprite();
            if (m_name != null) m_name.text = value.GetName();
            if (m_outline != null && value.IsPlayer()) CUtility.Active(m_outline);
        }

        public void ON(int value, bool add)
        {
            // A copy of the inactive template may not have been created yet; without this, owner
            // would be null and the score would be written even on a rank board.
            if (cachedTransform == null) OnCreate();
            // With a score of 5, a value of 3 gives 8 when adding and 3 otherwise.
            score = add ? score + value : value;
            if (!UsesRank() && m_score != null) m_score.text = CUtility.Comma(score);
        }

        public void SetRank(int value)
        {
            rank = value;
            if (UsesRank() && m_score != null) m_score.text = "#" + CUtility.Comma(rank);
        }

        public TranslateBehaviour Translate()
        {
            if (translate != null) return translate;
            translate = GetComponent<TranslateBehaviour>();
            if (translate == null)
            {
                translate = gameObject.AddComponent<TranslateBehaviour>();
                // Board slots are anchored positions; a component already on the row keeps its own
                // setting.
                translate.isAnchored = true;
            }
            return translate;
        }

        /// <summary>Whether the outline is shown; a row without one has none shown.</summary>
        public bool IsOutline() => m_outline != null && m_outline.activeInHierarchy;

        public HostBehaviour Host() => host;

        public int Score() => score;

        public int GetRank() => rank;

        bool UsesRank() => owner != null && owner.use_rank;
    }
}
