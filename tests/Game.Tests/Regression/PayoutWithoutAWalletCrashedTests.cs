using System.Collections.Generic;
using Engine;
using Game.Rewards;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A payout with no wallet view read the missing view's position and crashed, losing the gold. It now opens
    /// the wallet first, and where none can be had it credits the whole amount at once with one log line.
    /// </summary>
    public class PayoutWithoutAWalletCrashedTests : RewardTest
    {
        readonly List<string> m_warnings = new();

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void PayOut_NoCanvasOrNoTemplate_CreditsAtOnceWithOneLineAndNoCoin(bool canvas, bool template)
        {
            OpenRewards(canvas: canvas, walletTemplate: template);
            var previous = Log.Listener;
            Log.Listener = (level, line) => { if (level == LogLevel.Warning) m_warnings.Add(line); };
            try
            {
                Prefs.SetInt("Gold", 5);
                CGold.PayOut(Vector3.zero, 3000);
                Assert.Equal(3005, CGold.Get());
                Assert.Empty(Coins());
                Assert.Single(m_warnings);
                Assert.Contains("3,000", m_warnings[0]);
                Assert.Equal(0, CGold.GetPending());
            }
            finally { Log.Listener = previous; }
        }
    }
}
