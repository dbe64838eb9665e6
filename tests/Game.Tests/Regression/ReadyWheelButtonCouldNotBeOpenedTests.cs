using Engine;
using Game.Core;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// While the wheel button showed "SPIN!" it was disabled, and the button base runs clicks of enabled buttons
    /// only, so the ready wheel could not be opened. The whole game's main screen, its button pressed as a player.
    /// </summary>
    public class ReadyWheelButtonCouldNotBeOpenedTests : GameTest
    {
        public ReadyWheelButtonCouldNotBeOpenedTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void ReadyButton_Pressed_OpensTheWheelWhichSpinsAndPays()
        {
            var button = Engine.Object.FindObjectOfType<ButtonRoulette>();
            Assert.NotNull(button);
            Host.Steps(2);
            Assert.Equal(ButtonRoulette.Ready, button.label.text);
            Assert.False(button.enabled);

            Player.Tap(button);
            Assert.True(RouletteReward.Is());
            var view = RouletteReward.instance;
            Host.RunSeconds(0.4f);

            // On the game's own canvas, among all the others, the section under the pointer is the one picked.
            Player.Tap(view.m_roll);
            Assert.True(view.IsSpinning());
            Assert.True(button.enabled);
            Host.RunUntil(() => view.spinLeft <= 0f, 200, "the wheel stopped");
            view.roulette.localEulerAngles = Vector3.zero;
            var top = view.sections[0];
            Host.Step();
            Assert.True(view.done);
            Assert.Equal(top.nGold, CGold.Get() + CGold.GetPending());
            Assert.NotEqual("SPIN!", button.label.text);
        }

        [Fact]
        public void ChallengeSection_Stopped_LoadsTheChallengeASecondLaterAndTheViewGoes()
        {
            RouletteReward.ON();
            var view = RouletteReward.instance;
            Host.RunSeconds(0.4f);
            view.Roll();
            Host.RunUntil(() => view.spinLeft <= 0f, 200, "the wheel stopped");
            int challenge = view.sections.FindIndex(s => s.nGold <= 0);
            Assert.True(challenge >= 0);
            view.roulette.localEulerAngles = new Vector3(0f, 0f, 360f / view.sections.Count * challenge);
            Host.Step();
            Assert.True(view.done);
            Assert.True(view.sections[challenge].m_particle.gameObject.activeSelf);
            Assert.Equal(0, CGold.Get() + CGold.GetPending());

            var stage = GameBehaviour.currentScene;
            Host.RunSeconds(0.9f);
            Assert.True(CMessage.Is(view.funcChallenge, null, null));
            Assert.Same(stage, GameBehaviour.currentScene);
            Host.RunSeconds(0.2f);
            Assert.False(CMessage.Is(view.funcChallenge, null, null));
            WaitForStage("the challenge stage");
            Assert.Equal((int)SceneIndex.Challenge, GameBehaviour.currentScene.buildIndex);
            Host.RunSeconds(0.6f);
            Assert.False(RouletteReward.Is());
        }
    }
}
