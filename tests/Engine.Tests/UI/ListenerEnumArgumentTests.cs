/*
 * Checks persistent listeners that store an int while the target method takes an enumeration. The
 * int is turned into the enumeration value when the enumeration is based on int, but an int
 * overload of the same name is preferred. Enumerations over another type and static methods are
 * not matched: the event logs a message and calls nothing. Mover records the calls it gets as
 * text, so a test sees both the overload chosen and the value received.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class ListenerEnumArgumentTests : UITest
    {
        public enum Side { NOTHING = 0, RIGHT = 1, LEFT = 2, END = 3 }

        /// <summary>
        /// Based on long, so a stored int does not have its underlying type.
        /// </summary>
        public enum Wide : long { NOTHING = 0, ONE = 1 }

        /// <summary>Takes a side; the int overload of Pick wins over the enumeration one.</summary>
        public sealed class Mover : Behaviour
        {
            /// <summary>
            /// Each entry names the overload and the value, as in "PickInt:1", so the two Pick
            /// methods can be told apart.
            /// </summary>
            public readonly List<string> calls = new();
            public void Out(Side side) => calls.Add("Out:" + side);
            public void Pick(Side side) => calls.Add("PickSide:" + side);
            public void Pick(int n) => calls.Add("PickInt:" + n);
            public void Far(Wide w) => calls.Add("Far:" + w);
            public static void Shout(Side side) => s_shouts++;
            /// <summary>
            /// Static because Shout has no instance to record on. The count outlives a test, so it
            /// is reset before use.
            /// </summary>
            public static int s_shouts;
        }

        static (Button, Mover) Wired(string method, int argument)
        {
            var mover = new GameObject("Mover").AddComponent<Mover>();
            var button = new GameObject("Button", typeof(RectTransform)).AddComponent<Button>();
            button.onClick.AddPersistentListener(mover, method, argument);
            return (button, mover);
        }

        [Theory]
        [InlineData(nameof(Mover.Out), 0, "Out:NOTHING")]
        [InlineData(nameof(Mover.Out), 2, "Out:LEFT")]
        [InlineData(nameof(Mover.Pick), 1, "PickInt:1")]
        public void IntListener_MethodTakingAnEnumeration_GetsThatValue(string method, int argument, string expected)
        {
            var (button, mover) = Wired(method, argument);
            button.onClick.Invoke();
            // The second call checks that repeating the event gives the same method and value as
            // the first.
            button.onClick.Invoke();
            Assert.Equal(new[] { expected, expected }, mover.calls);
        }

        [Fact]
        public void IntListener_InTemplateCopy_CallsTheCopysEnumerationMethod()
        {
            var root = new GameObject("Card", typeof(RectTransform));
            root.SetActive(false);
            var mover = root.AddComponent<Mover>();
            var button = new GameObject("Button", typeof(RectTransform)).AddComponent<Button>();
            button.transform.SetParent(root.transform, false);
            // The cast stores the side as a plain int, the same form that the other tests pass in.
            button.onClick.AddPersistentListener(mover, nameof(Mover.Out), (int)Side.RIGHT);

            var copy = Object.Instantiate(root);
            copy.GetComponentInChildren<Button>(true)!.onClick.Invoke();
            Assert.Equal(new[] { "Out:RIGHT" }, copy.GetComponent<Mover>()!.calls);
            // The original's mover must stay unused, which shows that the listener was moved to
            // the copy and the enumeration still converted there.
            Assert.Empty(mover.calls);
        }

        [Theory]
        [InlineData(nameof(Mover.Far))]
        [InlineData(nameof(Mover.Shout))]
        public void IntListener_EnumerationOverAnotherTypeOrStaticMethod_LogsAndCallsNothing(string method)
        {
            var lines = new List<string>();
            // The log hook is shared by the whole process, so it is cleared in the finally block
            // even when an assertion fails.
            Log.Listener = (_, line) => lines.Add(line);
            try
            {
                Mover.s_shouts = 0;
                var (button, mover) = Wired(method, 1);
                button.onClick.Invoke();
                Assert.Empty(mover.calls);
                Assert.Equal(0, Mover.s_shouts);
                // The message has to name the method, so a wrong name can be found from the log.
                Assert.Contains(lines, l => l.Contains("no method '" + method + "'"));
            }
            finally { Log.Listener = null; }
        }
    }
}
