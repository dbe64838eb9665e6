/*
 * Tests the stored gold and the two labels that show it. CGold changes the stored value and
 * refreshes the wallet at once, while the plain uiGold label changes only when it is refreshed, as
 * CGoldLabel does after its own changes. The constructor puts one plain label on the canvas for
 * each test; the wallet is opened only where a test needs it. Many tests write the "Gold" key
 * directly to choose the starting amount.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    public class GoldStoreTests : RewardTest
    {
        uiGold m_plain = null!;

        public GoldStoreTests()
        {
            OpenRewards(build: _ =>
            {
                // The Text sits on a child here, so the label has to find it below itself; a later
                // test covers a Text on the same object.
                var go = new GameObject("PlainGold", typeof(RectTransform));
                go.transform.SetParent(PlayCanvas, false);
                var text = new GameObject("Text", typeof(RectTransform));
                text.transform.SetParent(go.transform, false);
                text.AddComponent<Text>();
                m_plain = go.AddComponent<uiGold>();
            });
        }

        static string WalletText() => WalletBehaviour.Get().label.text;

        static string PlainText() => uiGold.instance.label.text;

        /// <summary>
        /// The step after ON lets the wallet's label start before its text is read.
        /// </summary>
        void OpenWallet()
        {
            Wallet.ON();
            Host.Step();
        }

        [Theory]
        [InlineData(0)]
        [InlineData(-5)]
        public void Add_ZeroOrLess_LeavesGoldAndLabel(int amount)
        {
            Prefs.SetInt("Gold", 70);
            OpenWallet();
            CGold.Add(amount);
            Assert.Equal(70, CGold.Get());
            Assert.Equal("70", WalletText());
        }

        [Fact]
        public void Add_RefreshesTheWalletAtOnce_ThePlainLabelOnlyOnItsRefresh()
        {
            OpenWallet();
            Assert.Equal("0", PlainText());
            CGold.Add(1234567);
            Assert.Equal(1234567, Prefs.GetInt("Gold"));
            Assert.Equal("1,234,567", WalletText());
            // The plain label is out of date on purpose until Refresh is called.
            Assert.Equal("0", PlainText());
            uiGold.Refresh();
            Assert.Equal("1,234,567", PlainText());
        }

        /// <summary>
        /// A plain int sum would wrap: int.MaxValue - 5 + 10 turns negative. The last two rows mark
        /// the border, since 2,000,000,000 + 147,483,647 is exactly int.MaxValue and one less must
        /// be kept as it is.
        /// </summary>
        [Theory]
        [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
        [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
        [InlineData(2_000_000_000, 147_483_647, int.MaxValue)]
        [InlineData(2_000_000_000, 147_483_646, int.MaxValue - 1)]
        public void Add_PastTheLargestAmount_SaturatesInsteadOfTurningNegative(int stored, int amount, int expected)
        {
            Prefs.SetInt("Gold", stored);
            CGold.Add(amount);
            Assert.Equal(expected, CGold.Get());
        }

        /// <summary>
        /// Spend does not stop at zero, so 10 - 20 is stored as -10. Amounts of zero or less are
        /// ignored, so Spend(-4) does not give gold back.
        /// </summary>
        [Fact]
        public void Spend_MoreThanStored_GoesBelowZeroAndTheWalletShowsIt()
        {
            Prefs.SetInt("Gold", 10);
            OpenWallet();
            CGold.Spend(20);
            Assert.Equal(-10, CGold.Get());
            Assert.Equal("-10", WalletText());
            CGold.Spend(0);
            CGold.Spend(-4);
            Assert.Equal(-10, CGold.Get());
        }

        /// <summary>
        /// A price of zero or less is never affordable, however much is stored; otherwise the
        /// stored gold must reach the price, with equality enough.
        /// </summary>
        [Theory]
        [InlineData(500, 0, false)]
        [InlineData(500, -1, false)]
        [InlineData(100, 100, true)]
        [InlineData(99, 100, false)]
        [InlineData(-10, 1, false)]
        public void CanAfford_ByPriceAndStoredGold(int stored, int price, bool expected)
        {
            Prefs.SetInt("Gold", stored);
            Assert.Equal(expected, CGold.CanAfford(price));
        }

        /// <summary>
        /// The sign of the change decides between adding and spending, and as with Spend there is
        /// no floor: 10 - 40 gives -30.
        /// </summary>
        [Theory]
        [InlineData(100, 0, 100)]
        [InlineData(100, 25, 125)]
        [InlineData(100, -40, 60)]
        [InlineData(10, -40, -30)]
        public void Label_ChangeAddAndSpend_StoreAndRefreshThePlainLabel(int stored, int change, int expected)
        {
            Prefs.SetInt("Gold", stored);
            CGoldLabel.Change(change);
            Assert.Equal(expected, CGoldLabel.Get());
            Assert.Equal(CUtility.Comma(expected), PlainText());
        }

        /// <summary>
        /// A zero still writes, which shows only in the key: it is absent before the call and
        /// present after it.
        /// </summary>
        [Fact]
        public void LabelAdd_Zero_WritesTheSameValueAgainAndRefreshes()
        {
            Assert.False(Prefs.HasKey("Gold"));
            CGoldLabel.Add(0);
            Assert.True(Prefs.HasKey("Gold"));
            Assert.Equal(0, CGold.Get());
            CGoldLabel.Add(-3);
            CGoldLabel.Spend(-3);
            Assert.Equal(0, CGold.Get());
        }

        [Fact]
        public void PlainLabel_WhenItStarts_ShowsTheStoredGold()
        {
            Prefs.SetInt("Gold", 4200);
            var go = new GameObject("Second", typeof(RectTransform));
            go.transform.SetParent(PlayCanvas, false);
            go.AddComponent<Text>();
            var second = go.AddComponent<uiGold>();
            // The newest label takes over the shared instance as soon as it is added, before any
            // step.
            Assert.Same(second, uiGold.instance);
            Host.Step();
            Assert.Equal("4,200", second.label.text);
            Assert.Same(go.transform, second.GetTextTransform());
            // Destroying the older label must not clear an instance that now belongs to the newer
            // one.
            Engine.Object.Destroy(m_plain.gameObject);
            Host.Step();
            Assert.Same(second, uiGold.instance);
        }

        [Fact]
        public void WalletOn_Twice_OneViewRaisedAboveItsSiblings()
        {
            Wallet.ON();
            var first = Wallet.Get();
            Assert.NotNull(first);
            // Added after the wallet, so it sits above it until the second ON raises the wallet to
            // the last sibling place.
            var other = new GameObject("Later", typeof(RectTransform));
            other.transform.SetParent(PlayCanvas, false);
            Wallet.OFF();
            Assert.False(first.gameObject.activeSelf);
            Wallet.ON();
            Host.Step();
            Assert.Same(first, Wallet.Get());
            Assert.True(first.gameObject.activeSelf);
            Assert.Single(Engine.Object.FindObjectsOfType<Wallet>());
            Assert.Equal(PlayCanvas.childCount - 1, first.transform.GetSiblingIndex());
        }

        /// <summary>
        /// The press is accepted, but it must leave the gold alone.
        /// </summary>
        [Fact]
        public void WalletButton_Press_OnlySounds()
        {
            OpenWallet();
            Assert.True(WalletBehaviour.Get().Click());
            Assert.Equal(0, CGold.Get());
        }
    }
}
