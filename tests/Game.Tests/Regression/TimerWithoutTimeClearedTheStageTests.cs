using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A count-down switched on in its scene with no time set cleared the stage on its first frame: a success
    /// without any play. It must switch itself off at its first frame and wait for a time; a timer given its time
    /// in the scene counts down as before.
    /// </summary>
    public class TimerWithoutTimeClearedTheStageTests : GameTest
    {
        public TimerWithoutTimeClearedTheStageTests() : base(GameWorld.Play(_ =>
        {
            new GameObject("Stage").AddComponent<StageBehaviour>();
            foreach (var (name, time) in new[] { ("Waiting", 0f), ("Counting", 1f) })
            {
                var go = new GameObject(name, typeof(RectTransform));
                go.AddComponent<Text>().text = "--:--";
                go.AddComponent<TimerBehaviour>().fTimeLeft = time;
                // Only one of them runs per test: each test switches the other one off.
            }
        })) { }

        static TimerBehaviour Timer(string name) => GameObject.Find(name).GetComponent<TimerBehaviour>();

        [Fact]
        public void SceneTimerWithoutTime_FirstFrames_WaitSwitchedOffUntilOn()
        {
            Timer("Counting").enabled = false;
            var timer = Timer("Waiting");

            Host.RunSeconds(2f);

            Assert.False(StageBehaviour.Get().IsClear());
            Assert.False(timer.enabled);
            Assert.Equal("--:--", timer.GetComponent<Text>().text);

            timer.ON(1f);
            Host.RunSeconds(0.5f);
            Assert.False(StageBehaviour.Get().IsClear());
            Host.RunSeconds(0.6f);
            Assert.True(StageBehaviour.Get().IsClear());
        }

        [Fact]
        public void SceneTimerWithItsTime_CountsDownAndClearsTheStage()
        {
            Timer("Waiting").enabled = false;
            var timer = Timer("Counting");

            Host.RunSeconds(0.5f);
            Assert.True(timer.enabled);
            Assert.False(StageBehaviour.Get().IsClear());

            Host.RunSeconds(0.6f);
            Assert.True(StageBehaviour.Get().IsClear());
            Assert.Equal("00:00", timer.GetComponent<Text>().text);
        }
    }
}
