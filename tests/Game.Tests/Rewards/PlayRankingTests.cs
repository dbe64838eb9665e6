/*
 * Tests the ranking board on a small stage of hosts named by single letters. OpenBoard places the
 * hosts and the board, then starts the stage, which makes the board build and sort its rows; a
 * host that falls makes it sort again. Sorting changes the order of the rows at once, while their
 * positions glide to the new slots, so order is checked immediately and positions only after 0.4 s
 * of frames. The player starts with score 2 and an opponent with 1, and a hit brings either to 0.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Rewards;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The play ranking: rows built from the hosts when play starts, sorted by score, re-sorted as hosts fall.</summary>
    public class PlayRankingTests : HostTest
    {
        PlayRankingBehaviour m_board;
        /// <summary>
        /// Keyed by the host's letter, so the letters in one order string must differ.
        /// </summary>
        readonly Dictionary<string, HostBehaviour> m_hosts = new();

        /// <summary>
        /// Hosts in list order by name ("P" is the player, with an information panel; the others are bare), and a
        /// board on the play canvas whose row template has a flag, a name, a score text and, unless left out, an outline.
        /// </summary>
        void OpenBoard(string order, bool useRank = true, bool outline = true)
        {
            OpenHosts(() =>
            {
                foreach (char c in order)
                {
                    string name = c.ToString();
                    // Count is read before the new host is stored, so the first letter stands at x
                    // = 0 and the third at x = 4, which keeps the bare hosts apart.
                    m_hosts[name] = c == 'P' ? PlayerWithPanel() : Bare<HostBehaviour>(name, new Vector3(m_hosts.Count * 2f, 0f, 5f));
                }
                m_board = Board(m_canvas.transform, useRank, outline);
            });
            // The hosts must be registered before OnStart, because the rows are built from them at
            // that moment; a host added later gets no row.
            Assert.Equal(order.Length, HostBehaviour.GetHosts().Count);
            Assert.True(m_stage.OnStart());
        }

        /// <summary>
        /// The panel is attached and hidden before PlayerBehaviour is added, so the component joins
        /// a finished hierarchy.
        /// </summary>
        static PlayerBehaviour PlayerWithPanel()
        {
            var go = new GameObject("P");
            var panel = new GameObject("Info");
            panel.transform.SetParent(go.transform, false);
            panel.AddComponent<HostInfoBehaviour>();
            panel.SetActive(false);
            return go.AddComponent<PlayerBehaviour>();
        }

        internal static PlayRankingBehaviour Board(Transform canvas, bool useRank, bool outline)
        {
            var board = new GameObject("Ranking", typeof(RectTransform));
            board.transform.SetParent(canvas, false);
            var row = new GameObject("Row", typeof(RectTransform));
            row.transform.SetParent(board.transform, false);
            var item = row.AddComponent<PlayRankingItemBehaviour>();
            item.m_flag = Child(row, "Flag").AddComponent<Image>();
            item.m_name = Child(row, "Name").AddComponent<RichText>();
            item.m_score = Child(row, "Score").AddComponent<RichText>();
            if (outline)
            {
                item.m_outline = Child(row, "Outline");
                item.m_outline.SetActive(false);
            }
            // Added last, when the template row already has its parts. The use_rank setting can
            // follow because OpenBoard starts the stage only afterwards.
            var ranking = board.AddComponent<PlayRankingBehaviour>();
            ranking.use_rank = useRank;
            return ranking;
        }

        static GameObject Child(GameObject parent, string name)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent.transform, false);
            return go;
        }

        /// <summary>
        /// Joins the host names from first place to last, so "PAB" means that P leads. This is the
        /// sorted order, which may be ahead of where the rows are drawn.
        /// </summary>
        string Order() => string.Concat(m_board.rows.Select(r => r.Host().name));

        static Vector2 At(PlayRankingItemBehaviour row) => ((RectTransform)row.transform).anchoredPosition;

        /// <summary>
        /// Slots step 32 to the right and 125 down: slot 0 is (0, 0), slot 2 is (64, -250) and slot
        /// 3 is (96, -375).
        /// </summary>
        static Vector2 Slot(int i) => new(i * 32f, i * -125f);

        [Fact]
        public void PlayStarts_OpponentPlayerOpponent_ThePlayerLeads_ThenTheOpponentsInListOrder()
        {
            OpenBoard("APB");
            Assert.Equal("PAB", Order());
            // Ranks count from 1 and follow the sorted rows, not the order in which the hosts were
            // placed.
            Assert.Equal(new[] { 1, 2, 3 }, new[] { "P", "A", "B" }.Select(n => m_board.GetRank(m_hosts[n])).ToArray());
            Assert.Equal(new[] { "#1", "#2", "#3" }, m_board.rows.Select(r => r.m_score.text).ToArray());
            Assert.True(m_board.rows[0].IsOutline());
            Assert.False(m_board.rows[1].IsOutline());
            Host.RunSeconds(0.4f);
            for (int i = 0; i < 3; i++) Assert.Equal(Slot(i), At(m_board.rows[i]));
        }

        [Fact]
        public void FiveOpponentsBeforeThePlayer_ThePlayerLeads_AndPlacesFourToSixAreHidden()
        {
            OpenBoard("ABCDEP");
            // The exchange with the player sends A to the end: equal scores do not keep their order.
            Assert.Equal("PBCDEA", Order());
            // Only the first three places are shown here. The player is among them, so no fourth
            // row is needed.
            for (int i = 0; i < 6; i++) Assert.Equal(i < 3, m_board.rows[i].gameObject.activeSelf);
        }

        [Fact]
        public void ThePlayerAtScoreZero_StandsLastInTheFourthSlot_WithTheRowsBetweenHidden()
        {
            OpenBoard("ABCDEP");
            var player = (PlayerBehaviour)m_hosts["P"];
            // The hit takes the player from the lead to score 0, below the five opponents, who
            // still have 1.
            Assert.True(player.Hit());
            Assert.Equal(0, player.GetScore());
            m_board.ON(player);

            Assert.Equal('P', Order()[5]);
            Assert.Equal(6, m_board.GetRank(player));
            var last = m_board.rows[5];
            Assert.True(last.gameObject.activeSelf);
            Assert.True(m_board.rows[3].gameObject.activeSelf == false && m_board.rows[4].gameObject.activeSelf == false);
            Host.RunSeconds(0.4f);
            // Sixth place is drawn in the fourth slot, at (96, -375), directly under the three
            // leaders, yet the text keeps the true rank, "#6".
            Assert.Equal(Slot(3), At(last));
            Assert.Equal("#6", last.m_score.text);
        }

        /// <summary>
        /// With use_rank the column shows "#" and the place; without it, the bare score, 2 for the
        /// player and 1 for the opponent.
        /// </summary>
        [Theory]
        [InlineData(true, "#1", "#2")]
        [InlineData(false, "2", "1")]
        public void TheScoreColumn_ReadsThePlace_OrTheScore_AsTheBoardIsSet(bool useRank, string first, string second)
        {
            OpenBoard("AP", useRank);
            Assert.Equal(first, m_board.rows[0].m_score.text);
            Assert.Equal(second, m_board.rows[1].m_score.text);
        }

        [Fact]
        public void GetRank_OfAHostWithoutARow_IsZero()
        {
            OpenBoard("AB");
            // Created after the start, so it is a live host without a row. Zero is free to mean
            // "not ranked" because real ranks begin at 1, and null gets the same answer.
            var late = Bare<HostBehaviour>("Late", new Vector3(9f, 0f, 5f));
            Host.Step();
            Assert.Equal(0, m_board.GetRank(late));
            Assert.Equal(0, m_board.GetRank(null));
            Assert.Equal(1, m_board.GetRank(m_hosts["A"]));
        }

        [Fact]
        public void AnOpponentFalls_TheBoardReSorts_AndTheRowsGlideToTheirSlotsOverAThirdOfASecond()
        {
            OpenBoard("ABC");
            // Lets the opening glide finish, so that row A sets off from exactly slot 0.
            Host.RunSeconds(0.4f);
            var a = m_board.rows[0];
            Assert.True(m_hosts["A"].Hit());
            // A drops to 0 while B and C stay at 1. The sort first exchanges A with B, then A with
            // C, which gives B, C, A.
            Assert.Equal("BCA", Order());
            Assert.Equal(3, a.GetRank());
            Assert.Equal(0, a.Score());

            Host.RunSeconds(0.15f);
            var midway = At(a);
            // Halfway, y must lie strictly between 0 and -250, which rules out both a jump to the
            // slot and a row that has not moved. The further 0.25 s brings the total to 0.4 s,
            // past the end of the glide.
            Assert.True(midway.y < 0f && midway.y > Slot(2).y, $"row A midway at {midway}");
            Host.RunSeconds(0.25f);
            for (int i = 0; i < 3; i++) Assert.Equal(Slot(i), At(m_board.rows[i]));
        }

        [Fact]
        public void EqualScores_TheExchangeSortDoesNotKeepTheirOrder_ZeroZeroOneGivesZYX()
        {
            OpenBoard("XYZ");
            m_board.rows[0].ON(0, false);
            m_board.rows[1].ON(0, false);
            m_board.rows[2].ON(1, false);
            // The first place is compared with the later ones: X and Y tie and stay, then Z with 1
            // changes places with X. That leaves Z, Y, X, and the tie between Y and X causes no
            // further exchange.
            m_board.SortAndLayout();
            Assert.Equal("ZYX", Order());
        }
    }
}
