/*
 * Builds a small chest screen in code, opens its boxes by taps and follows the gold from the prize
 * to the balance. OpenChest must come first, since it fills the chest and the box list that the
 * helpers use. Opening a box uses a key and sends out coins whose gold stays pending until they
 * land, which LandAll brings about. Where coins cannot fly, the gold must arrive at once instead.
 * The Expand tests look only at the keys, their order and their places.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The chest: keys used from the last to the first, prizes paid as 10-gold coins, and two keys more on request.</summary>
    public class ChestRewardTests : RewardTest
    {
        static readonly Color Red = new(1f, 0f, 0f, 1f);
        /// <summary>
        /// Lies off the row, where y is zero, so a key still at the sample's position can be told
        /// from one that was placed.
        /// </summary>
        static readonly Vector3 SampleAt = new(7f, 9f, 0f);

        ChestReward m_chest = null!;
        /// <summary>
        /// Filled in the order of the prizes, so Press(i) opens the box holding prizes[i]. Nothing
        /// empties it, so a test should call OpenChest once.
        /// </summary>
        readonly List<ChestRewardItem> m_boxes = new();

        /// <summary>A chest screen on the play canvas: a row of keys, a hidden key sample, and boxes in a row below.</summary>
        void OpenChest(int keys, params int[] prizes)
        {
            var root = new GameObject("Chest", typeof(RectTransform));
            root.transform.SetParent(PlayCanvas, false);
            var row = new GameObject("Keys", typeof(RectTransform));
            row.transform.SetParent(root.transform, false);
            for (int i = 0; i < keys; i++) Key(row.transform, "Key" + i).transform.localPosition = new Vector3(i * 10f, 0f, 0f);
            var holder = new GameObject("Samples", typeof(RectTransform));
            holder.transform.SetParent(root.transform, false);
            var sample = Key(holder.transform, "Sample");
            sample.transform.localPosition = SampleAt;
            // Only the holder is switched off. The sample stays active in itself, so a copy put
            // under the row can show.
            holder.SetActive(false);

            for (int i = 0; i < prizes.Length; i++)
            {
                var box = new GameObject("Box" + i, typeof(RectTransform));
                box.transform.SetParent(root.transform, false);
                var rect = (RectTransform)box.transform;
                rect.sizeDelta = new Vector2(60f, 60f);
                // Centres are 100 apart and boxes 60 wide, which leaves gaps of 40: four boxes
                // stand at -150, -50, 50 and 150, and a tap meets one only.
                rect.anchoredPosition = new Vector2(-150f + i * 100f, -100f);
                var image = box.AddComponent<Image>();
                var button = box.AddComponent<Button>();
                button.targetGraphic = image;
                var item = box.AddComponent<ChestRewardItem>();
                item.prize = prizes[i];
                button.onClick.AddPersistentListener(item, nameof(ChestRewardItem.OnClick));
                m_boxes.Add(item);
            }
            // The chest comes after its keys and boxes and gets its fields before any step runs,
            // so its first frame finds the screen complete.
            m_chest = root.AddComponent<ChestReward>();
            m_chest.layerKeys = row.transform;
            m_chest.keySample = sample;
            Host.Steps(2);
        }

        static GameObject Key(Transform parent, string name)
        {
            var key = new GameObject(name, typeof(RectTransform));
            key.transform.SetParent(parent, false);
            key.AddComponent<Image>();
            key.AddComponent<ChestRewardKey>();
            return key;
        }

        /// <summary>
        /// One entry per key in the order of the chest's list; true means the key can still be
        /// used.
        /// </summary>
        bool[] Available() => m_chest.keys.Select(k => k.Is()).ToArray();

        void Press(int box) => Player.Tap(m_boxes[box]);

        [Fact]
        public void ThreeKeysFourBoxes_KeysGoFromTheLastToTheFirst_TheFourthPressChangesNothing()
        {
            OpenChest(3, 50, 100, 190, 30);
            var expected = new[] { new[] { true, true, false }, new[] { true, false, false }, new[] { false, false, false } };
            for (int i = 0; i < 3; i++)
            {
                Press(i);
                Assert.Equal(expected[i], Available());
                Assert.Equal(0, m_boxes[i].prize);
                Assert.Equal(Red, m_boxes[i].GetComponent<Image>().color);
                // Press 0 uses key 2, press 1 key 1 and press 2 key 0; the used key turns red like
                // the opened box.
                Assert.Equal(Red, m_chest.keys[2 - i].GetComponent<Image>().color);
            }
            Assert.False(m_chest.Is());
            LandAll();
            int gold = CGold.Get();
            // A prize pays a tenth of itself in coins and one more: 50 gives 6, 100 gives 11 and
            // 190 gives 20, each worth 10 gold, so 370 together.
            Assert.Equal((6 + 11 + 20) * 10, gold);

            // No key is left, so the box must keep its prize and colour and the balance must not
            // move.
            Press(3);
            Host.Step();
            Assert.Equal(30, m_boxes[3].prize);
            Assert.NotEqual(Red, m_boxes[3].GetComponent<Image>().color);
            Assert.Empty(Coins());
            Assert.Equal(gold, CGold.Get());
        }

        [Fact]
        public void ABox_WhoseCoinsCannotBeOpened_CreditsItsGoldAtOnce()
        {
            OpenChest(3, 50);
            // The coin template now yields nothing. The gold must still be paid in full: 50 makes
            // 6 coins, so 60.
            Resources.Register(CGold.CoinTemplate, () => null);
            Press(0);
            Host.Step();
            Assert.Empty(Coins());
            Assert.Equal(0, m_boxes[0].prize);
            Assert.Equal(60, CGold.Get());
        }

        [Fact]
        public void AnOpenedBox_PressedAgain_UsesNoKeyAndPaysNothing()
        {
            OpenChest(3, 100, 100);
            Press(0);
            LandAll();
            // The first opening paid 11 coins, 110 gold. A second press that opened the box again
            // would cost a key or add at least one coin.
            Press(0);
            Host.Step();
            Assert.Empty(Coins());
            Assert.Equal(new[] { true, true, false }, Available());
            Assert.Equal(110, CGold.Get());
        }

        // keys in the row, keys after, how many of the first stand on the five places
        [Theory]
        [InlineData(2, 4, 4)]
        [InlineData(3, 5, 5)]
        [InlineData(4, 6, 5)]
        [InlineData(5, 5, 5)]
        public void Expand_AddsTwoKeysUpToAboveFour_AndLaysTheFirstOnTheFivePlaces(int keys, int after, int placed)
        {
            OpenChest(keys);
            var before = m_chest.keys.ToList();
            m_chest.Expand();

            // Two keys are added at once while the row has fewer than five, so four become six,
            // and a row of five stays as it is.
            Assert.Equal(after, m_chest.keys.Count);
            Assert.True(m_chest.keys.All(k => k.Is()));
            if (keys == 5)
            {
                // Nothing moves: the row keeps its own places.
                Assert.Equal(before, m_chest.keys);
                for (int i = 0; i < keys; i++) Assert.Equal(new Vector3(i * 10f, 0f, 0f), m_chest.keys[i].transform.localPosition);
                return;
            }
            Assert.Equal(before, m_chest.keys.Take(keys));
            for (int i = 0; i < placed; i++)
                Assert.Equal(new Vector3(ChestReward.Place(i), 0f, 0f), m_chest.keys[i].transform.localPosition);
            // Runs only for the row of four: there are five places, so the sixth key keeps the
            // position it copied from the sample.
            for (int i = placed; i < after; i++)
                Assert.Equal(SampleAt, m_chest.keys[i].transform.localPosition);
            Assert.True(m_chest.keys.Skip(keys).All(k => k.transform.parent == m_chest.layerKeys));
        }

        [Fact]
        public void Expand_AfterAKeyWasUsed_TheUsedKeyGoesBehindTheAvailableOnes()
        {
            OpenChest(3, 100);
            // Taken before the press, because Expand reorders the list and index 2 then holds
            // another key.
            var used = m_chest.keys[2];
            Press(0);
            m_chest.Expand();
            Assert.Equal(new[] { true, true, true, true, false }, Available());
            Assert.Same(used, m_chest.keys[4]);
            // The used key ends at index 4, the last of the five places, whose x is 300.
            Assert.Equal(new Vector3(300f, 0f, 0f), used.transform.localPosition);
        }

        // prize, coins
        [Theory]
        [InlineData(5, 1)]
        [InlineData(100, 11)]
        [InlineData(1_000, 20)]
        public void OpeningABox_FliesOneTenGoldCoinPerTenOfThePrizeAndOneMore_SpreadOverAThirdOfASecond(int prize, int coins)
        {
            OpenChest(3, prize);
            // The toolkit's click entry itself, so no frame passes before the delays are read.
            m_boxes[0].OnClick();
            var flying = Coins();
            // A prize of 5 still gives one coin, since 5 / 10 rounds down to 0 and one is added. A
            // prize of 1000 would give 101 but stops at 20.
            Assert.Equal(coins, flying.Count);
            Assert.Equal(coins * 10, CGold.GetPending());
            var wallet = Wallet.Get();
            Assert.True(wallet != null && wallet.gameObject.activeInHierarchy);
            for (int i = 0; i < coins; i++)
            {
                Assert.Equal(10, flying[i].Credit());
                // The delays divide 0.35 seconds evenly and begin at zero: with 11 coins the
                // second leaves after about 0.032 seconds and the last after about 0.318.
                Assert.Equal(0.35f / coins * i, flying[i].delay, 5);
                Assert.Equal(wallet.GetPosition(), flying[i].destination);
            }
            // Gold in flight counts as pending only; the balance moves when the coins land.
            Assert.Equal(0, CGold.Get());
            LandAll();
            Assert.Equal(coins * 10, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
        }

        [Fact]
        public void TheListenersGoldDisplay_IsWhereTheCoinsFly()
        {
            OpenChest(3, 20);
            var display = new GameObject("GoldDisplay", typeof(RectTransform));
            display.transform.SetParent(PlayCanvas, false);
            ((RectTransform)display.transform).anchoredPosition = new Vector2(180f, 300f);
            // Added after the chest has run its first steps, so the display has to be found when a
            // box opens.
            var listener = PlayCanvas.gameObject.AddComponent<InterfaceEventListener>();
            listener.m_gold = display.transform;
            Press(0);
            Assert.Equal(3, Coins().Count);
            Assert.All(Coins(), c => Assert.Equal(display.transform.position, c.destination));
            // With a display to fly to, no wallet view may be opened.
            Assert.True(Wallet.Get() == null);
            LandAll();
            Assert.Equal(30, CGold.Get());
        }

        [Fact]
        public void NoGoldDisplayAndNoWalletView_CreditsTheOpeningAtOnce_WithOneLogLine()
        {
            // Opens the screen again without a wallet template and comes before OpenChest, which
            // builds on the play canvas.
            OpenRewards(walletTemplate: false);
            OpenChest(3, 100);
            var lines = new List<string>();
            Log.Listener = (_, line) => lines.Add(line);
            try { Press(0); }
            finally { Log.Listener = null; }
            Assert.Single(lines, l => l.Contains("Chest"));
            Assert.Equal(110, CGold.Get());
            Assert.Empty(Coins());
            // The key is used up even though no coin flew, just as in a normal opening.
            Assert.Equal(new[] { true, true, false }, Available());
        }

        [Fact]
        public void ABoxWithoutAChest_NeverOpens()
        {
            OpenChest(3);
            // This box hangs on the canvas beside the chest, not under it, so the chest's three
            // keys do not count for it.
            var box = new GameObject("Loose", typeof(RectTransform));
            box.transform.SetParent(PlayCanvas, false);
            var item = box.AddComponent<ChestRewardItem>();
            Assert.False(item.HasKey());
            Assert.True(item.Click());
            // Click returns true although nothing opened, so the untouched starting prize of 100
            // is what proves it.
            Assert.Equal(100, item.prize);
            Assert.Empty(Coins());
        }
    }
}
