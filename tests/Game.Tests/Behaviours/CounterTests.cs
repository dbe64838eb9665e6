/*
 * Runs the car counter in a world loaded at the Challenge scene and checks its label, its count
 * and when the stage becomes clear. The total is the sum of nCount over the insert points a test
 * has created, so those must exist before the frame step and the Initialize call that follow. Cars
 * are then reported through ON, and 0.1 s frames carry the counter past its one-second delay.
 */
using Engine;
using Object = Engine.Object;
using Engine.UI;
using Game.Behaviours;
using Game.Stages.Puzzles;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class CounterTests : GameTest
    {
        public CounterTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        /// <summary>
        /// The label is a child holding both text components, and it is complete before the counter
        /// is added to the parent.
        /// </summary>
        static CounterBehaviour MakeCounter(out Text text)
        {
            var go = new GameObject("Counter", typeof(RectTransform));
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(go.transform, false);
            text = label.AddComponent<Text>();
            label.AddComponent<TextBehaviour>();
            return go.AddComponent<CounterBehaviour>();
        }

        static void InsertPoint(int cars) => new GameObject("Insert").AddComponent<InsertPointBehaviour>().nCount = cars;

        [Fact]
        public void LastCarOut_ShowsTheTotalAndClearsTheStageOneSecondLater()
        {
            Host.FrameSeconds = 0.1f;
            InsertPoint(2);
            InsertPoint(3);
            InsertPoint(5);
            var counter = MakeCounter(out var text);
            Host.Step();
            counter.Initialize();
            Assert.Equal("0/10", text.text);

            for (int i = 0; i < 3; i++) counter.ON(1);
            Assert.Equal("3/10", text.text);
            for (int i = 0; i < 7; i++) counter.ON(1);
            Assert.Equal("10/10", text.text);

            // Nine 0.1 s frames make 0.9 s, short of the delay; two more make 1.1 s, which avoids
            // a check at exactly 1.0 s where rounding could decide.
            Host.Steps(9);
            Assert.False(Stage.IsClear());
            Host.Steps(2);
            Assert.True(Stage.IsClear());
        }

        [Fact]
        public void NoInsertPoints_ReadsZeroOfZeroAndTheFirstCarClears()
        {
            Host.FrameSeconds = 0.1f;
            var counter = MakeCounter(out var text);
            Host.Step();
            counter.Initialize();
            Assert.Equal("0/0", text.text);
            // One car already exceeds the total of 0, so the delay to the clear starts here.
            counter.ON(1);
            Host.Steps(11);
            Assert.True(Stage.IsClear());
        }

        [Fact]
        public void CounterWithoutAText_CountsAndClearsAllTheSame()
        {
            Host.FrameSeconds = 0.1f;
            var counter = new GameObject("Bare", typeof(RectTransform)).AddComponent<CounterBehaviour>();
            InsertPoint(1);
            Host.Step();
            counter.Initialize();
            counter.ON(1);
            Host.Steps(11);
            Assert.Equal(1, counter.count);
            Assert.True(Stage.IsClear());
        }
    }
}
