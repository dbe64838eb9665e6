using System.Linq;
using Engine;
using Game.Characters;
using Game.Tests.Characters;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A ranking row below the third place whose template had no outline crashed the layout, which asks every
    /// such row whether its outline shows. A missing outline now counts as not shown: the row is simply hidden.
    /// </summary>
    public class RankingRowWithoutOutlineTests : HostTest
    {
        [Fact]
        public void RowsBelowTheThirdPlace_WithoutAnOutline_AreHidden_AndTheBoardStillSorts()
        {
            Game.Rewards.PlayRankingBehaviour board = null;
            OpenHosts(() =>
            {
                for (int i = 0; i < 5; i++) Bare<HostBehaviour>("H" + i, new Vector3(i, 0f, 5f));
                board = PlayRankingTests.Board(m_canvas.transform, useRank: true, outline: false);
            });
            Assert.True(m_stage.OnStart());
            Assert.Equal(5, board.rows.Count);
            Assert.Equal(new[] { true, true, true, false, false }, board.rows.Select(r => r.gameObject.activeSelf).ToArray());
            Assert.All(board.rows, r => Assert.False(r.IsOutline()));

            Assert.True(HostBehaviour.GetHosts()[0].Hit());
            Assert.Equal(5, board.rows[4].GetRank());
            Assert.Equal(0, board.rows[4].Score());
        }
    }
}
