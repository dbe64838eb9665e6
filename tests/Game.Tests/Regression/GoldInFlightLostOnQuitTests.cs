using System.IO;
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Gold paid as coins was credited only as each coin arrived, up to about 1.3 s after the payout, so a quit or
    /// a crash while they flew lost it. The gold in flight is kept as a stored pending total now: credited at
    /// start-up and in the quit step, taken off by each arriving coin, never credited twice.
    /// </summary>
    public class GoldInFlightLostOnQuitTests : GameTest
    {
        const int Amount = 1_000;
        readonly string m_data;

        public GoldInFlightLostOnQuitTests() : base(GameWorld.Bare)
        {
            m_data = ScratchPath("gold-in-flight");
            Open(GameWorld.WholeGame with { DataDirectory = m_data });
        }

        string SettingsFile => Path.Combine(m_data, "settings.json");

        void PayOut()
        {
            Prefs.SetInt("Gold", 7);
            CGold.PayOut(PlayBehaviourBase.This.uiCanvas.transform.position, Amount);
        }

        static (int gold, int? pending) Stored(string file)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            int gold = root.GetProperty("Gold").GetProperty("v").GetInt32();
            int? pending = root.TryGetProperty("Gold.Pending", out var p) ? p.GetProperty("v").GetInt32() : null;
            return (gold, pending);
        }

        void Restart(string data) => Open(GameWorld.WholeGame with { DataDirectory = data });

        [Theory]
        [InlineData(0.1f)]
        [InlineData(0.98f)]
        public void Quit_WhileCoinsFly_TheNextRunHasAllTheGold(float seconds)
        {
            PayOut();
            Host.RunSeconds(seconds);
            Assert.NotEmpty(Engine.Object.FindObjectsOfType<TakeItem>());
            Assert.Equal(Amount + 7, CGold.Get() + CGold.GetPending());
            Host.Quit();
            // The quit step itself credits the pending total into the file.
            var (gold, pending) = Stored(SettingsFile);
            Assert.Equal(Amount + 7, gold);
            Assert.Null(pending);

            Restart(m_data);
            Assert.Equal(Amount + 7, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
            Assert.False(Prefs.HasKey("Gold.Pending"));
        }

        [Theory]
        [InlineData(0)]
        [InlineData(60)]
        public void Crash_WithTheSettingsAsWrittenMidPayout_TheNextRunHasAllTheGold(int framesAfterPayout)
        {
            PayOut();
            Host.Step();
            Host.Steps(framesAfterPayout);
            // What a crash leaves: the file as written at the end of that frame, no quit step.
            string copy = ScratchPath("gold-crash");
            File.Copy(SettingsFile, Path.Combine(copy, "settings.json"));
            var (gold, pending) = Stored(SettingsFile);
            Assert.Equal(Amount + 7, gold + (pending ?? 0));
            Assert.True(pending > 0, "coins still fly in the copied file");

            Restart(copy);
            Assert.Equal(Amount + 7, CGold.Get());
            Assert.False(Prefs.HasKey("Gold.Pending"));
            Assert.Equal(CUtility.Comma(Amount + 7), WalletBehaviour.Get().label.text);
        }

        [Fact]
        public void Quit_AfterEveryCoinLanded_CreditsNothingTwice()
        {
            PayOut();
            Host.RunUntil(() => Engine.Object.FindObjectsOfType<TakeItem>().Length == 0, 150, "every coin landed");
            Assert.Equal(Amount + 7, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
            Host.Quit();

            Restart(m_data);
            Assert.Equal(Amount + 7, CGold.Get());
            Host.Quit();
            Restart(m_data);
            Assert.Equal(Amount + 7, CGold.Get());
        }
    }
}
